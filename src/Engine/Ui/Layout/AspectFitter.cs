/*
 * Derives one side from the other, and only in the pass for the derived axis.
 */
namespace GubboRun.Engine;

/// <summary>Keeps its rectangle at a ratio of width to height.</summary>
public sealed class AspectFitter : LayoutController
{
    public AspectMode Mode { get; set; }
    public float Ratio { get; set; } = 1f;

    internal override void Apply(Axis axis)
    {
        // Widths are laid out before heights, so this reads the height as it stood before the
        // vertical pass.
        if (Mode == AspectMode.HeightControlsWidth && axis == Axis.Horizontal)
            RectTransform.SetSize(axis, RectTransform.Size.Y * Ratio);
        else if (Mode == AspectMode.WidthControlsHeight && axis == Axis.Vertical)
            RectTransform.SetSize(axis, RectTransform.Size.X / Ratio);
    }
}
