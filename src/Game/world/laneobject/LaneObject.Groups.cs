/*
 * Links the members of a group, such as a row of coins, and shapes the row. The parent keeps its
 * children in slots, and a child knows its parent and its own slot, so LeaveGroup has to undo both
 * sides. GetCurvedChildOffset works out a child's place from its index alone.
 */
using Enums;

namespace GubboRun.Game;

public partial class LaneObject
{
    public LaneObject?[] GetChildren() => MyChildObjects;

    /// <summary>
    /// Null empties the slot. Groups don't nest, so a child is refused children of its own.
    /// </summary>
    public void SetChild(int childIndex, LaneObject? childObject)
    {
        if (isChild)
        {
            Log.WriteError("Tried to set child, even when object was marked as child.");
            return;
        }

        MyChildObjects[childIndex] = childObject;
        if (ShadowDisabled && childObject.Exists)
            childObject.DisableShadow();
    }

    /// <summary>Where a child of this group lies along the group's curve, at the given speed step.</summary>
    public Vector3 GetCurvedChildOffset(int childIndex, int speed)
    {
        // The enum value doubles as the array index, so GroupCurves2 must follow the order of
        // GroupCurve. Values beyond its end give no offset.
        if (groupCurve == GroupCurve.None || !GroupParent || (int)groupCurve >= CurveController.Instance.GroupCurves2.Length)
            return Vector3.Zero;

        var shape = CurveController.Instance.GroupCurves2[(int)groupCurve];
        var runner = General.BasicRunnerSettings;
        var z = shape.ChildSpacing * childIndex;
        // Jumps get longer with speed, and an arc of coins has to stretch with them.
        if (General.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.CollectableCurvesScaleWithSpeed))
            z *= (runner.MaxMovementSpeed / runner.MovementSpeed - 1f) / General.SpeedIncreaseSteps * speed + 1f;

        var value = shape.curve.Evaluate(childIndex);
        return groupCurve switch
        {
            GroupCurve.LeftOneLane or GroupCurve.LeftTwoLanes => new Vector3(-value * General.LaneWidth, 0f, z),
            GroupCurve.RightOneLane or GroupCurve.RightTwoLanes => new Vector3(value * General.LaneWidth, 0f, z),
            _ => new Vector3(0f, value * runner.JumpHeight, z),
        };
    }

    void LeaveGroup()
    {
        // The slot is emptied first, while the parent can still be reached.
        if (MyParentObject.Exists)
            MyParentObject.SetChild(MySiblingIndex, null);
        else
            Log.WriteError($"MyParentObject is null on object {ObjectType} {Path}");
        MyParentObject = null;
    }
}
