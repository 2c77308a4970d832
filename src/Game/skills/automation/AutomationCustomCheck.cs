namespace Lumora.Skills;

/// <summary>The test step that checks or changes a value of the game.</summary>
public class AutomationCustomCheck : AutomationSkill
{
    public AutomationCheckType MyCheckType;
    public StringComparisonType MyComparisonType;
    public string CheckValue = "";
    public float MaxWaitTimeSeconds = 5f;
    public int MinWaitTimeFrames = 15;
    public bool PrintOk;
    public bool PrintTimeWaited = true;
    public bool ErrorPrinted;
    public bool CallbackFlag;
}
