namespace GubboRun.Content;

/// <summary>Fills a bar up to a marker that moves along it, and keeps the marker from running off the end.</summary>
public sealed class MarkerFill : Component
{
    public RectTransform marker = null!;
    public Image fill = null!;

    protected override void OnAfterFrame()
    {
        var width = this.Rect().Size.X;
        fill.FillAmount = Maths.Clamp01(marker.AnchoredPosition.X / width);
        marker.AnchoredPosition = marker.AnchoredPosition with { X = fill.FillAmount * width };
    }
}
