namespace GubboRun.Engine;

/// <summary>How an image shows only a share of itself.</summary>
public enum FillMode
{
    /// <summary>From the left. A nine-sliced sprite keeps its ends.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
