using Enums;

namespace GubboRun.Game;

/// <summary>A list of block designs. A design's index in the list is its identity within its site.</summary>
public partial class BlockInfo : DataAsset
{
    /// <summary>World units in one unit of <see cref="BlockTemplate.BlockLength"/>.</summary>
    public const int LengthUnit = 6;

    public BlockTemplate[] Blocks = [];

    /// <summary>An obstacle, a collectable or a row of them, as a design places it.</summary>
    public struct LaneObject
    {
        public LaneObjectGroupType GroupType;
        public LaneObjectType ObjectType;
        public bool UsesSharedAsset;
        public int ObjectAssetIndex;
        public bool RandomizeLane;
        public bool DisableShadow;
        public LANE Lane;
        public LAYER Layer;
        public byte Width;
        public bool CustomPosition;
        public Vector3 Position;
        public Vector3 Rotation;
        public Vector3 Scale;
        public float ReactToPlayedDist;
        public bool CannotCollide;
        public MovementDirection MovementDirection;
        public float MovementSpeed;
        public float StoppingDistance;
        public LaneObjectType ChildObjectType;
        public bool ChildUsesSharedAsset;
        public int ChildObjectAssetIndex;
        public int ChildObjectCount;
        public float ChildObjectExtraOffset;
        public GroupCurve GroupCurve;
        public float ParentZBounds;
        public float ChildrenZBounds;

        public readonly bool IsRandomized() => RandomizeLane;
    }

    /// <summary>A piece of scenery. Props are never mirrored.</summary>
    public struct Prop
    {
        public LaneObjectType PropType;
        public bool DisableShadow;
        public Vector3 LocalPosition;
        public Vector3 LocalRotation;
        public Vector3 LocalScale;
    }

    /// <summary>One length unit of ground: the left, middle and right part.</summary>
    public struct LanePiece
    {
        public LanePart[] LaneParts;
    }

    /// <summary>One lane of a <see cref="LanePiece"/>. A negative index leaves the place empty.</summary>
    public struct LanePart
    {
        public int AssetIndex;
        public float LayerMultiplier;
    }

    /// <summary>A hole in the ground, as a box in the block's space.</summary>
    public struct LaneTrigger
    {
        public Vector3 center;
        public Vector3 size;
    }
}
