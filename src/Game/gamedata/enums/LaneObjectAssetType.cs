namespace Enums;

/// <summary>The broad kind of a lane object.</summary>
public enum LaneObjectAssetType : byte
{
    None = 0,
    Collectable = 1,
    Obstacle = 2,
    Prop = 3,
}
