namespace Enums;

/// <summary>The opening at the bottom of an obstacle that the runner can slide through.</summary>
public enum HOLESIZE : byte
{
    NoHole = 0,
    HalfLayer = 1,
    OneLayer = 2,
}
