using System.Runtime.InteropServices;

namespace GubboRun.Content;

/// <summary>
/// Builds a mesh from coloured parts. Every part takes its paint first, then where it is, then how big; turns are Euler degrees.
/// <code>
/// new Shape()
///     .Block("#ff5f6d", (0, 0.4f, 0), (2.2f, 2, 5), bevel: 0.15f)
///     .Mirrored(s => s.Cylinder(Palette.Ink, (0.8f, 0.4f, -1.5f), (1.15f, 0.4f, -1.5f), 0.4f))
///     .Grounded()
///     .Build("Van");
/// </code>
/// </summary>
public sealed partial class Shape
{
    readonly List<Corner> corners = [];

    /// <summary>How many corners each face has. Faces are convex and stay whole until the mesh is built.</summary>
    readonly List<int> faces = [];

    Matrix4x4 placement = Matrix4x4.Identity;
    bool faceted;
    int finishedCorners, finishedFaces;

    /// <summary>Round parts from here on show their flat faces, as low-polygon scenery does.</summary>
    public Shape Faceted()
    {
        faceted = true;
        return this;
    }

    /// <summary>Round parts from here on are shaded smoothly, which is how a shape starts.</summary>
    public Shape Smooth()
    {
        faceted = false;
        return this;
    }

    public Shape At(Xyz position, Action<Shape> draw) => At(position, 0, 1, draw);

    public Shape At(Xyz position, Xyz turn, Action<Shape> draw) => At(position, turn, 1, draw);

    /// <summary>Draws parts in a moved, turned and scaled space. Calls nest.</summary>
    public Shape At(Xyz position, Xyz turn, Xyz scale, Action<Shape> draw)
    {
        var (outerPlacement, outerFaceted) = (placement, faceted);
        placement = Matrix4x4.CreateScale(scale) * Pose(position, turn) * placement;
        draw(this);
        (placement, faceted) = (outerPlacement, outerFaceted);
        return this;
    }

    /// <summary>Draws parts as given and again mirrored in X.</summary>
    public Shape Mirrored(Action<Shape> draw) => At(0, draw).At(0, 0, (-1, 1, 1), draw);

    public Shape Repeat(int count, Xyz step, Action<Shape> draw) => Repeat(count, step, (shape, _) => draw(shape));

    public Shape Repeat(int count, Xyz step, Action<Shape, int> draw)
    {
        foreach (int i in Enumerable.Range(0, count))
            At(step.Vector * i, shape => draw(shape, i));
        return this;
    }

    public Shape Around(int count, Action<Shape> draw) => Around(count, (shape, _) => draw(shape));

    /// <summary>Repeats parts in a full circle about the Y axis.</summary>
    public Shape Around(int count, Action<Shape, int> draw)
    {
        foreach (int i in Enumerable.Range(0, count))
            At(0, (0, 360f * i / count, 0), shape => draw(shape, i));
        return this;
    }

    /// <summary>Adds a copy of another shape.</summary>
    public Shape Add(Shape other, Xyz at = default, Xyz turn = default, Xyz? scale = null)
    {
        corners.AddRange(other.corners);
        faces.AddRange(other.faces);
        return Place(Matrix4x4.CreateScale(scale ?? 1) * Pose(at, turn));
    }

    static Matrix4x4 Pose(Vector3 position, Xyz turn) =>
        Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(turn.Y), float.DegreesToRadians(turn.X), float.DegreesToRadians(turn.Z))
        * Matrix4x4.CreateTranslation(position);

    static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.Zero;

    static Vector3 NormalOf(ReadOnlySpan<Corner> face)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < face.Length; i++)
            sum += Vector3.Cross(face[i - 1].Position - face[0].Position, face[i].Position - face[0].Position);
        return Unit(sum);
    }

    void AddFlatFace(params ReadOnlySpan<Vector3> points)
    {
        Span<Corner> face = stackalloc Corner[points.Length];
        for (int i = 0; i < points.Length; i++)
            face[i] = new Corner(points[i], Vector3.Zero);
        AddFace(face, flat: true);
    }

    /// <summary>Adds a flat face of a convex part around the origin, whichever way round its points are given.</summary>
    void AddOuterFace(params Span<Vector3> points)
    {
        if (Vector3.Dot(Vector3.Cross(points[1] - points[0], points[2] - points[0]), points[0]) < 0f)
            points.Reverse();
        AddFlatFace(points);
    }

    void AddFace(ReadOnlySpan<Corner> face, bool flat)
    {
        var normal = NormalOf(face);
        if (normal == Vector3.Zero)
            return;

        int before = corners.Count;
        for (int i = 0; i < face.Length; i++)
        {
            // At a pole two corners of a quad meet, and it is really a triangle.
            if (Vector3.DistanceSquared(face[i].Position, face[(i + 1) % face.Length].Position) > 1e-12f)
                corners.Add(flat ? face[i] with { Normal = normal } : face[i]);
        }

        faces.Add(corners.Count - before);
    }

    Shape Finish(Paint paint, Xyz at = default, Xyz turn = default) => Finish(paint, Pose(at, turn));

    /// <summary>Paints the faces added since the last part, and moves them from the part's own space into the shape's.</summary>
    Shape Finish(Paint paint, in Matrix4x4 pose)
    {
        var part = CollectionsMarshal.AsSpan(corners)[finishedCorners..];
        var up = new Vector3(pose.M12, pose.M22, pose.M32);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var corner in part)
            (low, high) = (MathF.Min(low, Vector3.Dot(corner.Position, up)), MathF.Max(high, Vector3.Dot(corner.Position, up)));
        foreach (ref var corner in part)
            corner.Color = paint.Bottom.Mix(paint.Top, high - low > 1e-5f ? (Vector3.Dot(corner.Position, up) - low) / (high - low) : 1f);
        return Place(pose);
    }

    Shape Place(in Matrix4x4 pose)
    {
        var toShape = pose * placement;
        Matrix4x4.Invert(toShape, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        bool mirrors = toShape.GetDeterminant() < 0f;
        for (; finishedFaces < faces.Count; finishedCorners += faces[finishedFaces++])
        {
            var face = CollectionsMarshal.AsSpan(corners).Slice(finishedCorners, faces[finishedFaces]);
            foreach (ref var corner in face)
            {
                corner.Position = Vector3.Transform(corner.Position, toShape);
                corner.Normal = Unit(Vector3.TransformNormal(corner.Normal, forNormals));
            }

            if (mirrors)
                face.Reverse();
        }

        return this;
    }

    record struct Corner(Vector3 Position, Vector3 Normal)
    {
        public Color Color { get; set; }
        public Vector2 Uv { get; set; } = Mesh.Untextured;

        public static Corner Between(in Corner a, in Corner b, float share) =>
            new(Vector3.Lerp(a.Position, b.Position, share), a.Normal == b.Normal ? a.Normal : Unit(Vector3.Lerp(a.Normal, b.Normal, share)))
            {
                Color = a.Color.Mix(b.Color, share),
                Uv = a.Uv + (b.Uv - a.Uv) * share,
            };
    }
}
