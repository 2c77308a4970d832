namespace GubboRun.Game;

/// <summary>An area that takes taps and draws nothing.</summary>
public class CanvasRaycastTarget : Graphic
{
    public CanvasRaycastTarget() => IsHitTarget = true;

    protected override void Draw(UiPainter painter)
    {
    }
}
