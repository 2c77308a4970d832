using System.Runtime.InteropServices;

namespace GubboRun.Content;

public sealed partial class Shape
{
    /// <summary>A flat convex face, seen from the side on which its points run clockwise.</summary>
    public Shape Face(Paint paint, params ReadOnlySpan<Xyz> points)
    {
        AddFlatFace([.. points.ToArray().Select(point => point.Vector)]);
        return Finish(paint);
    }

    /// <summary>A rectangle of two triangles: a window, a sign, a road marking. Lay it 0.02 or more off the surface behind it.</summary>
    public Shape Panel(Paint paint, Xyz centre, Xy size, Side facing = Side.Front, bool textured = false)
    {
        float x = size.X / 2f, y = size.Y / 2f;
        return Polygon(paint, [(-x, -y), (-x, y), (x, y), (x, -y)], centre, facing, textured);
    }

    /// <summary>
    /// A floor facing up, laid along Z from the origin in slabs, each with a darker joint at its near end. Every other slab is lighter,
    /// the first of them when <paramref name="course"/> is even, so that neighbouring strips with neighbouring courses make a chequer.
    /// </summary>
    public Shape Paving(Color floor, Xy size, int slabs, float joint, float jointShade, float lighter, int course)
    {
        var slab = size.Y / slabs;
        return Repeat(slabs, (0, 0, slab), (s, i) => s
            .Panel(floor.Darker(jointShade), (0, 0, joint / 2), (size.X, joint), Side.Top)
            .Panel(floor.Lighter((i + course) % 2 == 0 ? lighter : 0), (0, 0, (slab + joint) / 2), (size.X, slab - joint), Side.Top));
    }

    public Shape Disc(Paint paint, Xyz centre, Xy radius, Side facing = Side.Front, int sides = 12, bool textured = false) =>
        Polygon(paint, Outline.Circle(radius, sides), centre, facing, textured);

    /// <summary>Any flat outline. A textured one has the material's texture stretched over its width and height.</summary>
    public Shape Polygon(Paint paint, ReadOnlySpan<Xy> outline, Xyz at = default, Side facing = Side.Front, bool textured = false)
    {
        var points = Outline.Clockwise(outline);
        foreach (var piece in Outline.ConvexPieces(points))
            AddFlatFace([.. piece.Select(point => new Vector3(point, 0f))]);
        if (textured)
            StretchTexture(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return Finish(paint, at, TurnTowards(facing));
    }

    /// <summary>An outline in the XY plane, given a depth along Z about its middle. A bevel draws the rims of both faces in.</summary>
    public Shape Extrude(Paint paint, ReadOnlySpan<Xy> outline, Xyz at, float depth, float bevel = 0f, Xyz turn = default)
    {
        var rim = Outline.Clockwise(outline);
        var inset = bevel > 0f ? Inset(rim, bevel) : rim;
        float half = depth / 2f, shoulder = MathF.Max(0f, half - bevel);
        foreach (var piece in Outline.ConvexPieces(inset))
        {
            AddFlatFace([.. piece.Select(point => new Vector3(point, -half))]);
            AddFlatFace([.. Enumerable.Reverse(piece).Select(point => new Vector3(point, half))]);
        }

        AddWall(inset, -half, rim, -shoulder);
        AddWall(rim, -shoulder, rim, shoulder);
        AddWall(rim, shoulder, inset, half);
        return Finish(paint, at, turn);
    }

    /// <summary>A flat ring whose colour runs from its inner edge to its outer one.</summary>
    public Shape Ring(Color inside, Color outside, Xyz centre, Xy innerRadius, Xy outerRadius, Side facing = Side.Front, int sides = 16)
    {
        Xy[] inner = Outline.Circle(innerRadius, sides), outer = Outline.Circle(outerRadius, sides);
        static Corner Painted(Xy point, Color color) => new(new Vector3(point.Vector, 0f), default) { Color = color };
        for (int i = 0; i < sides; i++)
        {
            int next = (i + 1) % sides;
            AddFace(
                [Painted(inner[i], inside), Painted(outer[i], outside), Painted(outer[next], outside), Painted(inner[next], inside)], flat: true);
        }

        return Place(Pose(centre, TurnTowards(facing)));
    }

    /// <summary>A disc that fades out beyond its core (a share of the radius), for a see-through material.</summary>
    public Shape Halo(Color color, Xyz centre, Xy radius, Side facing = Side.Front, float core = 0f, int sides = 16) =>
        Disc(color, centre, radius.Vector * core, facing, sides)
            .Ring(color, color.Alpha(0f), centre, radius.Vector * core, radius, facing, sides);

    /// <summary>A soft round shadow just above the ground, for <see cref="Materials.Shadow"/>.</summary>
    public Shape Shadow(Xy radius, Xyz at = default, float strength = 0.32f) =>
        Halo(Palette.Ink.Alpha(strength), at.Vector + new Vector3(0f, 0.05f, 0f), radius, Side.Top, core: 0.78f);

    static Xyz TurnTowards(Side side) => side switch
    {
        Side.Left => (0f, 90f, 0f),
        Side.Right => (0f, -90f, 0f),
        Side.Top => (90f, 0f, 0f),
        Side.Bottom => (-90f, 0f, 0f),
        Side.Back => (0f, 180f, 0f),
        _ => (0f, 0f, 0f),
    };

    static Vector2[] Inset(Vector2[] outline, float distance)
    {
        static Vector2 Inwards(Vector2 edge) => Unit(new Vector3(edge.Y, -edge.X, 0f)).AsVector2();
        return [.. outline.Select((point, i) =>
        {
            Vector2 before = Inwards(point - outline[(i + outline.Length - 1) % outline.Length]);
            Vector2 after = Inwards(outline[(i + 1) % outline.Length] - point);
            return point + (before + after) * distance / MathF.Max(0.25f, 1f + Vector2.Dot(before, after));
        })];
    }

    void AddWall(Vector2[] near, float nearZ, Vector2[] far, float farZ)
    {
        for (int i = 0; i < near.Length; i++)
        {
            int next = (i + 1) % near.Length;
            AddFlatFace(new(near[i], nearZ), new(far[i], farZ), new(far[next], farZ), new(near[next], nearZ));
        }
    }

    void StretchTexture(Vector2 min, Vector2 max)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners)[finishedCorners..])
            corner.Uv = new Vector2(corner.Position.X - min.X, max.Y - corner.Position.Y) / (max - min);
    }
}
