namespace Enums;

/// <summary>The three lanes; the value is the lane's offset from the middle.</summary>
public enum LANE : sbyte
{
    Left = -1,
    Middle = 0,
    Right = 1,
}
