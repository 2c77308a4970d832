namespace Enums;

/// <summary>What a movement mode is doing with the body.</summary>
public enum MOVEMENTSTATE
{
    Running,
    Jumping,
    Dropping,
    Sliding,
    QuickLanding,
    Rolling,
    FreeFalling,
    ClimbingRamp,
    Dead,
}
