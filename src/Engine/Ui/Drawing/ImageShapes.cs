/*
 * Builds shapes out of the painter's four-cornered quads. NineSlice cuts the area into a grid of
 * rectangles, while the others place points on an edge or outline and hand them to Patch, which
 * finds texture coordinates from where each point lies. The painter's texture and colour must be
 * chosen beforehand, as nothing here sets them.
 */
namespace GubboRun.Engine;

/// <summary>The shapes that an image can take besides a plain quad.</summary>
static class ImageShapes
{
    const int CornerSteps = 8;
    /// <summary>
    /// An arc of eight steps has nine points, which makes 36 in all; Rounded needs the count even,
    /// as it takes two steps per quad.
    /// </summary>
    const int OutlinePoints = 4 * (CornerSteps + 1);
    const int Octants = 8;

    public static void NineSlice(UiPainter painter, Box area, Sprite sprite, float borderScale, bool mirrored)
    {
        if (area.IsEmpty)
            return;

        var border = sprite.Border;
        var low = new Vector2(mirrored ? border.Z : border.X, border.Y);
        var high = new Vector2(mirrored ? border.X : border.Z, border.W);

        // In a rectangle too small for them the borders shrink alike on both axes, which keeps round corners round.
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        float scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));

        var uv = mirrored ? Box.MirroredUv : Box.WholeUv;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.At(low / sprite.Size), uv.At(Vector2.One - high / sprite.Size), uv.Max];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                painter.Quad(Cell(cuts, x, y), Cell(uvCuts, x, y));
        }
    }

    /// <summary>The share of the area that a clock's hand has swept, one triangle for each eighth.</summary>
    public static void Sector(UiPainter painter, Box area, Box uv, float share)
    {
        // A share of 0.3 gives 2.4 eighths and so three triangles, the last cut short at 0.3. Full
        // eighths end at corners or mid-sides, so no triangle cuts across a corner.
        for (int octant = 0; octant < share * Octants; octant++)
        {
            var end = OnEdge(area, MathF.Min((octant + 1f) / Octants, share));
            painter.Patch(area, uv, area.Center, OnEdge(area, (float)octant / Octants), end, end);
        }
    }

    public static void Rounded(UiPainter painter, Box area, Box uv, float radius)
    {
        for (int i = 0; i < OutlinePoints; i += 2)
            painter.Patch(area, uv, area.Center, OnOutline(area, radius, i), OnOutline(area, radius, i + 1), OnOutline(area, radius, i + 2));
    }

    public static void RoundedRim(UiPainter painter, Box area, float radius, float width)
    {
        var inner = new Box(area.Min + new Vector2(width), area.Max - new Vector2(width));
        // While the radius is at least the width, this keeps both arcs on one centre and the rim
        // evenly thick.
        float innerRadius = MathF.Max(0f, radius - width);
        for (int i = 0; i < OutlinePoints; i++)
        {
            var (from, to) = (OnOutline(area, radius, i), OnOutline(area, radius, i + 1));
            painter.Patch(area, Box.WholeUv, from, to, OnOutline(inner, innerRadius, i + 1), OnOutline(inner, innerRadius, i));
        }
    }

    static Box Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
        new(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));

    static Vector2 OnEdge(Box area, float turns)
    {
        // Sine goes to x and cosine to y, so turns start at the top and run clockwise.
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        return area.Center + new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) * area.Size / 2f;
    }

    /// <summary>Goes round the four corner arcs anticlockwise, starting with the top right one.</summary>
    static Vector2 OnOutline(Box area, float radius, int point)
    {
        radius = MathF.Min(radius, MathF.Min(area.Size.X, area.Size.Y) / 2f);
        // The remainder closes the outline: point 36 is point 0 again. Straight sides need no
        // points of their own, being the line from one arc's last point to the next arc's first.
        var (corner, step) = Math.DivRem(point % OutlinePoints, CornerSteps + 1);
        var side = new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
        var (sin, cos) = MathF.SinCos((corner + (float)step / CornerSteps) * MathF.PI / 2f);
        return area.Center + side * (area.Size / 2f - new Vector2(radius)) + new Vector2(cos, sin) * radius;
    }
}
