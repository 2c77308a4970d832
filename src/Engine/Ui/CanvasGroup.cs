namespace GubboRun.Engine;

/// <summary>Tints and fades everything on and below its object.</summary>
public sealed class CanvasGroup : Component, ITinted
{
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }
}
