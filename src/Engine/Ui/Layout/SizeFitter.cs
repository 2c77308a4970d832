namespace GubboRun.Engine;

/// <summary>Sizes its rectangle to what the text or the layout group on it would like.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;

    internal override void Apply(Axis axis)
    {
        if (Fits(axis))
            RectTransform.SetSize(axis, UiLayout.PreferredSize(RectTransform, axis));
    }
}
