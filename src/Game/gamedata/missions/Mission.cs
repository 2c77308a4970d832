namespace GubboRun.Game;

/// <summary>One story mission: its goal, how its level is set up for each star, and its rewards.</summary>
public class Mission : MissionBase
{
    public IntValues SaveValueInt;
    public Enums.MissionGoal MissionGoal;
    public Enums.SiteFlags SiteRestrictions;
    public Enums.BlockIdentifier[] PredefinedBlocks = [];
    public Enums.BlockIdentifier EndBlock;
    public string TargetString1 = "";
    public string TargetString2 = "";
    public string TargetString3 = "";
    public string MissionDesc = "";
    public string ObjectiveDesc = "";

    /// <summary>For a timed mission, the bar's change per second.</summary>
    public float MissionDifficultyModifier;
    public int TargetSpacingVariance;
    public int TargetSpacing1;
    public int TargetSpacing2;
    public int TargetSpacing3;
    public int HealthSpacingVariance = 50;
    public int HealthSpacing1 = 660;
    public int HealthSpacing2 = 660;
    public int HealthSpacing3 = 660;
    public int MinSpeed1 = 1;
    public int MaxSpeed1 = 2;
    public int MinSpeed2 = 2;
    public int MaxSpeed2 = 3;
    public int MinSpeed3 = 3;
    public int MaxSpeed3 = 5;

    /// <summary>Entry 0 is granted with the first star.</summary>
    public Rewards[] MissionRewards = [];

    /// <summary>One entry for each claim.</summary>
    public Rewards[] MissionClaimRewards = [];

    /// <summary>Entry 0 is granted when the mission before this one is claimed.</summary>
    public Rewards[] MissionReachedRewards = [];
    public bool HelpsWithFixes;

    /// <summary>A command that is raised when the mission's level has been built.</summary>
    public Loc.ID MissionEvent;
    public Enums.MissionFlags Flags;

    int NextStar => Math.Min(completion, targetMax.Length - 1);

    public string GetMissionDescription() => MissionDesc;

    /// <summary>The target of the next star, or the last target once all are earned.</summary>
    public int GetNextTarget() => targetMax[NextStar];

    public string GetNextTargetString() => GetTargetString(NextStar);

    public string GetTargetString(int index) => ForStar(index, TargetString1, TargetString2, TargetString3);

    public int GetTargetSpacing(int index) => ForStar(index, TargetSpacing1, TargetSpacing2, TargetSpacing3);

    public int GetHealthSpacing(int index) => ForStar(index, HealthSpacing1, HealthSpacing2, HealthSpacing3);

    public int GetMinSpeed(int index) => ForStar(index, MinSpeed1, MinSpeed2, MinSpeed3);

    public int GetMaxSpeed(int index) => ForStar(index, MaxSpeed1, MaxSpeed2, MaxSpeed3);

    /// <summary>Takes another mission's subject and saved slot. The targets, health spacings, speeds and flags stay this position's.</summary>
    public void CopyAllValuesExceptRewards(Mission source)
    {
        SaveValueInt = source.SaveValueInt;
        MissionGoal = source.MissionGoal;
        SiteRestrictions = source.SiteRestrictions;
        PredefinedBlocks = source.PredefinedBlocks;
        EndBlock = source.EndBlock;
        TargetString1 = source.TargetString1;
        TargetString2 = source.TargetString2;
        TargetString3 = source.TargetString3;
        TargetSpacingVariance = source.TargetSpacingVariance;
        TargetSpacing1 = source.TargetSpacing1;
        TargetSpacing2 = source.TargetSpacing2;
        TargetSpacing3 = source.TargetSpacing3;
        MissionDesc = source.MissionDesc;
        ObjectiveDesc = source.ObjectiveDesc;
        MissionDifficultyModifier = source.MissionDifficultyModifier;
        HelpsWithFixes = source.HelpsWithFixes;
        MissionEvent = source.MissionEvent;
    }

    public void CopyRewards(Mission source)
    {
        MissionRewards = source.MissionRewards;
        MissionClaimRewards = source.MissionClaimRewards;
        MissionReachedRewards = source.MissionReachedRewards;
    }

    public void ClearRuntimeValues()
    {
    }

    internal static T ForStar<T>(int index, T first, T second, T third) => index switch
    {
        0 => first,
        1 => second,
        _ => third,
    };

    public class Rewards
    {
        public Reward[] TargetRewards = [];
    }

    public struct Reward
    {
        public GLOBALTYPE RewardType;

        /// <summary>An amount, or for an unlock the number of what it unlocks.</summary>
        public int RewardValue;
    }
}
