/*
 * Builds point lists by stepping clockwise around a centre with Spoke, and prepares outlines for
 * filling. Clockwise settles the direction first, because ConvexPieces reads a right turn as a
 * convex corner and a left turn as a notch. The pieces then come out clockwise too.
 */
namespace GubboRun.Content;

/// <summary>Flat outlines for polygons and extrusions, and their cutting into triangles.</summary>
public static class Outline
{
    public static Xy[] Circle(Xy radius, int sides = 16) =>
        [.. Enumerable.Range(0, sides).Select(i => (Xy)(Spoke(360f * i / sides) * radius.Vector))];

    /// <summary>
    /// Even points lie on the outer radius and odd ones on the inner; five points give ten corners,
    /// 36 degrees apart.
    /// </summary>
    public static Xy[] Star(float outer, float inner, int points = 5) =>
        [.. Enumerable.Range(0, points * 2).Select(i => (Xy)(Spoke(180f * i / points) * (i % 2 == 0 ? outer : inner)))];

    /// <summary>
    /// Four points make a tooth, two outer and then two inner. The half step centres the first
    /// tooth on straight up: with 8 teeth its corners are at -5.625 and 5.625 degrees.
    /// </summary>
    public static Xy[] Cog(float outer, float inner, int teeth = 8) =>
        [.. Enumerable.Range(0, teeth * 4).Select(i => (Xy)(Spoke(90f * (i - 0.5f) / teeth) * (i % 4 < 2 ? outer : inner)))];

    /// <summary>A doorway standing on y = 0: upright sides and a half circle on top.</summary>
    public static Xy[] Arch(float width, float height, int steps = 6) =>
    [
        (-width / 2f, 0f),
        .. Enumerable.Range(0, steps + 1)
            .Select(i => (Xy)(Spoke(180f * i / steps - 90f) * width / 2f + new Vector2(0f, height - width / 2f))),
        (width / 2f, 0f),
    ];

    public static Xy[] RoundedRect(Xy size, float radius, int steps = 3)
    {
        // The centres of the corner arcs; the radius must not exceed half the shorter side, or
        // they would cross over.
        var inner = size.Vector / 2f - new Vector2(radius);
        Vector2[] corners = [new(1f, 1f), new(1f, -1f), new(-1f, -1f), new(-1f, 1f)];
        return [.. corners.SelectMany((corner, quarter) =>
            Enumerable.Range(0, steps + 1).Select(i => (Xy)(corner * inner + Spoke(90f * (quarter + (float)i / steps)) * radius)))];
    }

    /// <summary>The unit vector at an angle in degrees, clockwise from straight up.</summary>
    public static Vector2 Spoke(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new Vector2(sin, cos);
    }

    internal static Vector2[] Clockwise(ReadOnlySpan<Xy> outline)
    {
        var points = outline.ToArray().Select(point => point.Vector).ToArray();
        // The sum is twice the signed area, positive when the points run anticlockwise.
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() > 0f)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Cuts a clockwise outline into convex pieces by clipping its ears.</summary>
    internal static IEnumerable<Vector2[]> ConvexPieces(Vector2[] outline)
    {
        var left = outline.ToList();
        // An outline without left turns is returned whole. An L, a 2 by 2 square less its top
        // right quarter, listed from its lower left, gives two triangles and a quadrilateral. The
        // small tolerance lets nearly straight corners pass as convex.
        while (Enumerable.Range(0, left.Count).Any(i => TurnAt(left, i) > 1e-7f))
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(left, i), -1);
            // With no ear to clip, the loop ends and what is left becomes the last piece.
            if (ear < 0)
                break;

            yield return CornerAt(left, ear);
            left.RemoveAt(ear);
        }

        yield return [.. left];
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Adding the count before the remainder keeps the index from going negative at the first
    /// point.
    /// </summary>
    static Vector2[] CornerAt(List<Vector2> points, int i) =>
        [points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]];

    static float TurnAt(List<Vector2> points, int i)
    {
        var corner = CornerAt(points, i);
        return Cross(corner[1] - corner[0], corner[2] - corner[1]);
    }

    static bool IsEar(List<Vector2> points, int i)
    {
        var corner = CornerAt(points, i);
        // Points on an edge count as inside. Except compares by value, so a duplicate of one of
        // the three corners does not block the ear.
        bool IsInside(Vector2 point) => Enumerable.Range(0, 3).All(k => Cross(corner[(k + 1) % 3] - corner[k], point - corner[k]) <= 0f);
        return TurnAt(points, i) < 0f && !points.Except(corner).Any(IsInside);
    }
}
