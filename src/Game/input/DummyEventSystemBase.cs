namespace GubboRun.Game;

/// <summary>The UI's event system. It holds the selection and the drag threshold; the touch handler does the rest.</summary>
public class DummyEventSystemBase : UiEvents
{
    public DummyInputModuleBase dummyInputModule = null!;
}
