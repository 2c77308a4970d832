namespace GubboRun.Game;

/// <summary>Where an automated play-through would note its checkpoints. The shipped game notes nothing.</summary>
public static class Automation
{
    public static void PhaseDone(AutomationCheckType customCheckType)
    {
    }
}

/// <summary>Holds the place of the debug window, which the shipped game leaves out.</summary>
public class DebugWindow : Component;
