using Kind = Enums.DailyMissionType;

namespace GubboRun.Game;

// The three daily slots: drawing, skipping and the chest for finishing all of them.
public partial class DataHandler
{
    public const int AllDailySlots = -1;

    static DailyMissionsAsset Dailies => ResLoad.instance.dailyMissionsAsset;

    static int DailySlotCount => Dailies.CurrentDailyMissions.Length;

    /// <summary>Draws a mission for one slot, or a whole new set, which first pays the chest of a finished old one.</summary>
    public void RandomizeNewDailyMissions(int singleMissionIndex)
    {
        bool wholeSet = singleMissionIndex == AllDailySlots;
        if (wholeSet)
        {
            if (AreDailyMissionsCompleted())
                TryClaimDailyMissions();
            userData.setIntFlag(IntValueFlag.DailyMissionsClaimed, false);
        }

        var candidates = Enumerable.Range(0, Dailies.Missions.Length).ToList();
        bool filledAll = true;
        foreach (int slot in wholeSet ? Enumerable.Range(0, DailySlotCount) : [singleMissionIndex])
            filledAll &= FillDailySlot(slot, candidates);
        if (!filledAll)
            Log.WriteError("Failed to create daily missions. Out of mission types!");
    }

    /// <summary>Gives the chest for finishing the whole set, once.</summary>
    public bool TryClaimDailyMissions()
    {
        if (userData.getIntFlag(IntValueFlag.DailyMissionsClaimed))
            return false;

        AddNewChest(GLOBALTYPE.Chest_Best, Analytics.CHEST_GAIN_REASON.daily_mission_reward);
        userData.setIntFlag(IntValueFlag.DailyMissionsClaimed, true);
        userData.modifyInt(IntValues.DailyRewardsClaimed, 1);
        return true;
    }

    /// <summary>False for an empty slot, whose saved index may by now be another slot's mission.</summary>
    public bool IsCurrentDailyMissionCompleted(int slot) =>
        FindDailyMission(slot) is { completion: >= 1 } && Dailies.IsDailyMissionActive(slot);

    public bool AreDailyMissionsCompleted() => Enumerable.Range(0, DailySlotCount).All(IsCurrentDailyMissionCompleted);

    public bool IsCurrentDailyMissionClaimed(int slot) => FindDailyMission(slot) is { claim: >= 1 };

    public bool TryClaimDailyMission(int slot) => FindDailyMission(slot)?.claimMissionTarget() ?? false;

    public int GetCurrentDailyMissionProgress(int slot) => FindDailyMission(slot)?.progress ?? -1;

    public int GetCurrentDailyMissionTarget(int slot) => FindDailyMission(slot)?.targetMax[slot] ?? -1;

    public void SetDailyMissionActive(int slot, bool active) =>
        userData.setIntFlag(Dailies.CurrentDailyMissions[slot].ActiveSaveValue, active);

    /// <summary>Empties the slot until its cooldown is over.</summary>
    public void SkipDailyMission(int slot)
    {
        if (FindDailyMission(slot) is null)
            return;

        SetDailyMissionActive(slot, false);
        userData.setInt(Dailies.CurrentDailyMissions[slot].SkipCooldownSaveValue, Tools.getSecondsSinceEpoch());
    }

    /// <summary>Always false: runs ask <see cref="NeedToTrackDailyMissions"/> instead.</summary>
    public bool isDailyMissionActive(Kind type) => false;

    public bool isDailyMissionComplete(Kind missionType) =>
        Array.Find(Dailies.Missions, mission => mission.DailyMissionType == missionType) is { isMissionCompleted: true };

    void LoadDailyMissions()
    {
        for (int slot = 0; slot < DailySlotCount; slot++)
        {
            var progressValue = Dailies.CurrentDailyMissions[slot].ProgressSaveValue;
            if (progressValue != IntValues.None && Dailies.IsDailyMissionActive(slot))
                LoadDailyMission(slot, userData.getInt(progressValue));
        }
    }

    static void LoadDailyMission(int slot, int packedProgress)
    {
        var mission = Dailies.GetMission(slot);
        mission.setMissionTypeToSpecificTargetWithIndex(slot);
        mission.initMissionProgress(packedProgress);
    }

    // The later slots still hold yesterday's missions, so a new day also avoids those. What is rejected is not tried again.
    bool FillDailySlot(int slot, List<int> candidates)
    {
        var saved = Dailies.CurrentDailyMissions[slot];
        userData.setInt(saved.ProgressSaveValue, 0);
        SetDailyMissionActive(slot, false);
        while (candidates.Count > 0)
        {
            int candidate = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(candidate);
            if (!Dailies.CheckIfMissionCanBeSetAsCurrent(candidate))
                continue;

            userData.setInt(saved.MissionIndexSaveValue, candidate);
            LoadDailyMission(slot, 0);
            SetDailyMissionActive(slot, true);
            return true;
        }

        return false;
    }

    static DailyMission? FindDailyMission(int slot)
    {
        if ((uint)slot < DailySlotCount)
            return Dailies.GetMission(slot);

        Log.WriteError("Invalid daily mission index when trying to get progress");
        return null;
    }
}
