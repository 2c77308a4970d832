namespace Lumora.Skills;

/// <summary>The test step that measures the frame rate.</summary>
public class AutomationMeasureFramerate : AutomationSkill
{
    public float Seconds = 5f;

    public override bool BlockExecution() => _BlockExecution != 0;
}
