namespace GubboRun.Game;

/// <summary>
/// Keeps a picture of the free ways ahead: fifteen probe lines, five heights in each of three lanes, cut along Z into free and
/// blocked slices. One line advances at a time, so a frame costs a ray or two.
/// </summary>
public partial class PathSliceBuilder : Component
{
    public const int CountRows = 5;
    public const int CountCols = 3;
    public const string DP = "PathSliceBuilder - ";

    const int MostHits = 20;
    const float SecondsPerStep = 1 / 30f;

    public static PathSliceBuilder Instance = null!;

    [NotCopied] public Transform FollowTargetZ = null!;

    /// <summary>Used in place of the follow target's Z unless it is not a number.</summary>
    public float FollowTargetZOverride = float.NaN;
    public float LimitFarZ = 100;
    public float LimitNearZ;
    public float MaxDistanceAfterTarget = 100;
    public float RayDistance = 50;
    public float YOffset;

    /// <summary>A gap between two blocked stretches counts as free only when it is longer than this.</summary>
    public float MinSpaceForGoodSlice;
    public int UseOnlyRow = -1;
    public int UseOnlyCol = -1;
    public LaneInfo[] LaneInfos = new LaneInfo[CountRows * CountCols];

    /// <summary>Infinite while the scanner is idle.</summary>
    public float DelaySeconds = float.PositiveInfinity;
    public int CurrentRow;
    public int CurrentCol;
    public float DeltaTimeAccumulated;

    [NotCopied]
    public LaneSlices[,] MyLaneSlices = new LaneSlices[CountRows, CountCols];

    readonly Hit[] RaycastResults = new Hit[MostHits];
    readonly List<RaycastHitEntryExit> ListEntryExit = new(MostHits);

    public enum FieldType : byte
    {
        Good,
        Great,
        Ramp,
        Bad,
    }

    public enum GroundType : byte
    {
        Grounded,
        Air,
    }

    /// <summary>What a blocked stretch asks of a runner.</summary>
    public enum ForceChange : byte
    {
        None,
        Left,
        Right,
        Up,
        Down,
        Trigger,
    }

    public static int Array2dTo1d(int row, int col, int width) => col + row * width;

    public static void Array1dTo2d(int index, int width, out int row, out int col) => (row, col) = Math.DivRem(index, width);

    /// <summary>The lower rows all give one layer up: whoever is put there drops in from above.</summary>
    public static Vector3 WorldPositionFromRowCol(int row, int col, float z) =>
        new((col - 1) * LevelController.LaneWidth, LevelController.GetGroundYPos + Math.Max(1, row - 1) * LevelController.LayerHeight, z);

    public void GetRowColFromWorldPos(Vector3 worldPos, out int row, out int col)
    {
        col = (int)LevelController.GetClosestLane(worldPos.X) + 1;
        for (row = 0; row < CountRows; row++)
        {
            if (worldPos.Y < LevelController.GetGroundYPos + LaneInfos[row * CountCols].Offset.Y)
                return;
        }

        row = 1;
    }

    /// <summary>Starts every line afresh at the near limit.</summary>
    public void ResetToNewYHeight(float posY)
    {
        YOffset = posY;
        CurrentRow = CurrentCol = 0;
        for (var row = 0; row < CountRows; row++)
        {
            for (var col = 0; col < CountCols; col++)
            {
                ref var line = ref MyLaneSlices[row, col];
                line.NearZ = line.CurrentPos.Z = LimitNearZ;
                line.NeedReset = 1;
            }
        }
    }

    public void ResetToNewYHeightAndZPos(float posY, float posZ)
    {
        LimitNearZ = posZ;

        // The far limit belongs to the road that is gone; scanning up to it would run far past the new one.
        LimitFarZ = posZ + MaxDistanceAfterTarget;
        ResetToNewYHeight(posY);
    }

    /// <summary>Steps every selected line once.</summary>
    public void DoStep()
    {
        for (var col = 0; col < CountCols; col++)
        {
            for (var row = 0; row < CountRows; row++)
            {
                if ((UseOnlyRow < 0 || UseOnlyRow == row) && (UseOnlyCol < 0 || UseOnlyCol == col))
                    TryStep(row, col);
            }
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        FollowTargetZ = LevelController.instance.MainCamera.Transform;
        FollowTarget();
        ResetToNewYHeight(LevelController.GetGroundYPos);
    }

    protected override void OnFrame()
    {
        if (DelaySeconds > 0)
        {
            DelaySeconds -= Time.Delta;
            return;
        }

        var interval = SecondsPerStep / LevelController.instance.MainCharacterController.ActiveController.SpeedModifiedMult;
        if (!float.IsFinite(interval) || interval <= 0)
            return;

        DeltaTimeAccumulated += Time.Delta;
        for (; DeltaTimeAccumulated >= interval; DeltaTimeAccumulated -= interval)
            StepNextLine();
    }

    /// <summary>Rows are taken from the bottom up, because no row may get ahead of the one below it.</summary>
    void StepNextLine()
    {
        TryStep(CurrentRow, CurrentCol);
        if (++CurrentRow < CountRows)
            return;

        CurrentRow = 0;
        if (++CurrentCol < CountCols)
            return;

        CurrentCol = 0;
        FollowTarget();
    }

    void FollowTarget()
    {
        LimitNearZ = float.IsNaN(FollowTargetZOverride) ? FollowTargetZ.Position.Z : FollowTargetZOverride;
        LimitFarZ = LimitNearZ + MaxDistanceAfterTarget;
    }

    /// <summary>Where a probe line runs: its X, and its height above the ground.</summary>
    public struct LaneInfo
    {
        public Vector2 Offset;
        public byte Row;
        public byte Col;
        public FieldType DefaultFieldType;
        public GroundType DefaultGroundType;
    }

    /// <summary>The stretch of a probe line that lies inside one collider.</summary>
    public readonly record struct RaycastHitEntryExit(float EntryZ, float ExitZ, ForceChange ForceChange);
}
