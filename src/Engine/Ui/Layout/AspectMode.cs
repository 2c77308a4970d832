namespace GubboRun.Engine;

/// <summary>Which side of a rectangle an aspect fitter derives from the other.</summary>
public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
}
