namespace Enums;

/// <summary>What the body and the player may do right now.</summary>
[Flags]
public enum CONTROLSTATE
{
    NoControl = 0,
    MovementControl = 2,
    InputControl = 4,
    FullControl = MovementControl | InputControl,
    DeclineControl = 8,
    RiseControl = 16,
    AnimationControl = DeclineControl | RiseControl,
}
