/*
 * Three counters follow one another: progress climbs to a target, completion rises when the target
 * is met, and claim rises when the star is collected. updateProgress adds to progress and
 * setProgress overwrites it; in both, reaching a target raises completion only when autoComplete
 * is set. IsSpecific picks the rules: a specific mission has one star and reads the target at
 * specificTargetIndex, while an incremental one uses completion as the index of its next target.
 * claimMissionTarget has to bring claim level with completion before updateProgress will move an
 * incremental mission again.
 */
namespace GubboRun.Game;

/// <summary>
/// The progress of a story or daily mission: its targets, the stars earned (completion) and the stars claimed.
/// A story mission's targets are successive stars; a daily mission plays for just one of its targets.
/// </summary>
public partial class MissionBase
{
    public const int NoChange = 0;
    public const int ProgressChanged = 1;
    public const int StarEarned = 2;

    public int[] targetMax = [];
    public Enums.MissionTargetType MissionTargetType;
    public int specificTargetIndex = -1;
    public int progress;
    public int completion;
    public int claim;
    public int progressShownGameplay;

    /// <summary>
    /// An incremental mission with an empty targetMax has a star count of 0, so it reads as
    /// completed from the start. A type that is neither specific nor incremental logs an error and
    /// gives false.
    /// </summary>
    public bool isMissionCompleted => HasKnownTargetType() && completion >= StarCount;

    public bool isMissionClaimed => HasKnownTargetType() && claim >= StarCount;

    public bool isMissionReadyToBeClaimed => HasKnownTargetType() && !IsSpecific && claim < completion;

    public int completionCount
    {
        get => completion;
        set => completion = value;
    }

    public int claimCount
    {
        get => claim;
        set => claim = value;
    }

    public int currentProgress => progress;

    /// <summary>The target of the next star; 0 once there is none.</summary>
    public int currentTarget
    {
        get
        {
            if (IsSpecific)
                return CanReadSpecificTarget() && completion <= 0 ? SpecificTarget : 0;
            // With targets 100, 250 and 500, completion 1 gives 250 and completion 3 gives 0.
            return HasKnownTargetType(nameType: true) && completion < targetMax.Length ? targetMax[completion] : 0;
        }
    }

    /// <summary>The target of the last star earned; 0 before the first.</summary>
    public int previousTarget
    {
        get
        {
            if (IsSpecific)
                return CanReadSpecificTarget() && completion > 0 ? SpecificTarget : 0;
            // With targets 100, 250 and 500, completion 2 reads index 1 and gives 250. Math.Min
            // keeps a completion above the target count on the last target.
            return HasKnownTargetType() && completion > 0 ? targetMax[Math.Min(completion, targetMax.Length) - 1] : 0;
        }
    }

    bool IsSpecific => MissionTargetType == Enums.MissionTargetType.SpecificTarget;

    bool IsIncremental => MissionTargetType == Enums.MissionTargetType.IncrementalTargets;

    bool HasSpecificTarget => specificTargetIndex >= 0 && specificTargetIndex < targetMax.Length;

    /// <summary>
    /// Indexes without a check of its own, so HasSpecificTarget has to be tested first.
    /// </summary>
    int SpecificTarget => targetMax[specificTargetIndex];

    int StarCount => IsSpecific ? 1 : targetMax.Length;

    /// <summary>
    /// An index past the end leaves the mission as it was. On success progress, completion and
    /// claim keep their values.
    /// </summary>
    public void setMissionTypeToSpecificTargetWithIndex(int index)
    {
        if (index >= targetMax.Length)
        {
            Log.WriteError($"Invalid index: {index}");
            return;
        }

        MissionTargetType = Enums.MissionTargetType.SpecificTarget;
        specificTargetIndex = index;
        progressShownGameplay = 0;
    }

    /// <summary>Adds progress, up to the current target. Returns one of the three constants above.</summary>
    public int updateProgress(int progress, bool autoComplete)
    {
        if (IsSpecific && !HasSpecificTarget)
        {
            Log.WriteError("Failed to update progress. Did you forgot to set specific target index?");
            return NoChange;
        }

        if (progress <= 0 || !AcceptsProgress())
            return NoChange;

        int target = currentTarget;
        // The sum is made as a long, so a huge addition can't wrap to a negative number and pass
        // as below the target.
        if ((long)this.progress + progress < target)
        {
            this.progress += progress;
            return ProgressChanged;
        }

        // The excess is dropped: at 90 of 100, adding 30 leaves 100. Without autoComplete no star
        // is counted, and an incremental mission then refuses more because its progress is no
        // longer below the target.
        this.progress = target;
        if (!autoComplete)
            return ProgressChanged;

        completion += IsSpecific ? 1 : CountTargetsReached();
        return StarEarned;
    }

    /// <summary>Sets progress, earning at most one star. Returns the same as <see cref="updateProgress"/>.</summary>
    public int setProgress(int progress, bool autoComplete)
    {
        if (progress < 0)
            return NoChange;
        if (IsSpecific)
            return SetSpecificProgress(progress, autoComplete);
        if (!IsIncremental)
        {
            Log.WriteError($"Unhandled MissionTargetType {MissionTargetType:D}");
            return NoChange;
        }

        if (completion < targetMax.Length && progress >= targetMax[completion])
            return ReachTarget(targetMax[completion], autoComplete);

        // Below the target the value is stored as given, so progress can also fall. With all stars
        // earned it is held at the last target; the test for completion > 0 keeps an empty
        // targetMax from being indexed.
        this.progress = completion > 0 && completion == targetMax.Length ? targetMax[^1] : progress;
        return ProgressChanged;
    }

    public bool claimMissionTarget()
    {
        // A specific mission is judged by progress and not by completion, so it can be claimed
        // even if its target was reached without autoComplete, but only once.
        if (IsSpecific && (!HasSpecificTarget || claim > 0 || progress < SpecificTarget))
        {
            Log.WriteError("Claim failed. Should not be possible to even try claiming if it is not possible.");
            return false;
        }

        bool claimable = IsSpecific || (IsIncremental && claim < completion && claim < targetMax.Length);
        if (claimable)
            claim++;
        return claimable;
    }

    // A story mission stands still while a star is waiting to be claimed.
    bool AcceptsProgress() => IsSpecific
        ? completion <= 0
        : IsIncremental && completion < targetMax.Length && progress < targetMax[completion] && claim == completion;

    /// <summary>
    /// Progress has just been cut to the current target, so a second star comes only from a later
    /// target that is no higher. Targets of 100, 100 and 250 give 2 at progress 100.
    /// </summary>
    int CountTargetsReached()
    {
        int reached = 0;
        for (int i = completion; i < targetMax.Length; i++)
        {
            if (targetMax[i] <= progress)
                reached++;
        }

        return reached;
    }

    int SetSpecificProgress(int value, bool autoComplete)
    {
        if (!HasSpecificTarget)
        {
            Log.WriteError("Failed to set progress. Did you forgot to set specific target index?");
            return NoChange;
        }

        // The star can be won only while both completion and claim are still at zero. Once it is
        // earned, progress stays at the target whatever value comes in.
        if (completion == claim && completion <= 0 && value >= SpecificTarget)
            return ReachTarget(SpecificTarget, autoComplete);

        progress = completion > 0 ? SpecificTarget : value;
        return ProgressChanged;
    }

    int ReachTarget(int target, bool autoComplete)
    {
        progress = target;
        if (!autoComplete)
            return ProgressChanged;

        completion++;
        return StarEarned;
    }

    bool CanReadSpecificTarget()
    {
        if (!HasSpecificTarget)
            Log.WriteError($"Failed to update progress. Did you forgot to set specific target index? {specificTargetIndex}");
        return HasSpecificTarget;
    }

    bool HasKnownTargetType(bool nameType = false)
    {
        if (IsSpecific || IsIncremental)
            return true;

        Log.WriteError(nameType ? $"Unhandled MissionTargetType {MissionTargetType}" : "Unhandled MissionTargetType");
        return false;
    }
}
