namespace GubboRun.Engine;

/// <summary>Overrules the size that its object asks of a layout. A negative size leaves that axis alone.</summary>
public sealed class LayoutElement : UiComponent
{
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Keeps the object out of its parent's layout, as for a backing plate.</summary>
    public bool IsIgnored { get; set; }

    internal float SizeOn(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
}
