namespace GubboRun.Engine;

/// <summary>A component that sits on an object with a <see cref="Engine.RectTransform"/>.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
