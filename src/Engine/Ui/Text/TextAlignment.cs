namespace GubboRun.Engine;

/// <summary>Where text sits in its rectangle. Heights are those of capital letters, so that one line looks truly centred.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
