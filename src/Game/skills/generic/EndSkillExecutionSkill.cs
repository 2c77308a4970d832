/*
 * Works out the target's index, rejects one outside the group, and then changes that skill's
 * status in the group.
 */
namespace Lumora.Skills;

/// <summary>Stops another skill of the group when its condition holds, or cleans up one that is already done.</summary>
public class EndSkillExecutionSkill : BaseSkill
{
    public short targetSkillIndex;
    public byte alsoCleanup = 1;
    public byte indexIsRelative;
    public ConditionalCheck conditionalCheck;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        // A relative index counts from this skill, so -1 at index 3 targets skill 2.
        var target = (short)(targetSkillIndex + (indexIsRelative != 0 ? skillIndex : 0));
        if (target < 0 || target >= groupActivation.skillActivationEnded.Length)
        {
            Log.WriteError($"{groupActivation.itemAssetActivations.GetDebugString(groupActivation, skillIndex)} targetIndex oob {target}");
            return UPDATE_STATUS.Done;
        }

        if (!conditionalCheck.Check(groupActivation, skillIndex) || groupActivation.IsFinished(target))
            return UPDATE_STATUS.Done;

        // Ending takes two stages: a skill still running is only marked done, and one already done
        // is finished if alsoCleanup is set. A finished target was left alone above.
        if (!groupActivation.HasBits(target, SkillGroupActivationBase.BitDone))
            groupActivation.SetBits(target, SkillGroupActivationBase.BitDone);
        else if (alsoCleanup != 0)
            groupActivation.Finish(target);
        return UPDATE_STATUS.Done;
    }
}
