namespace Enums;

/// <summary>What a lane part is.</summary>
public enum LaneType : byte
{
    Solid,
    HoleStarting,
    Hole,
    HoleEnding,
    Turn_Right,
    Turn_Left,
    Turn_From_Right,
    Turn_From_Left,
    Stunt,
}
