namespace Enums;

/// <summary>Whether a design's record is one object, a row of children, or a parent followed by children.</summary>
public enum LaneObjectGroupType : byte
{
    SingleObject,
    Group,
    GroupWithParent,
}
