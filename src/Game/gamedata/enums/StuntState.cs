namespace Enums;

/// <summary>The phase of a stunt.</summary>
public enum StuntState : byte
{
    None,
    OnStuntRamp,
    PerformingStunt,
    StuntFly,
}
