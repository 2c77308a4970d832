/*
 * Turns obstacle words into records. AddObstacle splits off the motion, finds the kind by name and
 * width, checks the place and marks long kinds in cover, which later words read for height and for
 * '|'. WithMotion also sets flags on the whole block. Tunnel blocks go their own way and are
 * placed on a wall by OnTunnelWall.
 */
using Enums;

namespace GubboRun.Content;

sealed partial class DesignGrid
{
    const float OncomingSpeed = 8;
    const float CrossingSpeed = 3;

    /// <summary>Two seconds ahead of the runner: the game stretches it with the speed.</summary>
    const float ReactionDistance = 40;

    void AddObstacle(string word, Cell cell)
    {
        // 'H1:left' is the name 'H1' with the motion 'left'. With two colons the whole word stays
        // the name and matches no kind.
        var (name, motion) = word.Split(':') is [var first, var second] ? (first, second) : (word, null);
        var width = WidthAt(cell);
        var kind = FindKind(name, width) ?? throw Fault(cell, $"there is no obstacle '{name}' of width {width}");
        if (IsInTunnel(cell.Row))
            throw Fault(cell, "only 'wall' can stand in a tunnel");
        if (Enumerable.Range(cell.Lane, width).Any(lane => cover[cell.Row, lane].Kind != null || Has(cell with { Lane = lane }, Hole)))
            throw Fault(cell, $"'{name}' stands in another obstacle or over a hole");
        // Must follow the check above, which would otherwise find this obstacle in its own way.
        if (kind.IsLong)
            Cover(kind, cell);

        var record = Record(kind.Type, cell, width) with { ObjectAssetIndex = VariantAt(cell), ReactToPlayedDist = ReactionDistance };
        records.Add(motion == null ? record : WithMotion(record, motion, cell));
    }

    static ObstacleKind? FindKind(string name, int width)
    {
        // At width 2, 'H1g' becomes 'H1W2g': the width goes before a closing 'g'.
        var typeName = width == 1 ? name : name.TrimEnd('g') + $"W{width}" + (name.EndsWith('g') ? "g" : "");
        return ObstacleKind.All.FirstOrDefault(kind => kind.Lanes == width && kind.Type.ToString() == $"Obstacle_{typeName}");
    }

    /// <summary>
    /// Row / 2 is whole division, so rows 0 and 1 of a lane share a variant, while neighbouring
    /// lanes take successive ones.
    /// </summary>
    int VariantAt(Cell cell) => ((int)design.BlockIdentifier + cell.Lane + cell.Row / 2) % SiteLook.ObstacleVariants;

    void Cover(ObstacleKind kind, Cell cell)
    {
        // Has is false past the last row too, so the index Row + 1 below stays inside cover.
        if (!Has(cell.Ahead(), "|"))
            throw Fault(cell, "a long obstacle covers two rows: the next one needs a '|'");

        cover[cell.Row, cell.Lane] = (kind, true);
        cover[cell.Row + 1, cell.Lane] = (kind, false);
    }

    BlockInfo.LaneObject WithMotion(BlockInfo.LaneObject record, string motion, Cell cell)
    {
        // Returns before the flags are set: a random lane doesn't mark the block as moving.
        if (motion == "any")
            return record with { RandomizeLane = true };

        (record.MovementDirection, record.MovementSpeed) = motion switch
        {
            "towards" => (MovementDirection.Towards, OncomingSpeed),
            "left" => (MovementDirection.Left, CrossingSpeed),
            "right" => (MovementDirection.Right, CrossingSpeed),
            _ => throw Fault(cell, $"there is no motion ':{motion}'"),
        };
        design.SetFlag(BlockFlags.ContainsMoving, true);
        if (record.MovementDirection != MovementDirection.Towards)
            design.SetFlag(BlockFlags.ContainsSidewaysMoving, true);
        return record;
    }

    void AddTunnelBlock(Cell cell) =>
        records.Add(Record(LaneObjectType.Obstacle_Wallrun, cell) with
        {
            CustomPosition = true,
            Position = OnTunnelWall(cell),
            ObjectAssetIndex = VariantAt(cell)
        });

    /// <summary>
    /// Lane 0 gives -X and lane 2 gives +X. The middle lane and rows outside the tunnel are refused
    /// here, so callers make no check of their own.
    /// </summary>
    Vector3 OnTunnelWall(Cell cell) => IsInTunnel(cell.Row) && cell.Lane != 1
        ? new Vector3((cell.Lane - 1) * RoadGrid.WallRunner.X, RoadGrid.WallRunner.Y, cell.Z)
        : throw Fault(cell, "this belongs on the left or right wall of a tunnel");
}
