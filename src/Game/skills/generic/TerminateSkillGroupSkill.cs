namespace Lumora.Skills;

/// <summary>Ends the whole group when its condition holds.</summary>
public class TerminateSkillGroupSkill : BaseSkill
{
    public ConditionalCheck conditionalCheck;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex) =>
        conditionalCheck.Check(groupActivation, skillIndex) ? UPDATE_STATUS.Terminate : UPDATE_STATUS.Done;
}
