namespace GubboRun.Engine;

/// <summary>
/// Grows its rectangle's height so that a wrapped text that is stretched with it gets every line that it would like at its full size,
/// never below the height that the rectangle was given and never past <see cref="MostHeight"/>. A text that needs more than that
/// shrinks, as its label allows.
/// </summary>
public sealed class TextRoom : LayoutController
{
    public Label? Text { get; set; }
    public float LeastHeight { get; set; }
    public float MostHeight { get; set; } = float.PositiveInfinity;

    internal override void Apply(Axis axis)
    {
        if (axis != Axis.Vertical || Text is null)
            return;

        // What the rectangle holds besides the text keeps its height, however the text's own height changes with it.
        float around = RectTransform.Size.Y - Text.RectTransform.Size.Y;
        float wanted = Text.PreferredSize(Axis.Vertical) + around;
        RectTransform.SetSize(Axis.Vertical, Math.Clamp(wanted, LeastHeight, MathF.Max(LeastHeight, MostHeight)));
    }
}
