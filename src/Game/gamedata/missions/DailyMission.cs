namespace GubboRun.Game;

/// <summary>One entry of the daily pool. It has a target for each slot, and holds the progress while it is in one.</summary>
public class DailyMission : MissionBase
{
    public Enums.DailyMissionType DailyMissionType;

    /// <summary>Narrows the kind, for example to one object; 0 takes any.</summary>
    public int DailyMissionTypeArg;
    public Enums.PLAYMODE PlayModeRestriction;
    public Enums.SiteFlags SiteRestrictions;

    /// <summary>The mission is drawn only when one of these is unlocked, if any is listed.</summary>
    public Enums.AccessoryType[] NeededAccessories = [];

    /// <summary>The mission is drawn only when one of these is unlocked, if any is listed.</summary>
    public GLOBALTYPE[] NeededPowerUps = [];
    public ResLoad.Images DailyMissionIcon;
    public string MissionDesc = "";

    /// <summary>Shown on completion, but never granted.</summary>
    public Rewards[] MissionRewards = [];

    /// <summary>The HUD announces progress at multiples of this.</summary>
    public int ProgressInterval;

    public string GetMissionDescription() => MissionDesc;

    public class Rewards
    {
        public Reward[] TargetRewards = [];
    }

    public struct Reward
    {
        public GLOBALTYPE RewardType;
        public int RewardValue;
    }
}
