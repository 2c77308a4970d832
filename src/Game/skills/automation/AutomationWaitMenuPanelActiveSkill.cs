namespace Lumora.Skills;

/// <summary>The test step that waits for a screen.</summary>
public class AutomationWaitMenuPanelActiveSkill : AutomationSkill
{
    public GUIPANEL PanelType;
    public float TimeoutSeconds = 20f;

    protected override string NotEnabledMessage => "automation not enabled";
}
