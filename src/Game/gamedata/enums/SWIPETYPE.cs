namespace Enums;

/// <summary>The kind of a gesture.</summary>
public enum SWIPETYPE : byte
{
    None,
    Left,
    Right,
    Up,
    Down,
    Hold,
}
