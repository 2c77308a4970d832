/*
 * Runs the skill groups of one triggered item in two phases. AddSkillGroupExecution prepares a
 * group and starts its first skills at once; from the next frame on, Process steps the routines,
 * executes unfinished skills again and then starts further ones. Both use Advance, which calls
 * ActivateNextSkillInGroup until it returns something other than Done. Progress lives in the
 * group: skillIndex is the next skill to start, and each skill's done and cleanup bits decide
 * whether it is executed again and whether its end hook is still due. Comparisons with Done rely
 * on the numeric order of UPDATE_STATUS.
 */
using static Lumora.Skills.BaseSkill;
using static Lumora.Skills.SkillGroupActivationBase;

namespace Lumora.Skills;

/// <summary>One triggering of one item: starts its skill groups and moves each of them through its skills.</summary>
public class ItemAssetActivations(ItemAsset itemAsset, SkillExecuter skillExecuter)
{
    /// <summary>
    /// A group of 200 skills that all finish at once needs 201 calls, the last of which reports
    /// AtEnd.
    /// </summary>
    const int MaxStartsAtActivation = 201;
    const int MaxStartsPerFrame = 101;

    public ItemAsset itemAsset = itemAsset;
    public SkillExecuter? skillExecuter = skillExecuter;
    /// <summary>
    /// Null once the executer has cleaned up. Order matters, because CallerSkillGroup looks a group
    /// up at its id minus one.
    /// </summary>
    public List<SkillGroupActivation>? skillGroupActivations = new(1);
    public SkillData skillDataProvided;
    public SkillActivationBase? groupActivationData;
    public UPDATE_STATUS status;

    public bool IsDone => status > UPDATE_STATUS.YieldFrame;

    /// <summary>The first group that was started, while there is one.</summary>
    public SkillGroupActivation? FirstGroup => skillGroupActivations is [var first, ..] ? first : null;

    /// <summary>Starts or restarts a group and runs its skills until one has to wait.</summary>
    public SkillGroupActivation AddSkillGroupExecution(byte skillGroupIndex, ushort callerId, SkillGroupActivation? activation)
    {
        var group = PrepareGroup(skillGroupIndex, activation);
        group.callerGroupActivationId = callerId;
        SkipFilteredSkills(group);

        // Neither this flag nor the result of Advance is kept, because the next Process works both
        // out again from the bits and skillIndex.
        var ongoing = false;
        Advance(group, ref ongoing, MaxStartsAtActivation);

        group.callerGroupActivationId = 0;
        // Keeps Process from stepping the group again in the frame that started it.
        group.frameProcessed = MainBase.byteFrameCounter;
        return group;
    }

    public UPDATE_STATUS ActivateNextSkillInGroup(SkillGroupActivation groupActivation, ref bool ongoingSkills)
    {
        var skills = groupActivation.GetSkillGroup().Skills;
        var index = groupActivation.skillIndex;
        if (index >= skills.Count)
            return UPDATE_STATUS.AtEnd;

        // A disabled skill gets both bits without its end hook, and so counts as Done below.
        if (skills[index].Enabled == 0)
            groupActivation.SetBits(index, MaskInternal);

        var result = groupActivation.IsFinished(index) ? UPDATE_STATUS.Done : StartSkill(groupActivation, index, ref ongoingSkills);
        // Moves on even when the skill has to wait, so a waiting skill sits at skillIndex - 1,
        // where ContinueStartedSkills reaches it.
        groupActivation.skillIndex++;
        return result;
    }

    /// <summary>The group's step of this frame. A result of Done or above ends the group.</summary>
    public UPDATE_STATUS Process(SkillGroupActivation groupActivation)
    {
        if (groupActivation.frameProcessed == MainBase.byteFrameCounter)
            return UPDATE_STATUS.YieldFrame;
        groupActivation.frameProcessed = MainBase.byteFrameCounter;

        // The skill that waits for its blocking routine is not executed again.
        var started = groupActivation.AllRoutinesDone() ? groupActivation.skillIndex : groupActivation.skillIndex - 1;
        if (ContinueStartedSkills(groupActivation, started, out var ongoing) is { } stop)
            return stop;
        // Checked after the skills have run, since one of them may just have attached a blocking
        // routine.
        if (groupActivation.lastRoutineBlocking != 0)
            return UPDATE_STATUS.YieldFrame;

        var result = Advance(groupActivation, ref ongoing, MaxStartsPerFrame);
        if (result < UPDATE_STATUS.Done)
            return result;
        // Reaching the end is not enough while a skill runs on beside the others: if skill 0 is
        // unfinished but not blocking and skill 1 is done, Advance gives AtEnd, ongoing is true,
        // and the group yields until skill 0 finishes.
        return ongoing || groupActivation.lastRoutineBlocking != 0 ? UPDATE_STATUS.YieldFrame : result;
    }

    public void EarlyEndGroupActivation(SkillGroupActivationBase groupActivation, byte currentIndex, List<BaseSkill> skills)
    {
        groupActivation.Finish(currentIndex);
        for (var i = 0; i < currentIndex; i++)
        {
            if (!groupActivation.IsFinished(i))
                groupActivation.Finish(i);
        }

        // Later skills with neither bit are only marked, which keeps the group's ExecutionEnded
        // from calling their end hook.
        for (var i = currentIndex + 1; i < skills.Count; i++)
        {
            var wasReached = (groupActivation.skillActivationEnded[i] & MaskInternal) != 0;
            if (wasReached)
                groupActivation.Finish(i);
            else
                groupActivation.SetBits(i, MaskInternal);
        }

        groupActivation.DropRoutines();
        // If this stayed set, Process and Step would take the ended group for a waiting one.
        groupActivation.lastRoutineBlocking = 0;
    }

    public string GetDebugString(SkillGroupActivationBase g) => $"{itemAsset.Name}[{g.groupIndex}]";

    public string GetDebugString(SkillGroupActivationBase g, byte skillIndex)
    {
        var skills = g.GetSkillGroup().Skills;
        return $"{GetDebugString(g)}[{skillIndex}]_{(skillIndex < skills.Count ? skills[skillIndex].Name : "")}";
    }

    SkillGroupActivation PrepareGroup(byte groupIndex, SkillGroupActivation? given)
    {
        var groups = skillGroupActivations!;
        var reused = given ?? FindKeptGroup(groupIndex);
        if (reused is null)
        {
            var created = new SkillGroupActivation(this, groupIndex);
            groups.Add(created);
            // The id is the position plus one, because 0 means that there is no caller.
            created.groupActivationId = (ushort)groups.Count;
            return created;
        }

        reused.status = UPDATE_STATUS.YieldFrame;
        reused.skillIndex = 0;
        reused.frameProcessed = 0;
        // Keeps only the skill's own low four bits: 227 (128 + 64 + 32 + 3) becomes 3. The
        // activation records stay as well, and StartSkill reuses them.
        foreach (ref var state in reused.skillActivationEnded.AsSpan())
            state &= MaskProjectSpecific;
        if (given is not null)
            groups.Add(given);
        return reused;
    }

    /// <summary>
    /// Looks only within this triggering and ignores the group's status, so a group that is still
    /// running can be restarted.
    /// </summary>
    SkillGroupActivation? FindKeptGroup(byte groupIndex)
    {
        if (!itemAsset.SkillGroups[groupIndex].skillGroupFlags.HasFlag(SkillGroup.SkillGroupFlags.KeepEarlierSkillGroupActivation))
            return null;

        foreach (var group in skillGroupActivations!)
        {
            if (group.groupIndex == groupIndex)
                return group;
        }
        return null;
    }

    static void SkipFilteredSkills(SkillGroupActivation group)
    {
        if (group.skillsEnabled is not { } enabled)
            return;

        // The filter is indexed by skill type and must be long enough for each type in the group,
        // as BitArray throws beyond its length.
        for (var i = 0; i < group.skillActivationEnded.Length; i++)
        {
            if (!enabled[(int)group.GetSkill((byte)i).skillType])
                group.SetBits(i, MaskInternal);
        }
    }

    /// <summary>
    /// Done means "go on", so another result ends the loop. At the limit Done itself is returned:
    /// Process then ends the group unless something is ongoing, while AddSkillGroupExecution
    /// ignores it and the group continues next frame.
    /// </summary>
    UPDATE_STATUS Advance(SkillGroupActivation group, ref bool ongoing, int maxStarts)
    {
        for (var starts = 0; starts < maxStarts; starts++)
        {
            var result = ActivateNextSkillInGroup(group, ref ongoing);
            if (result != UPDATE_STATUS.Done)
                return result;
        }

        Log.WriteError("endless loop " + GetDebugString(group, group.skillIndex));
        return UPDATE_STATUS.Done;
    }

    UPDATE_STATUS StartSkill(SkillGroupActivation group, byte index, ref bool ongoing)
    {
        var skill = group.GetSkill(index);
        group.skillActivations[index] ??= skill.CreateActivation(group, index);
        var result = skill.DoExecution(group, index);

        if (result < UPDATE_STATUS.Done)
        {
            // YieldFrame stops Advance here. Otherwise the unfinished skill is reported as Done,
            // so that the next one starts beside it.
            if (skill.BlockExecution() || group.lastRoutineBlocking != 0)
                return UPDATE_STATUS.YieldFrame;
            ongoing = true;
            return UPDATE_STATUS.Done;
        }

        if (result == UPDATE_STATUS.Terminate)
        {
            EarlyEndGroupActivation(group, index, group.GetSkillGroup().Skills);
            ongoing = false;
            return result;
        }

        // The skill is done but its routine still blocks. Setting only the done bit prevents
        // another execution and leaves the end hook to the group's ExecutionEnded.
        if (group.lastRoutineBlocking != 0)
        {
            group.SetBits(index, BitDone);
            return UPDATE_STATUS.YieldFrame;
        }

        Complete(group, index);
        return result;
    }

    /// <summary>Executes the unfinished ones among the first skills again. A result means that the group's step ends there.</summary>
    UPDATE_STATUS? ContinueStartedSkills(SkillGroupActivation group, int count, out bool ongoing)
    {
        ongoing = false;
        for (byte i = 0; i < count; i++)
        {
            if (group.HasBits(i, BitDone))
                continue;

            var skill = group.GetSkill(i);
            switch (skill.DoExecution(group, i))
            {
                case < UPDATE_STATUS.Done when skill.BlockExecution():
                    return UPDATE_STATUS.YieldFrame;
                case < UPDATE_STATUS.Done:
                    ongoing = true;
                    break;
                case UPDATE_STATUS.Terminate:
                    EarlyEndGroupActivation(group, i, group.GetSkillGroup().Skills);
                    // Everything is finished by now, so Done is enough to make the executer end
                    // the group.
                    return UPDATE_STATUS.Done;
                default:
                    Complete(group, i);
                    break;
            }
        }
        return null;
    }

    static void Complete(SkillGroupActivation group, byte index)
    {
        // A skill that offers data is not cleaned up before the group ends, so that later skills can still use it.
        if (group.GetSkill(index).SkillDataProvided() != SkillData.None)
            group.SetBits(index, BitDone);
        else
            group.Finish(index);
    }
}
