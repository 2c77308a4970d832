using System.Globalization;

namespace GubboRun.Playtest;

/// <summary>
/// Where a screen's layouts stand in the first frame in which it is drawn, beside where they settle, and in how many frames after the
/// first it went out of the picture again.
/// </summary>
public sealed record FirstSight(
    GUIPANEL Screen, int FramesUnseen, int FramesHiddenAgain, List<LayoutPlacement.Placed> First, List<LayoutPlacement.Placed> Settled)
{
    // Half a pixel is what a rounding of the picture could move.
    const float Tolerance = 0.5f;

    /// <summary>The rectangles that stand elsewhere once settled, or that only one of the two frames has.</summary>
    public List<string> Moved()
    {
        var settled = Settled.ToDictionary(placed => placed.Rect);
        var moved = new List<string>();
        foreach (var first in First)
        {
            if (!settled.Remove(first.Rect, out var last))
                moved.Add($"{first.Rect.Name} is gone");
            else if (Vector2.Distance(first.Position, last.Position) > Tolerance || Vector2.Distance(first.Size, last.Size) > Tolerance)
                moved.Add($"{first.Rect.Name} {Describe(first)} -> {Describe(last)}");
        }

        moved.AddRange(settled.Values.Select(late => $"{late.Rect.Name} comes later"));
        if (FramesHiddenAgain > 0)
            moved.Add($"the screen is hidden again for {FramesHiddenAgain} frames after it was first shown");
        return moved;
    }

    static string Describe(LayoutPlacement.Placed placed) => string.Create(
        CultureInfo.InvariantCulture, $"({placed.Position.X:0},{placed.Position.Y:0} {placed.Size.X:0}x{placed.Size.Y:0})");
}
