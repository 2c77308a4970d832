namespace GubboRun.Engine;

/// <summary>One line of outlined text in the world, centred on its object and readable from -Z. Its tint is the text's colour.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>The font's size in world units.</summary>
    public float Size { get; set; } = 1f;

    protected override Bounds LocalBounds => default;

    internal override void Submit(DrawCollector view)
    {
    }
}
