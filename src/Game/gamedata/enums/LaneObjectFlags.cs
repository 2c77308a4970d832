namespace Enums;

/// <summary>Authoring marks on a lane object template.</summary>
[Flags]
public enum LaneObjectFlags
{
    None = 0,
    MultipleShadows = 2,
    AllowDefaultSizeCollider = 4,
    AllowSmallCollider = 8,
    AllowColliderVsMeshVolumeDifference = 16,
    NoCollider = 32,
    Dummy = 1073741824,
}
