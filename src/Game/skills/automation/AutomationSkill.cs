namespace Lumora.Skills;

/// <summary>A step of an automated test run. Automation is switched off in this build, so a step only says so and takes a frame.</summary>
public abstract class AutomationSkill : BaseSkill
{
    protected virtual string NotEnabledMessage => "Error: Automation not enabled";

    public override bool BlockExecution() => true;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        groupActivation.AddRoutine(ReportNotEnabled(), true, skillIndex);
        return UPDATE_STATUS.Done;
    }

    Routine ReportNotEnabled()
    {
        Log.WriteError(NotEnabledMessage);
        yield return Wait.Frame;
    }
}
