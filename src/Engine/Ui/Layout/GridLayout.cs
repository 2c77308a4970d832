/*
 * Computes each cell's place from the child's rank among the members, one axis at a time.
 * Measuring and placing share Span and RowsFor, so the preferred size matches what Apply fills.
 */
namespace GubboRun.Engine;

/// <summary>Gives its children equal cells, row by row. A short last row is aligned on its own.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => field = Math.Max(1, value); } = 1;
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }

    public override float PreferredSize(Axis axis)
    {
        int count = CountMembers();
        return Span(axis == Axis.Horizontal ? Math.Min(count, Columns) : RowsFor(count), axis) + Padding.Total[(int)axis];
    }

    internal override void Apply(Axis axis)
    {
        int count = CountMembers();
        int placed = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;

            // Only members advance the count, so a child that is left out leaves no gap.
            var (row, column) = Math.DivRem(placed++, Columns);
            // With 5 members in 3 columns, the last has row 1, column 1, and its row spans min(3,
            // 5 - 3) = 2 cells.
            var (cell, cells) = axis == Axis.Horizontal ? (column, Math.Min(Columns, count - row * Columns)) : (row, RowsFor(count));
            child.PlaceFromTopLeft(axis, StartOf(Span(cells, axis), axis) + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    /// <summary>
    /// Rounds up: 5 members in 3 columns give 7 / 3 = 2 rows.
    /// </summary>
    int RowsFor(int count) => (count + Columns - 1) / Columns;

    float Span(int cells, Axis axis) => cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];

    int CountMembers()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            count += Member(i) is null ? 0 : 1;
        return count;
    }
}
