using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const float SafeDistance = 20f;
    const int ContinueRow = 1;
    const int ContinueTries = 40;
    const float ContinueSearchStep = 2f;
    const float FallbackLift = 3f;
    const float GapBeforeTrigger = 4f;

    /// <summary>False where the mode keeps him where he is.</summary>
    public bool WarpToPos(Vector3 position, int row, int col)
    {
        if (Level.CurrentGameMode is not (Enums.GameMode.Default or Enums.GameMode.RailSlide))
            return false;

        // A new start, in the spot's lane at once.
        var oldZ = MyTransform.Position.Z;
        BasicRunner.WarpToLane((Enums.LANE)(col - 1), 0);
        BasicRunner.PutAt(position);
        Level.PlayerMovedForward(Maths.CeilToInt(position.Z - oldZ));
        return true;
    }

    /// <summary>
    /// Moves the character sideways or upwards out of an obstacle that does not give way, judged from where he meets it: from where
    /// the frame began, the look ahead would fall short of the obstacle by as much as a frame's step.
    /// </summary>
    public void MoveToSafeLane(bool allowMoveForward, bool allowDoubleLaneChange, Meeting? meeting = null)
    {
        if (Level.CurrentGameMode is Enums.GameMode.WallRun or Enums.GameMode.WallRunMidWall || BasicRunner.LaneHeightChangeInProgress)
            return;

        var position = meeting?.Feet ?? MyTransform.Position;
        var (row, col) = CellAt(position);
        var z = meeting is { } met ? met.Point.Z + LookAheadMargin : LookAheadZ(position);
        var outOf = meeting?.Obstacle;
        Spot Rate(int up, int aside, float lift, bool searchBelow, float minOnTrigger = 0) =>
            new(row + up, col + aside, lift, LaneSafeDistanceLeft(row + up, col + aside, z, searchBelow, minOnTrigger));

        Spot left = Rate(0, -1, 0, true, 1), right = Rate(0, 1, 0, true, 1), up = Rate(1, 0, 1, true), here = Rate(0, 0, 1, true);
        if (TryWarpToFirstSafe(outOf, [here, Spot.Better(right, left), up]))
            return;

        var best = allowDoubleLaneChange
            ? Spot.Best([left, right, Rate(0, -2, 0, true), Rate(0, 2, 0, true), up, here])
            : Spot.Best([left, right, up, here]);
        if (best.Free > 0 && !allowMoveForward)
        {
            WarpTo(best, outOf);
            return;
        }

        Spot upLeft = Rate(1, -1, 1, false), upRight = Rate(1, 1, 1, false), upUp = Rate(2, 0, 1, false), upUpUp = Rate(3, 0, 1, false);
        if (TryWarpToFirstSafe(outOf, [Spot.Better(upRight, upLeft), upUp, upUpUp]))
            return;

        best = Spot.Best([best, upLeft, upRight, upUp, upUpUp]);
        if (best.Free > 0)
        {
            WarpTo(best, outOf);
            return;
        }

        Log.WriteError($"No safe lane found from rowOrig {row} colOrig {col} row {row} col {col} leftOk {left.Free} rightOk {right.Free}"
            + $" upOk {up.Free} upLeftOk + {upLeft.Free} upRightOk {upRight.Free} upUpOk {upUp.Free} upUpUpOk {upUpUp.Free}");
    }

    /// <summary>
    /// Places the character at the first free stretch ahead, but never beyond a trigger. That is a new start, after a death or with
    /// him lost off the road: the picture cuts with him there, in the camera of the lane that he comes to, rather than chasing him.
    /// </summary>
    public void MoveToSafeContinueSpot()
    {
        if (PutOnSafeContinueSpot())
        {
            BasicRunner.AdjustCameraToLane(ClosestLane(MyTransform.Position.X));
            Rig.CutWithRunner();
        }
    }

    bool PutOnSafeContinueSpot()
    {
        if (BasicRunner.LaneHeightChangeInProgress)
        {
            Log.WriteWarning("MoveToSafeContinueSpot bad call. Lane height change ongoing");
            return false;
        }

        var position = MyTransform.Position;
        if (position.Z > Level.zPosForNextBlock)
        {
            Log.WriteWarning($"Warping player backwards from {position.Z} to {Level.zPosForNextBlock}");
            position.Z = Level.zPosForNextBlock;
        }

        var searchZ = position.Z + BasicRunner.StandCollider.Center.Z + 1.2f * BasicRunner.StandCollider.Radius;
        for (var i = 0; i < ContinueTries; i++, searchZ += ContinueSearchStep)
        {
            var col = FreestColumn(searchZ, true, out var free);
            if (free < SafeDistance)
                continue;

            return WarpAhead(position, col, searchZ);
        }

        var cell = CellAt(position);
        var target = PathSliceBuilder.WorldPositionFromRowCol(cell.Row, cell.Col, position.Z) + Vector3.Up * FallbackLift;
        Log.WriteWarning($"No safe continue spot found. Warping from {position} to {target}");
        return WarpToPos(target, cell.Row, cell.Col);
    }

    bool WarpAhead(Vector3 start, int col, float z)
    {
        var target = PathSliceBuilder.WorldPositionFromRowCol(ContinueRow, col, z);
        if (Physics.Raycast(start with { Y = target.Y }, Vector3.Forward, z - start.Z + 1, out var trigger, Gval.LayerMask_Trigger))
        {
            z = trigger.Point.Z - GapBeforeTrigger;
            col = FreestColumn(z - 1, false, out _);
            target = PathSliceBuilder.WorldPositionFromRowCol(ContinueRow, col, z);
        }

        return WarpToPos(target, ContinueRow, col);
    }

    static int FreestColumn(float z, bool allowSearchBelow, out float free)
    {
        Span<float> values = stackalloc float[SliceColumns];
        for (var col = 0; col < values.Length; col++)
            values[col] = LaneSafeDistanceLeft(ContinueRow, col, z, allowSearchBelow, 0);
        return GetBestIndex(values, out free);
    }

    bool TryWarpToFirstSafe(Collider? outOf, ReadOnlySpan<Spot> spots)
    {
        foreach (var spot in spots)
        {
            if (spot.Free < SafeDistance)
                continue;

            WarpTo(spot, outOf);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Out of an obstacle that does not give way, he is thrown to the spot rather than put there: put at once, he would leave the
    /// picture faster than the camera can follow without a cut.
    /// </summary>
    void WarpTo(Spot spot, Collider? outOf)
    {
        var place = PathSliceBuilder.WorldPositionFromRowCol(spot.Row, spot.Col, MyTransform.Position.Z) + Vector3.Up * spot.Lift;
        if (Level.CurrentGameMode == Enums.GameMode.Default && ActiveController == BasicRunner)
            BasicRunner.ThrowOutOf(outOf, spot.Lift > 0 ? place.Y : null, (Enums.LANE)(spot.Col - 1));
        else
            WarpToPos(place, spot.Row, spot.Col);
    }

    /// <summary>Where the runner meets an obstacle: his feet then, and the point where he touches it.</summary>
    public readonly record struct Meeting(Collider? Obstacle, Vector3 Feet, Vector3 Point);

    /// <summary>A cell of the path grid and how far it is free. Of two that are equally free, the first is the better.</summary>
    readonly record struct Spot(int Row, int Col, float Lift, float Free)
    {
        public static Spot Better(Spot first, Spot second) => second.Free > first.Free ? second : first;

        public static Spot Best(ReadOnlySpan<Spot> spots)
        {
            var best = spots[0];
            foreach (var spot in spots)
                best = Better(best, spot);
            return best;
        }
    }
}
