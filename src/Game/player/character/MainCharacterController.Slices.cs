/*
 * Reads the path grid, five rows by three columns of slices along Z, to tell how far a cell stays
 * free ahead of a point. TryFindSlice turns a row or column outside the grid into a plain miss, so
 * callers can ask for neighbours such as row + 1 or col - 1 without checking them first.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const int SliceRows = 5;
    const int SliceColumns = 3;
    const float ProbeHeight = 0.66f;
    const float LookAheadMargin = 0.4f;

    /// <summary>How far ahead of a z a cell of the path grid is free, or -1 when it is not.</summary>
    public static float LaneSafeDistanceLeft(int row, int col, float posZ, bool allowSearchBelow, float minDistanceOnTrigger)
    {
        if (!TryFindSlice(row, col, posZ, out var slice))
            return -1;

        var own = FreeDistance(slice, posZ, minDistanceOnTrigger) ?? -1;
        // In rows 1 and 2 the ground below limits the result: 30 free above 12 of good ground
        // gives 12, and above ground that is not free gives 0. Without a ground slice the cell's
        // own 30 stands.
        return allowSearchBelow && row is 1 or 2 && TryFindSlice(0, col, posZ, out var ground)
            ? MathF.Min(own, FreeDistance(ground, posZ, minDistanceOnTrigger) ?? 0)
            : own;
    }

    public static int GetBestIndex(ReadOnlySpan<float> values, out float bestValue)
    {
        var best = 0;
        for (var i = 1; i < values.Length; i++)
        {
            // The strict comparison keeps the first of equal values. The span must not be empty,
            // as its first element is read regardless.
            if (values[i] > values[best])
                best = i;
        }

        bestValue = values[best];
        return best;
    }

    public float GetSliceDistanceLeft(int row, int col, float posZ, out PathSliceBuilder.FieldType fieldType)
    {
        var found = TryFindSlice(row, col, posZ, out var slice);
        fieldType = found ? slice.MyFieldType : PathSliceBuilder.FieldType.Bad;
        // Unlike LaneSafeDistanceLeft, this measures a slice of whatever type. The type is
        // reported even when the slice does not cover posZ and the distance is negative infinity.
        return found && Covers(slice, posZ) ? slice.MyStartPosZ + slice.Distance - posZ : float.NegativeInfinity;
    }

    internal static (int Row, int Col) CellAt(Vector3 feet)
    {
        PathSliceBuilder.Instance.GetRowColFromWorldPos(feet + Vector3.Up * ProbeHeight, out var row, out var col);
        return (row, col);
    }

    internal float LookAheadZ(Vector3 feet) =>
        feet.Z + BasicRunner.StandCollider.Center.Z + BasicRunner.StandCollider.Radius + LookAheadMargin;

    static bool TryFindSlice(int row, int col, float posZ, out PathSliceBuilder.Slice slice)
    {
        slice = default;
        if (row is < 0 or >= SliceRows || col is < 0 or >= SliceColumns)
            return false;

        ref var line = ref PathSliceBuilder.Instance.MyLaneSlices[row, col];
        var index = line.FindSlice(posZ);
        if (index >= 0)
            slice = line.Slices[index];
        return index >= 0;
    }

    static bool Covers(in PathSliceBuilder.Slice slice, float z) => slice.MyStartPosZ <= z && z <= slice.MyStartPosZ + slice.Distance;

    static float? FreeDistance(in PathSliceBuilder.Slice slice, float z, float minDistanceOnTrigger)
    {
        if (slice.MyFieldType != PathSliceBuilder.FieldType.Good || !Covers(slice, z))
            return null;

        var left = slice.MyStartPosZ + slice.Distance - z;
        // A trigger slice counts as at least the given minimum: with 0.3 left and a minimum of 1
        // it gives 1.
        return slice.ForceChange == PathSliceBuilder.ForceChange.Trigger ? MathF.Max(left, minDistanceOnTrigger) : left;
    }
}
