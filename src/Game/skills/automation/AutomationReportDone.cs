namespace Lumora.Skills;

/// <summary>The test step that reports a finished test case.</summary>
public class AutomationReportDone : AutomationSkill
{
    public string GetResults(int id) => id switch
    {
        1 or 2 => "TestCase completed " + id,
        3 => "TestCase TODO " + id,
        _ => "TestCase unknown " + id,
    };
}
