namespace Enums;

/// <summary>Special rules of a mission's level.</summary>
[Flags]
public enum MissionFlags
{
    None = 0,
    EverythingProtectionHack = 2,
    DontLoopPredefinedBlocks = 4,
}
