namespace Enums;

/// <summary>The height class of an obstacle's collider.</summary>
public enum LaneObjectHeight : byte
{
    Ignore = 0,
    OneLayer = 1,
    TwoLayers = 2,
}
