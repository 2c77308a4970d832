namespace Lumora.Skills;

/// <summary>Drops the routines that earlier skills attached to the group.</summary>
public class KillRoutinesSkill : BaseSkill
{
    public override bool BlockExecution() => false;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        groupActivation.routines?.Clear();
        return UPDATE_STATUS.Done;
    }
}
