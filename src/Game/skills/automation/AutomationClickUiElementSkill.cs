/*
 * Holds the settings of a click step and its own log text, while AutomationSkill runs the step by
 * queueing a routine that logs that text and waits one frame.
 */
namespace Lumora.Skills;

/// <summary>The test step that clicks a button.</summary>
public class AutomationClickUiElementSkill : AutomationSkill
{
    public Loc.ID UIElementType;
    public string UIElementArg1 = "";
    public float TimeoutSeconds = 10f;
    public float ClickDelaySecondsMax = 2f;
    public float ClickDelayChance = 0.75f;
    public float NormalizedClickPosMinX = 0.02f;
    public float NormalizedClickPosMaxX = 0.98f;
    public float NormalizedClickPosMinY = 0.02f;
    public float NormalizedClickPosMaxY = 0.98f;

    protected override string NotEnabledMessage => "automation not enabled";
}
