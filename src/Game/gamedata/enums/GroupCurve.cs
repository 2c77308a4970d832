namespace Enums;

/// <summary>The shape along which a group's children are laid out.</summary>
public enum GroupCurve : byte
{
    None,
    LeftOneLane,
    LeftTwoLanes,
    RightOneLane,
    RightTwoLanes,
    FullJump,
    JumpFirstHalf,
    JumpLastHalf,
    JumpDownFromH2,
}
