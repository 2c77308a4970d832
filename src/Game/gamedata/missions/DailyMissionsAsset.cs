using Kind = Enums.DailyMissionType;

namespace GubboRun.Game;

/// <summary>The pool of daily missions, the three slots (easy, medium, hard) and the rules for what may be drawn into them.</summary>
public class DailyMissionsAsset : DataAsset
{
    // Each pair is too much alike to be offered on the same day.
    static readonly Kind[] ExclusivePairs =
    [
        Kind.JumpOver_LaneObjectH1 | Kind.JumpOver_LaneObjectH2,
        Kind.Glide_Distance | Kind.Glide_Time,
        Kind.Run_Distance | Kind.Run_Time,
    ];

    public CurrentDailyMission[] CurrentDailyMissions = [];
    public int targetCountPerMission;
    public DailyMission[] Missions = [];

    static UserData Saved => MainBase.UserDataInstance;

    public int GetPoolIndex(int slot) => Saved.getInt(CurrentDailyMissions[slot].MissionIndexSaveValue);

    /// <summary>The slot's mission. For an empty slot this is only what it held last.</summary>
    public DailyMission GetMission(int slot) => Missions[GetPoolIndex(slot)];

    public ResLoad.Images GetImageEnum(int slot) => GetMission(slot).DailyMissionIcon;

    public Sprite? GetCurrentDailyMissionIcon(int slot) => ResLoad.GetImage(GetImageEnum(slot));

    public string GetCurrentDailyMissionDescription(int slot) => GetMission(slot).MissionDesc;

    public bool IsDailyMissionActive(int slot) => Saved.getIntFlag(CurrentDailyMissions[slot].ActiveSaveValue);

    /// <summary>Refills an empty slot whose cooldown is over, and tells whether the slot holds a mission.</summary>
    public bool CheckMissionSkipCooldown(int slot)
    {
        if (!IsDailyMissionActive(slot) && MissionCooldownLeft(slot) <= 0)
            DataHandler.instance.RandomizeNewDailyMissions(slot);
        return IsDailyMissionActive(slot);
    }

    /// <summary>In seconds; negative once it is over.</summary>
    public int MissionCooldownLeft(int slot)
    {
        var current = CurrentDailyMissions[slot];
        return Saved.getInt(current.SkipCooldownSaveValue) + current.SkipCooldownInMinutes * 60 - Tools.getSecondsSinceEpoch();
    }

    public bool CheckIfMissionCanBeSetAsCurrent(int poolIndex)
    {
        for (int slot = 0; slot < CurrentDailyMissions.Length; slot++)
        {
            if (IsDailyMissionActive(slot) && !CompareIfMissionsCanCoExist(GetMission(slot).DailyMissionType, poolIndex))
                return false;
        }

        return CheckNeededAccessories(poolIndex) && CheckNeededPowerUps(poolIndex);
    }

    public bool CheckNeededAccessories(int poolIndex)
    {
        var needed = Missions[poolIndex].NeededAccessories;
        return needed.Length == 0 || Array.Exists(needed, DataHandler.instance.IsAccessoryUnlocked);
    }

    public bool CheckNeededPowerUps(int poolIndex)
    {
        var needed = Missions[poolIndex].NeededPowerUps;
        return needed.Length == 0 || Array.Exists(needed, DataHandler.instance.IsPowerUpUnlocked);
    }

    public bool CompareIfMissionsCanCoExist(Kind currentMissionType, int poolIndex)
    {
        var kind = Missions[poolIndex].DailyMissionType;
        return kind != currentMissionType && Array.IndexOf(ExclusivePairs, kind | currentMissionType) < 0;
    }

    /// <summary>Where a slot keeps its state in the save.</summary>
    public struct CurrentDailyMission
    {
        public IntValues MissionIndexSaveValue;
        public IntValues ProgressSaveValue;
        public IntValues SkipCooldownSaveValue;
        public IntValueFlag ActiveSaveValue;
        public int SkipCooldownInMinutes;
    }
}
