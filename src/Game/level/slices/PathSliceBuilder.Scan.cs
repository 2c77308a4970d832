/*
 * Scans the probe lines forward with rays and cuts them into free and blocked slices. TryStep
 * casts one ray, SortRaycastHits turns its hits into stretches in ListEntryExit, and
 * AddBlockedStretches merges these into the line's ring of slices. Two positions are kept for a
 * line: CurrentPos.Z, where the next ray starts, and FarZ, where the open slice ends, which can
 * lie further on when a collider reaches past the ray.
 */
namespace GubboRun.Game;

public partial class PathSliceBuilder
{
    const float ShortestStep = 10;
    const float Tolerance = 0.01f;
    const float RangeEndTolerance = 0.25f;
    const float RampDepthPerThickness = 2 * 1.41f;

    /// <summary>Scans one line a little further, if there is room ahead of it.</summary>
    public void TryStep(int row, int col)
    {
        // By reference, so that changes reach the struct in the array and not a copy.
        ref var line = ref MyLaneSlices[row, col];
        if (line.NeedReset != 0)
            InitSlices(row, col);

        var startZ = line.CurrentPos.Z;
        // A row may not overtake the row below. With a far limit of 100 and the lower row scanned
        // to 60, a line at 55 has 5 units left, less than ShortestStep, and waits.
        var available = (row > 0 ? MathF.Min(LimitFarZ, MyLaneSlices[row - 1, col].CurrentPos.Z) : LimitFarZ) - startZ;
        if (available < ShortestStep)
            return;
        if (row > 0 && MyLaneSlices[row - 1, col].FindSlice(startZ) < 0)
        {
            Log.WriteError($"{DP}No slice below. posZ {startZ} row {row} col {col}");
            return;
        }

        var offset = LaneInfos[Array2dTo1d(row, col, CountCols)].Offset;
        var origin = line.CurrentPos + new Vector3(offset.X, YOffset + offset.Y, 0);
        var distance = MathF.Min(RayDistance, available);
        var hitCount = Physics.RaycastAll(origin, Vector3.Forward, distance, RaycastResults, Gval.LayerMask_Ground | Gval.LayerMask_Trigger);
        if (hitCount >= MostHits)
            Log.WriteError($"{DP}RaycastResults array not big enough. Start pos {origin}");

        if (hitCount == 0)
        {
            // The blocked slice ends at FarZ, not startZ: a box from 18 to 24, met by a ray that
            // ended at 20, blocks up to 24.
            if (line.OpenType != FieldType.Good)
                line.EndSlice(FieldType.Good, line.FarZ, ForceChange.None, this);
            line.GrowCurrentSlice(startZ + distance);
        }
        else
        {
            SortRaycastHits(hitCount, ListEntryExit, row, col, startZ, distance);
            AddBlockedStretches(ref line, startZ + distance);
            // The list is shared by the lines and SortRaycastHits appends to it, so it must be
            // empty before the next step.
            ListEntryExit.Clear();
        }

        // Moves on by the ray's length, not to FarZ, so that colliders which begin beside a long
        // one are still found.
        line.CurrentPos.Z += distance;
    }

    public void InitSlices(int row, int col) => MyLaneSlices[row, col].Restart(row, col, LaneInfos[Array2dTo1d(row, col, CountCols)]);

    public void SortRaycastHits(int countHit, List<RaycastHitEntryExit> outList, int row, int col, float startZ, float distanceAvailable)
    {
        ref var line = ref MyLaneSlices[row, col];
        foreach (var hit in RaycastResults.AsSpan(0, countHit))
        {
            var stretch = StretchOf(hit);

            // The next ray will start inside this collider and not see it.
            if (stretch.ExitZ - startZ >= distanceAvailable - RangeEndTolerance)
            {
                line.InsideColliderUntilZ = MathF.Max(line.InsideColliderUntilZ, stretch.ExitZ);
                line.InsideColliderAfterZ = MathF.Max(line.InsideColliderAfterZ, stretch.EntryZ);
            }

            outList.Add(stretch);
        }

        // AddBlockedStretches merges in one pass and needs ascending entries.
        outList.Sort(static (a, b) => a.EntryZ.CompareTo(b.EntryZ));
    }

    static RaycastHitEntryExit StretchOf(in Hit hit)
    {
        var entryZ = hit.Point.Z;
        var layer = hit.Collider.SceneObject.Layer;
        if (hit.Collider is BoxCollider { Size: var size })
        {
            // A ramp's depth is 2.82 times its thinnest side, so 0.5 gives 1.41.
            if (layer == Gval.layer_Ramp)
                return new(entryZ, entryZ + RampDepthPerThickness * MathF.Min(size.X, MathF.Min(size.Y, size.Z)), ForceChange.Up);
            if (layer == Gval.layer_Obstacle || layer == Gval.layer_Trigger)
                return new(entryZ, entryZ + size.Z, layer == Gval.layer_Trigger ? ForceChange.Trigger : ForceChange.None);
        }

        Log.WriteError($"{DP}Unhandled layer {layer} path {Tools.getFullPath(hit.Collider.Transform)} pos {hit.Collider.Transform.Position}");
        return new(entryZ, entryZ + 1, ForceChange.None);
    }

    void AddBlockedStretches(ref LaneSlices line, float endZ)
    {
        var first = ListEntryExit[0];
        // A gap before the first hit becomes a free slice. That leaves a free slice open, so the
        // next test closes it again where the hit begins.
        if (line.OpenType != FieldType.Good && first.EntryZ > line.FarZ + Tolerance)
            line.EndSlice(FieldType.Good, line.FarZ, ForceChange.None, this);
        if (line.OpenType == FieldType.Good)
            line.EndSlice(FieldType.Bad, first.EntryZ, first.ForceChange, this);

        var blockedUntilZ = MathF.Max(first.ExitZ, line.FarZ);
        foreach (var (entryZ, exitZ, forceChange) in ListEntryExit)
        {
            // Stretches that overlap or lie no more than MinSpaceForGoodSlice apart become one: 10
            // to 12 and 11 to 15 are blocked until 15.
            if (entryZ - blockedUntilZ > MinSpaceForGoodSlice)
            {
                line.EndSlice(
                    FieldType.Good, blockedUntilZ, IsInsideOpenCollider(line, entryZ, exitZ) ? ForceChange.None : forceChange, this);
                line.EndSlice(FieldType.Bad, entryZ, forceChange, this);
            }

            blockedUntilZ = MathF.Max(blockedUntilZ, exitZ);
        }

        // A stretch that reaches the end of the range stays open, and the next step closes it.
        if (blockedUntilZ < endZ - Tolerance)
            line.EndSlice(FieldType.Good, blockedUntilZ, ListEntryExit[^1].ForceChange, this);
        // Lies past endZ if a collider does, which is how FarZ gets ahead of CurrentPos.Z.
        line.GrowCurrentSlice(MathF.Max(blockedUntilZ, endZ));
    }

    /// <summary>
    /// Both bounds are negative infinity after a restart, so this is false until a collider has
    /// reached the end of a ray.
    /// </summary>
    static bool IsInsideOpenCollider(in LaneSlices line, float entryZ, float exitZ) =>
        exitZ <= line.InsideColliderUntilZ + Tolerance && entryZ >= line.InsideColliderAfterZ - Tolerance;
}
