namespace Enums;

/// <summary>Whether a mission's targets are successive stars or one chosen entry.</summary>
public enum MissionTargetType
{
    IncrementalTargets = 0,
    SpecificTarget = 1,
}
