namespace Enums;

/// <summary>What a powered head-on hit does to an obstacle. Only the first two values let it be knocked away.</summary>
public enum LaneObjectDestroyType : byte
{
    Default = 0,
    FlyOff = 1,
    Disappear = 2,
    Indestructible = 3,
    Fall = 4,
}
