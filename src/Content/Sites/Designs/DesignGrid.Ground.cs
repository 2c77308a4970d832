/*
 * Derives the floor, the hole triggers and the terrain from the grid's words and writes them
 * straight into the design. Fill calls FillGround last; it needs the tunnel range but none of the
 * records. PartAt picks a floor part for each cell, where a hole wins over a slope and a slope
 * over a stunt ramp.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

sealed partial class DesignGrid
{
    const string Hole = "_", Rising = "/", Falling = "\\", StuntRamp = "stunt";
    /// <summary>
    /// Together these make the trigger box reach from -1.5 to 0.5.
    /// </summary>
    const float HoleCentreY = -0.5f, HoleBoxHeight = 2;

    void FillGround()
    {
        var pieces = Cells.Select(PartAt).Chunk(Lanes).Select(parts => new BlockInfo.LanePiece { LaneParts = parts }).ToArray();
        // A road whose rows are all just parts 0 up to Lanes - 1 is stored as no pieces at all.
        var isPlain = pieces.All(piece => piece.LaneParts.Select(part => part.AssetIndex).SequenceEqual(Enumerable.Range(0, Lanes)));
        design.LanePieces = isPlain ? [] : pieces;
        // Only a hole cell with none before it starts a trigger; holes side by side get one per
        // lane.
        design.LevelTriggers = [.. Cells.Where(cell => Has(cell, Hole) && !Has(cell.Ahead(-1), Hole)).Select(HoleFrom)];
        design.TerrainAssetIndexes = [.. Enumerable.Range(0, rows.Length).Select(TerrainAt)];
    }

    int TerrainAt(int row)
    {
        if (IsInTunnel(row))
            return row == tunnel.Start.Value ? Terrain.TunnelMouth : Terrain.Tunnel;
        return ((int)design.BlockIdentifier + row) % SiteLook.VergeVariants;
    }

    BlockInfo.LanePart PartAt(Cell cell)
    {
        // A crossing brings its own floor.
        if (design.IsJunction())
            return new BlockInfo.LanePart { AssetIndex = -1 };
        if (Has(cell, Hole))
            return new BlockInfo.LanePart { AssetIndex = LaneParts.Pit(WallsAround(cell)) };
        if (Has(cell, Rising))
            return SlopePart(cell, Rising, LaneParts.FirstRising, 1);
        if (Has(cell, Falling))
            return SlopePart(cell, Falling, LaneParts.FirstFalling, -1);
        return new BlockInfo.LanePart { AssetIndex = cell.Lane + (Has(cell, StuntRamp) ? LaneParts.FirstStunt : 0) };
    }

    BlockInfo.LanePart SlopePart(Cell cell, string word, int firstPart, int sign)
    {
        // The third rising cell in a lane has 2 before it, so it is raised by 2 / SlopeUnits of
        // the slope's height, in layers; falling cells are lowered likewise.
        var unitsBefore = Enumerable.Range(1, cell.Row).Count(back => Has(cell.Ahead(-back), word));
        var isSideRampTop = word == Rising && !design.EndOfRoad && cell.Row == rows.Length - 1;
        return new BlockInfo.LanePart
        {
            AssetIndex = isSideRampTop ? LaneParts.SideRampTop : firstPart + cell.Lane,
            LayerMultiplier = sign * unitsBefore * SlopeHeight / Layer / SlopeUnits
        };
    }

    /// <summary>
    /// Has is false outside the grid, so a hole at its edge is walled there. A hole of two rows has
    /// no back wall in the first and no front wall in the second.
    /// </summary>
    Side WallsAround(Cell cell) =>
        (Has(cell with { Lane = cell.Lane - 1 }, Hole) ? 0 : Side.Left)
        | (Has(cell with { Lane = cell.Lane + 1 }, Hole) ? 0 : Side.Right)
        | (Has(cell.Ahead(-1), Hole) ? 0 : Side.Front)
        | (Has(cell.Ahead(), Hole) ? 0 : Side.Back);

    BlockInfo.LaneTrigger HoleFrom(Cell first)
    {
        if (IsInTunnel(first.Row))
            throw Fault(first, "a tunnel has no holes");

        // A hole in rows 2 and 3 gives a length of 2 units and a centre 3 units from the block's
        // start.
        var length = Unit * Enumerable.Range(0, rows.Length).TakeWhile(ahead => Has(first.Ahead(ahead), Hole)).Count();
        return new BlockInfo.LaneTrigger
        {
            center = new Vector3(first.X, HoleCentreY, first.Z + length / 2),
            size = new Vector3(Lane, HoleBoxHeight, length)
        };
    }
}
