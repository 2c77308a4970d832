/*
 * Marks the skills behind it in the group's status bits and then reports Done.
 */
namespace Lumora.Skills;

/// <summary>Skips the skills that follow when its condition holds.</summary>
public class SkipNextSkillsSkill : BaseSkill
{
    public ConditionalCheck conditionalCheck;
    public int countToSkip = 1;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        if (conditionalCheck.Check(groupActivation, skillIndex))
        {
            // Capped at the skills that are left. With 5 skills, index 3 and a count of 4, only
            // index 4 is marked.
            var count = Math.Min(countToSkip, groupActivation.skillActivationEnded.Length - 1 - skillIndex);
            for (var i = 1; i <= count; i++)
                groupActivation.SetBits(skillIndex + i, SkillGroupActivationBase.MaskInternal);
        }
        return UPDATE_STATUS.Done;
    }
}
