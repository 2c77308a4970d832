/*
 * Builds curved parts from profiles of (radius, height), paths and rings of points. Arc gives
 * profile points with exact normals, AddProfile derives normals from slopes, and AddRevolved
 * swings either kind about the Y axis into a grid that AddGrid turns into quads. Tube fills such a
 * grid along a path, while Rock adds its triangles directly. The faces wait in the part's own
 * space until Finish paints and places them, so a public method must end with Finish or call one
 * that does.
 */
namespace GubboRun.Content;

public sealed partial class Shape
{
    /// <summary>Where a profile turns more sharply than about 50 degrees it has an edge, and is not shaded round.</summary>
    const float CreaseCosine = 0.64f;

    /// <summary>A ball, or with three radii an egg. It has about sides x (sides - 2) triangles.</summary>
    public Shape Sphere(Paint paint, Xyz centre, Xyz radius, int sides = 12, Xyz turn = default)
    {
        // The unit profile climbs from the lower pole to the upper. Twelve sides give 6 bands of
        // 12 quads, and the quads of the two pole bands shrink to triangles: 4 x 24 + 2 x 12 =
        // 120.
        AddRevolved(Arc(Vector2.Zero, 1f, -90f, 90f, Math.Max(2, sides / 2)), sides);
        return Finish(paint, Matrix4x4.CreateScale(radius) * Pose(centre, turn));
    }

    /// <summary>The upper half of a sphere, open below unless it is closed.</summary>
    public Shape Dome(Paint paint, Xyz centre, Xyz radius, int sides = 12, Xyz turn = default, bool closed = false)
    {
        AddRevolved(Arc(Vector2.Zero, 1f, 0f, 90f, Math.Max(2, sides / 4)), sides);
        // The floor runs outwards from the axis, so it faces down, and has as many sides as the
        // wall so that the rims meet.
        if (closed)
            AddProfile([(0f, 0f), (1f, 0f)], sides);
        return Finish(paint, Matrix4x4.CreateScale(radius) * Pose(centre, turn));
    }

    public Shape Cylinder(Paint paint, Xyz from, Xyz to, float radius, float? endRadius = null, int sides = 10, bool capped = true)
    {
        Xy start = (radius, 0f), end = (endRadius ?? radius, Vector3.Distance(from, to));
        AddProfile([start, end], sides);
        // Caps are profiles of their own, so no normal is shared across a rim, however slanted the
        // wall. A cap of radius 0 has no area and AddFace drops it, which leaves a cone's tip
        // without a lid.
        if (capped)
        {
            AddProfile([(0f, 0f), start], sides);
            AddProfile([end, (0f, end.Y)], sides);
        }

        return Finish(paint, Along(from, to));
    }

    public Shape Cone(Paint paint, Xyz foot, Xyz tip, float radius, int sides = 10) => Cylinder(paint, foot, tip, radius, 0f, sides);

    /// <summary>A limb: two ball ends, centred on the given points, and the cone that joins them.</summary>
    public Shape Capsule(Paint paint, Xyz from, Xyz to, float radius, float? endRadius = null, int sides = 10)
    {
        float length = Vector3.Distance(from, to), end = endRadius ?? radius;
        // The cone touches both balls at the same elevation: radii 0.5 and 0.3 at a distance of 1
        // give asin(0.2), about 11.5 degrees. Both arcs meet it there with equal normals, so no
        // seam shows. The 1e-5 and the clamp keep the sine in range when the points coincide or
        // one ball swallows the other.
        float seam = float.RadiansToDegrees(MathF.Asin(Math.Clamp((radius - end) / MathF.Max(length, 1e-5f), -0.95f, 0.95f)));
        int steps = Math.Max(2, sides / 4);
        AddRevolved([.. Arc(Vector2.Zero, radius, -90f, seam, steps), .. Arc(new Vector2(0f, length), end, seam, 90f, steps)], sides);
        return Finish(paint, Along(from, to));
    }

    /// <summary>A ring that lies flat about the Y axis. A part of one starts at +Z and runs towards +X.</summary>
    public Shape Torus(
        Paint paint, Xyz centre, float radius, float thickness, Xyz turn = default, int sides = 16, int tubeSides = 6, float degrees = 360f)
    {
        // The tube's outline starts on the inner side and rises on the outer one, so its faces
        // look outwards. A part of a ring keeps open ends.
        AddRevolved(Arc(new Vector2(radius, 0f), thickness, -180f, 180f, tubeSides), sides, degrees);
        return Finish(paint, centre, turn);
    }

    /// <summary>Turns a profile of (radius, height) points about the Y axis. Going upwards shows the outside, downwards the inside.</summary>
    public Shape Lathe(
        Paint paint, Xyz at, ReadOnlySpan<Xy> profile, int sides = 12, Xyz turn = default, Xyz? scale = null, float degrees = 360f)
    {
        AddProfile(profile, sides, degrees);
        return Finish(paint, Matrix4x4.CreateScale(scale ?? 1) * Pose(at, turn));
    }

    /// <summary>A hose through the points, for tails, pipes and cables. With more than one step it curves smoothly between them.</summary>
    public Shape Tube(Paint paint, ReadOnlySpan<Xyz> points, float radius, float? endRadius = null, int sides = 6, int steps = 1)
    {
        // At least two points are needed, as the first segment sets the starting direction.
        var path = Spline(points, steps);
        var grid = new Corner[path.Length, sides + 1];
        var across = Vector3.TransformNormal(Vector3.UnitZ, Along(path[0], path[1]));
        for (int row = 0; row < path.Length; row++)
        {
            // At a bend this is the mean direction of both segments. At either end the missing
            // segment is a zero vector and drops out.
            var forward = Unit(Unit(path[Math.Min(row + 1, path.Length - 1)] - path[row]) + Unit(path[row] - path[Math.Max(row - 1, 0)]));
            // Carrying the last row's direction on, less its part along the path, keeps the
            // columns lined up instead of twisting at bends.
            across = Unit(across - forward * Vector3.Dot(across, forward));
            float reach = float.Lerp(radius, endRadius ?? radius, (float)row / (path.Length - 1));
            for (int column = 0; column <= sides; column++)
            {
                var spoke = Outline.Spoke(360f * column / sides);
                var normal = across * spoke.Y + Vector3.Cross(forward, across) * spoke.X;
                grid[row, column] = new Corner(path[row] + normal * reach, normal);
            }
        }

        AddGrid(grid);
        // The first cap takes its columns backwards, to face away from the hose.
        AddFlatFace([.. Enumerable.Range(0, sides).Select(i => grid[0, sides - i].Position)]);
        AddFlatFace([.. Enumerable.Range(0, sides).Select(i => grid[path.Length - 1, i].Position)]);
        return Finish(paint);
    }

    /// <summary>A faceted lump, for stones, bushes and the crowns of trees. Each seed gives another.</summary>
    public Shape Rock(Paint paint, Xyz centre, Xyz radius, int seed = 0, float roughness = 0.16f, int sides = 7)
    {
        var random = new Random(seed);
        int rows = Math.Max(3, sides / 2 + 1);
        Vector3 Point(int row, int column)
        {
            // Each row is shifted half a side from the one below, which staggers the triangles.
            Vector2 tilt = Outline.Spoke(180f - 180f * row / rows), spoke = Outline.Spoke(360f * (column + row / 2f) / sides);
            // Pole rows get a fixed bulge because their points must all meet. Elsewhere a
            // roughness of 0.16 gives 0.84 to 1.16.
            float bulge = row == 0 || row == rows ? 0.94f : 1f + (random.NextSingle() * 2f - 1f) * roughness;
            return new Vector3(spoke.X * tilt.X, tilt.Y, spoke.Y * tilt.X) * bulge;
        }

        // The arrays fix each point once. Computed again, it would draw a new random number and
        // neighbouring faces would part.
        var rings = Enumerable.Range(0, rows + 1).Select(row => Enumerable.Range(0, sides).Select(i => Point(row, i)).ToArray()).ToArray();
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < sides; i++)
            {
                AddFlatFace(rings[row][i], rings[row][(i + 1) % sides], rings[row + 1][i]);
                AddFlatFace(rings[row][(i + 1) % sides], rings[row + 1][(i + 1) % sides], rings[row + 1][i]);
            }
        }

        return Finish(paint, Matrix4x4.CreateScale(radius) * Pose(centre, default));
    }

    /// <summary>The space whose Y axis runs from one point towards another.</summary>
    static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        // Coinciding points have no direction to normalize, so the part stands upright.
        var y = from == to ? Vector3.UnitY : Vector3.Normalize(to - from);
        // X cannot serve as the helper axis when the direction nearly follows it, so Y takes over.
        var z = Vector3.Normalize(MathF.Abs(y.X) < 0.99f ? Vector3.Cross(Vector3.UnitX, y) : Vector3.Cross(y, Vector3.UnitY));
        var x = Vector3.Cross(y, z);
        return new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, from.X, from.Y, from.Z, 1f);
    }

    /// <summary>
    /// Degrees are elevations, from -90 at the bottom to 90 at the top, and both ends are included,
    /// so there are steps + 1 points.
    /// </summary>
    static (Vector2 Point, Vector2 Normal)[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => Outline.Spoke(90f - float.Lerp(fromDegrees, toDegrees, (float)i / steps)))
            .Select(normal => (centre + normal * radius, normal)),
    ];

    static Vector3[] Spline(ReadOnlySpan<Xyz> points, int steps)
    {
        var path = new Vector3[(points.Length - 1) * steps + 1];
        int last = points.Length - 1;
        for (int i = 0; i < path.Length; i++)
        {
            int at = i / steps;
            float t = (float)(i % steps) / steps;
            Vector3 a = points[Math.Max(at - 1, 0)], b = points[at], c = points[Math.Min(at + 1, last)], d = points[Math.Min(at + 2, last)];
            // A Catmull-Rom curve, which passes through the given points; end points stand in for
            // missing neighbours. With one step t stays 0 and the points come back unchanged.
            path[i] = b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
        }

        return path;
    }

    void AddProfile(ReadOnlySpan<Xy> profile, int sides, float degrees = 360f)
    {
        var normals = new Vector2[profile.Length - 1];
        for (int i = 0; i < normals.Length; i++)
            normals[i] = Unit(new Vector3(profile[i + 1].Y - profile[i].Y, profile[i].X - profile[i + 1].X, 0f)).AsVector2();

        // Gentle bends share the mean normal and look round; at a crease each segment keeps its
        // own.
        Vector2 Shared(int own, int next) => next >= 0 && next < normals.Length && Vector2.Dot(normals[own], normals[next]) > CreaseCosine
            ? Vector2.Normalize(normals[own] + normals[next])
            : normals[own];

        for (int i = 0; i < normals.Length; i++)
        {
            Xy from = profile[i], to = profile[i + 1];
            // A full, level disc reaching the axis becomes one polygon, unless its shading blends
            // into a neighbour, which needs separate normals at centre and rim.
            if (from.Y == to.Y && from.X * to.X == 0f && degrees == 360f && Shared(i, i - 1) == Shared(i, i + 1))
                AddLid(from.X + to.X, from.Y, sides, facesUp: to.X == 0f);
            else
                AddRevolved([(from.Vector, Shared(i, i - 1)), (to.Vector, Shared(i, i + 1))], sides, degrees);
        }
    }

    void AddLid(float radius, float height, int sides, bool facesUp) => AddFlatFace(
    [
        .. Enumerable.Range(0, sides)
            .Select(i => Outline.Spoke(360f * (facesUp ? i : sides - i) / sides) * radius)
            .Select(point => new Vector3(point.X, height, point.Y)),
    ]);

    void AddRevolved(ReadOnlySpan<(Vector2 Point, Vector2 Normal)> profile, int sides, float degrees = 360f)
    {
        // The extra column closes a full circle by repeating the first, so AddGrid need not wrap
        // round.
        var grid = new Corner[profile.Length, sides + 1];
        for (int column = 0; column <= sides; column++)
        {
            var spoke = Outline.Spoke(degrees * column / sides);
            Vector3 Swung(Vector2 flat) => new(flat.X * spoke.X, flat.Y, flat.X * spoke.Y);
            for (int row = 0; row < profile.Length; row++)
                grid[row, column] = new Corner(Swung(profile[row].Point), Swung(profile[row].Normal));
        }

        AddGrid(grid);
    }

    /// <summary>
    /// Corners run along the columns first, then up a row; swapping that order would turn the faces
    /// inside out.
    /// </summary>
    void AddGrid(Corner[,] grid)
    {
        for (int row = 1; row < grid.GetLength(0); row++)
        {
            for (int column = 1; column < grid.GetLength(1); column++)
                AddFace([grid[row - 1, column - 1], grid[row - 1, column], grid[row, column], grid[row, column - 1]], faceted);
        }
    }
}
