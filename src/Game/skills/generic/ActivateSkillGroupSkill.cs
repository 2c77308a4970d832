/*
 * Starts groups through the owner of the calling group and keeps its progress in a record, so that
 * a run can stop at a yield and go on in a later frame. DoExecution first asks MayStartNext
 * whether the wait after the latest start is over, then StartRemaining starts groups until one has
 * to be waited for. Once all are started the state is set, and a blocking skill goes on yielding
 * while AnyRunning finds one alive. Without waits or delays there may be no record, and all starts
 * happen in one call.
 */
namespace Lumora.Skills;

/// <summary>Starts another group of the same item a number of times: all at once, one after the other, or spaced in time.</summary>
public class ActivateSkillGroupSkill : BaseSkill
{
    public class ActivateSkillGroupActivation(SkillGroupActivation groupActivation, byte skillIndex)
        : SkillActivationBase(groupActivation, skillIndex)
    {
        public uint count;
        public float elapsed;
        public SkillGroupActivation? currentActivation;
        public SkillGroupActivation?[]? activations;
    }

    const byte AllStarted = 1;

    /// <summary>The group to start, counted from 1.</summary>
    public byte skillGroupId;
    public uint count = 1;
    public STATTYPE getCountFromStat;
    public bool blockBetweenEach = true;
    /// <summary>
    /// Zero waits for the started group to end. Any other value ends the wait as soon as that
    /// group's skillIndex reaches it.
    /// </summary>
    public byte blockOnlyUntilIdStarted;
    public float delayBetweenActivations;
    public bool nullActivationIfPossible = true;

    public override SkillActivationBase? CreateActivation(SkillGroupActivation groupActivation, byte skillIndex)
    {
        if (nullActivationIfPossible && !blockBetweenEach && !BlockExecution() && delayBetweenActivations <= 0f)
            return null;

        // Only groups that may overlap need the array. One-by-one starts are followed through
        // currentActivation alone.
        var startsTogether = !blockBetweenEach && blockOnlyUntilIdStarted == 0;
        return new ActivateSkillGroupActivation(groupActivation, skillIndex)
        {
            activations = startsTogether ? new SkillGroupActivation?[count] : null,
        };
    }

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var owner = groupActivation.itemAssetActivations;
        if (skillGroupId == 0)
        {
            Log.WriteError(owner.GetDebugString(groupActivation, skillIndex) + " skillGroupId 0");
            return UPDATE_STATUS.Done;
        }

        var record = (ActivateSkillGroupActivation?)groupActivation.skillActivations[skillIndex];
        // No group has been started before the first call, so the first start never waits for the
        // delay.
        if (record?.currentActivation is not null)
        {
            record.elapsed += Time.Delta;
            if (!MayStartNext(record))
                return UPDATE_STATUS.YieldFrame;
        }

        var total = getCountFromStat == STATTYPE.None
            ? (int)count
            : Maths.RoundToInt(owner.itemAsset.TryGetStatFlatValue(getCountFromStat, 0));
        // A stat can ask for more starts than the authored count that the array was made for.
        if (record?.activations is not null && record.activations.Length < total)
            Array.Resize(ref record.activations, total);

        if (groupActivation.GetState(skillIndex) == 0)
        {
            if (!StartRemaining(groupActivation, record, total))
                return UPDATE_STATUS.YieldFrame;
            groupActivation.SetState(skillIndex, AllStarted);
        }

        if (record is null)
            return UPDATE_STATUS.Done;
        if (BlockExecution() && blockOnlyUntilIdStarted == 0 && AnyRunning(record, total))
            return UPDATE_STATUS.YieldFrame;

        // Drops the references to the started groups once nothing waits for them any more.
        record.activations = null;
        record.currentActivation = null;
        return UPDATE_STATUS.Done;
    }

    bool StartRemaining(SkillGroupActivation caller, ActivateSkillGroupActivation? record, int total)
    {
        // Goes on from the number already started. Without a record it counts from zero and never
        // pauses, and a total of zero or less starts nothing.
        for (var i = record?.count ?? 0; i < total; i++)
        {
            // The id counts from 1 but the group index from 0, so id 1 starts group 0. DoExecution
            // has already turned away id 0, which would wrap to 255 here.
            var started = caller.itemAssetActivations.AddSkillGroupExecution((byte)(skillGroupId - 1), caller.groupActivationId, null);
            if (record is null)
                continue;

            record.currentActivation = started;
            if (record.activations is not null)
                record.activations[record.count] = started;
            record.count++;
            if (!MayStartNext(record))
                return false;
        }
        return true;
    }

    /// <summary>Uses up one delay when it answers true.</summary>
    bool MayStartNext(ActivateSkillGroupActivation record)
    {
        var last = record.currentActivation!;
        if (blockBetweenEach && last.IsRunning && (blockOnlyUntilIdStarted == 0 || last.skillIndex < blockOnlyUntilIdStarted))
            return false;
        if (delayBetweenActivations <= 0f)
            return true;
        if (record.elapsed < delayBetweenActivations)
            return false;

        // Keeps the remainder so that frame length does not stretch the spacing. With a delay of
        // 0.5 and 1.2 elapsed, two starts are allowed in the same frame and 0.2 is carried over.
        record.elapsed -= delayBetweenActivations;
        return true;
    }

    static bool AnyRunning(ActivateSkillGroupActivation record, int total)
    {
        // Without the array, each group had to end before the next began, so only the latest can
        // still be running.
        if (record.activations is null)
            return record.currentActivation is { IsRunning: true };

        for (var i = 0; i < total; i++)
        {
            if (record.activations[i] is { IsRunning: true })
                return true;
        }
        return false;
    }
}
