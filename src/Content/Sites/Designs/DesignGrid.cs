/*
 * Checks a design's grid and fills the block template from it. Fill is the entry: it refuses
 * uneven rows, finds the tunnel, passes each word to Add, which sorts it to a trigger, obstacle,
 * tunnel block or collectable, and then stores the records and the ground. These steps share
 * records, cover and tunnel. Cells go nearest row first, so a word can rely on what earlier rows
 * put over its cell. Records pile up, so an instance serves one Fill.
 */
using Enums;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Turns the rows of a design's grid, nearest first, into the records that a block is built from.</summary>
sealed partial class DesignGrid(BlockInfo.BlockTemplate design, DesignLine[] rows)
{
    const string Widened = "~";

    /// <summary>The long obstacle over each cell, and whether the cell is the first that it covers.</summary>
    readonly (ObstacleKind? Kind, bool IsFront)[,] cover = new (ObstacleKind?, bool)[rows.Length, Lanes];
    readonly List<BlockInfo.LaneObject> records = [];

    /// <summary>
    /// Stays 0..0 when the design has no tunnel, so no row counts as inside.
    /// </summary>
    Range tunnel;

    IEnumerable<Cell> Cells => Enumerable.Range(0, rows.Length * Lanes).Select(index => new Cell(index / Lanes, index % Lanes));

    public void Fill()
    {
        if (rows.FirstOrDefault(row => row.Words.Length != Lanes) is { } uneven)
            throw uneven.Fault($"a row has {Lanes} cells, not {uneven.Words.Length}");

        FindTunnel();
        foreach (var cell in Cells)
        {
            // Obstacles go first, because the rest of a cell stands on them.
            foreach (var word in WordsAt(cell).OrderByDescending(word => char.IsUpper(word[0])))
                Add(word, cell);
        }

        design.BlockLength = rows.Length;
        design.LaneObjects = [.. records];
        FillGround();
    }

    /// <summary>
    /// 'H1+o' gives two words. Cells outside the grid give none, so neighbours can be asked about
    /// without a bounds check.
    /// </summary>
    string[] WordsAt(Cell cell) => cell.Row >= 0 && cell.Row < rows.Length && cell.Lane is >= 0 and < Lanes
        ? rows[cell.Row].Words[cell.Lane].Split('+', StringSplitOptions.RemoveEmptyEntries)
        : [];

    bool Has(Cell cell, string word) => WordsAt(cell).Contains(word);

    bool IsInTunnel(int row) => row >= tunnel.Start.Value && row < tunnel.End.Value;

    DesignFormatException Fault(Cell cell, string fault) => rows[cell.Row].Fault(fault);

    /// <summary>
    /// Each '~' to the right adds one; the recursion stops at the road's edge, where WordsAt is
    /// empty.
    /// </summary>
    int WidthAt(Cell cell) => Has(cell with { Lane = cell.Lane + 1 }, Widened) ? 1 + WidthAt(cell with { Lane = cell.Lane + 1 }) : 1;

    void FindTunnel()
    {
        int RowOf(string trigger) => Array.FindIndex(rows, row => row.Words.Contains(trigger));
        var (start, end) = (RowOf("!wallrun"), RowOf("!wallend"));
        // With the triggers in rows 2 and 5 the range is 2..6, whose end is exclusive, so the row
        // of '!wallend' still belongs to the tunnel. With neither trigger, both branches are
        // skipped.
        if (start >= 0 && end > start)
            tunnel = start..(end + 1);
        else if (start >= 0 || end >= 0)
            throw rows[Math.Max(start, end)].Fault("a tunnel needs '!wallrun' and, further on, '!wallend'");
    }

    void Add(string word, Cell cell)
    {
        switch (word)
        {
            case "." or Hole or Rising or Falling or StuntRamp:
                break;
            // This case and the next only catch misuse, so they must stand before the one that
            // accepts '~' and '|'.
            case Widened when cell.Lane == 0 || !WordsAt(cell with { Lane = cell.Lane - 1 }).Any(IsWide):
                throw Fault(cell, $"'{Widened}' has nothing to its left to widen");
            // A '|' is proper only in the second cell of a long obstacle, which Cover marked while
            // the row before was handled.
            case "|" when cover[cell.Row, cell.Lane] is not (Kind: not null, IsFront: false):
                throw Fault(cell, "'|' continues no long obstacle");
            case Widened or "|":
                break;
            case ['!', .. var name]:
                AddTrigger(name, cell);
                break;
            case "wall":
                AddTunnelBlock(cell);
                break;
            case ['H', ..] or ['L', ..] or ['R', ..]:
                AddObstacle(word, cell);
                break;
            default:
                AddCollectable(word, cell);
                break;
        }

        // Only '!' and 'H' words can be widened; '~' counts as well, so that a third lane can
        // follow a second.
        static bool IsWide(string word) => word is Widened or ['!' or 'H', ..];
    }

    /// <summary>A record at the near edge of a cell, and of those that widen it.</summary>
    static BlockInfo.LaneObject Record(LaneObjectType type, Cell cell, int width = 1) => new()
    {
        ObjectType = type,
        Lane = width == 2 && cell.Lane == 1 ? LANE.Right : (LANE)(cell.Lane - 1),
        Width = (byte)width,
        Position = new Vector3(0, 0, cell.Z),
        Scale = Vector3.One,
    };

    void AddTrigger(string name, Cell cell)
    {
        var width = WidthAt(cell);
        var index = TriggerKind.IndexOf(name, width, design.TargetSite);
        if (index < 0)
            throw Fault(cell, $"there is no trigger '!{name}' of width {width}");

        var record = Record(LaneObjectType.Obstacle_Trigger, cell, width) with { UsesSharedAsset = true, ObjectAssetIndex = index };
        record.Position.Z += TriggerKind.All[index].OffsetZ;
        records.Add(record);
    }

    /// <summary>
    /// May lie outside the grid, as neighbours do. Lane 1 is the middle of the road, at X 0, and Z
    /// is the cell's near edge.
    /// </summary>
    readonly record struct Cell(int Row, int Lane)
    {
        public float X => (Lane - 1) * RoadGrid.Lane;

        public float Z => Row * Unit;

        public Cell Ahead(int rows = 1) => this with { Row = Row + rows };
    }
}
