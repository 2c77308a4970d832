namespace Enums;

/// <summary>Where a lane object moves, or where a planned block lies: forward is the main road, left and right are branches.</summary>
public enum MovementDirection
{
    None,
    Towards,
    Right,
    Left,
    Up,
    Down,
    Forward,
}
