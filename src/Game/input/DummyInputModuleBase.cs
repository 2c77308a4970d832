namespace GubboRun.Game;

/// <summary>An input module that reads no pointer, because the touch handler raises the UI's events itself.</summary>
public class DummyInputModuleBase : UiInputModule
{
    public override bool ShouldActivate() => true;

    public override bool IsSupported() => true;

    public override void Process() => UiEvents.Send(UiEvents.Current?.Selected, UiMessage.SelectedFrame);

    public void pHandlePointerExitAndEnter(PointerEvent pointer, SceneObject? newEnterObject) => MovePointerTo(pointer, newEnterObject);
}
