namespace Enums;

/// <summary>What a block design contains and how it may be used.</summary>
[Flags]
public enum BlockFlags
{
    None = 0,
    ContainsMoving = 2,
    ContainsSidewaysMoving = 4,
    DisableMirroring = 8,
    StuntLanesOnly = 16,
    COUNT = 17,
}
