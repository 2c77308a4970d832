namespace GubboRun.Engine;

/// <summary>Raises an event when clicked, and shrinks a little while it is held.</summary>
public sealed class Button : UiComponent, IPointerDown, IPointerUp, IPointerClick
{
    const float PressedScale = 0.95f;

    public event Action? Clicked;

    public void OnPointerDown(PointerEvent pointer) => Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1f);

    public void OnPointerUp(PointerEvent pointer) => Transform.LocalScale = Vector3.One;

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();
}
