namespace GubboRun.Engine;

/// <summary>Anything that a canvas draws or that a touch can hit.</summary>
public abstract class Graphic : UiComponent, ITinted
{
    public Color Color { get; set; } = Color.White;
    public Material? Material { get; set; }

    /// <summary>Whether touches stop here. The whole rectangle counts, however transparent it is.</summary>
    public bool IsHitTarget { get; set; }

    Color ITinted.Tint
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>Adds this graphic's quads, in its own local space. One that draws nothing is an invisible tap area.</summary>
    protected internal virtual void Draw(UiPainter painter)
    {
    }
}
