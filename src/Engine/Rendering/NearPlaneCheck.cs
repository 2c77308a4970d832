namespace GubboRun.Engine;

/// <summary>
/// Finds the meshes of a drawn frame that the near plane of a camera cuts open: one that reaches into the space between the eye and
/// the plane, which is clipped away, or a solid that closes all round the eye. Either way the picture shows the inside of a thing.
/// The meshes are taken as they are drawn: turned, placed and bent.
/// </summary>
public static class NearPlaneCheck
{
    /// <summary>
    /// Directions in which a ray from the eye must leave a mesh more often than it enters it, for the mesh to enclose the eye. There is
    /// none downwards, because a thing that stands on the ground has no floor. They are a little off the axes, so that they pass
    /// between the corners of the grid that most shapes are built on.
    /// </summary>
    static readonly Vector3[] Around =
    [
        .. new Vector3[] { new(1f, 0.013f, 0.021f), new(-1f, 0.017f, -0.011f), new(0.019f, 1f, 0.014f), new(0.016f, -0.022f, 1f),
            new(-0.024f, 0.015f, -1f) }.Select(Vector3.Normalize),
    ];

    /// <param name="At">Where the mesh's origin is placed in the world.</param>
    public readonly record struct Cut(Camera Camera, Mesh Mesh, Vector3 At, bool EnclosesEye);

    /// <summary>The cuts of the cameras that draw to the screen.</summary>
    public static List<Cut> Find(DrawList frame)
    {
        var cuts = new List<Cut>();
        foreach (var pass in frame.Passes)
        {
            if (pass is { Camera: { Orthographic: false } camera, Target: null } && NearPlane.Of(pass) is { } near)
            {
                foreach (var batch in frame.BatchesOf(pass))
                {
                    if (batch.Material.Shader == Shader.Backdrop)
                        continue;
                    foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                    {
                        if (Check(new Placed(batch, instance, frame.Bend, pass.Eye), near) is { } encloses)
                            cuts.Add(new Cut(camera, batch.Mesh, pass.Eye + new Vector3(instance.X.W, instance.Y.W, instance.Z.W), encloses));
                    }
                }
            }
        }

        return cuts;
    }

    /// <summary>Null when the near plane is clear of the mesh; otherwise whether the mesh encloses the eye.</summary>
    static bool? Check(in Placed placed, in NearPlane near)
    {
        var box = placed.Box;
        if (!box.Contains(Vector3.Zero) && DistanceSquared(box, Vector3.Zero) > near.Reach * near.Reach)
            return null;

        var corners = placed.Mesh.Triangles;
        Span<int> leaves = stackalloc int[Around.Length];
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            // A drawing shrunk to nothing leaves triangles without area, which show nothing.
            var (a, b, c) = (placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            var outward = placed.Outward(a, b, c);
            if (outward.LengthSquared() < 1e-12f)
                continue;
            if (near.Holds(a, b, c))
                return false;

            for (int ray = 0; ray < Around.Length; ray++)
            {
                if (Meets(Around[ray], a, b, c))
                    leaves[ray] += Vector3.Dot(outward, Around[ray]) > 0f ? 1 : -1;
            }
        }

        foreach (var count in leaves)
        {
            if (count <= 0)
                return null;
        }
        return true;
    }

    static float DistanceSquared(Bounds box, Vector3 point) => Vector3.DistanceSquared(box.ClosestPoint(point), point);

    /// <summary>Whether a ray from the origin meets a triangle.</summary>
    static bool Meets(Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f)
            return false;
        var toOrigin = -a;
        float u = Vector3.Dot(toOrigin, p) / det;
        var q = Vector3.Cross(toOrigin, ab);
        float v = Vector3.Dot(direction, q) / det;
        float t = Vector3.Dot(ac, q) / det;
        return u >= 0f && v >= 0f && u + v <= 1f && t > 0f;
    }

    /// <summary>One placement of a mesh, relative to the eye, as the vertex shader places it.</summary>
    readonly struct Placed
    {
        readonly Matrix4x4 toEye;
        readonly Matrix4x4? turn;
        readonly WorldBend bend;
        readonly bool bends, mirrored;
        readonly float eyeZ;

        public Placed(in DrawBatch batch, in DrawInstance instance, in WorldBend bend, Vector3 eye)
        {
            Mesh = batch.Mesh;
            var (x, y, z) = (instance.X, instance.Y, instance.Z);
            toEye = new Matrix4x4(x.X, y.X, z.X, 0f, x.Y, y.Y, z.Y, 0f, x.Z, y.Z, z.Z, 0f, x.W, y.W, z.W, 1f);
            turn = batch.Material.Spin?.TurnOf(batch.Material);
            this.bend = bend;
            bends = batch.Material.Bends;
            mirrored = batch.Mirrored;
            eyeZ = eye.Z;
        }

        public Mesh Mesh { get; }

        /// <summary>A box round the placement that is sure to hold it, bent or turned.</summary>
        public Bounds Box
        {
            get
            {
                var local = Mesh.Bounds;
                var radius = turn is null ? 0f : local.Extents.Length();
                var box = Renderer.WorldBox(turn is null ? local : new Bounds(local.Center, new Vector3(2f * radius)), toEye);
                if (!bends)
                    return box;
                var (low, high) = (bend.OffsetAt(box.Min.Z + eyeZ), bend.OffsetAt(box.Max.Z + eyeZ));
                var (least, most) = (Vector2.Min(low, high), Vector2.Max(low, high));
                return new Bounds(box.Center + new Vector3((least + most) / 2f, 0f), box.Size + new Vector3(most - least, 0f));
            }
        }

        public Vector3 At(int vertex)
        {
            var local = Mesh.Vertices[vertex];
            if (turn is { } spin)
                local = Vector3.Transform(local, spin);
            var placed = Vector3.Transform(local, toEye);
            return bends ? placed + new Vector3(bend.OffsetAt(placed.Z + eyeZ), 0f) : placed;
        }

        public Vector3 Outward(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            return mirrored ? -normal : normal;
        }
    }

    /// <summary>The pyramid from the eye to the seen part of a camera's near plane, relative to the eye: what lies in it is clipped.</summary>
    readonly struct NearPlane
    {
        readonly Vector4[] walls;

        NearPlane(ReadOnlySpan<Vector3> corners)
        {
            var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
            Reach = MathF.Max(MathF.Max(corners[0].Length(), corners[1].Length()), MathF.Max(corners[2].Length(), corners[3].Length()));

            // Each wall keeps inside what lies on the side of its normal; the sides pass through the eye.
            var normal = Vector3.Normalize(centre);
            walls = new Vector4[corners.Length + 1];
            walls[0] = new Vector4(-normal, Vector3.Dot(normal, centre));
            for (int i = 0; i < corners.Length; i++)
            {
                var side = Vector3.Normalize(Vector3.Cross(corners[i], corners[(i + 1) % corners.Length]));
                walls[i + 1] = new Vector4(Vector3.Dot(side, centre) < 0f ? -side : side, 0f);
            }
        }

        /// <summary>How far its farthest corner is from the eye.</summary>
        public float Reach { get; }

        public static NearPlane? Of(in DrawPass pass)
        {
            if (!Matrix4x4.Invert(pass.View * pass.Projection, out var fromClip))
                return null;
            Span<Vector3> corners = stackalloc Vector3[4];
            ReadOnlySpan<Vector2> round = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
            for (int i = 0; i < round.Length; i++)
            {
                var point = Vector4.Transform(new Vector4(round[i], -1f, 1f), fromClip);
                corners[i] = point.AsVector3() / point.W;
            }
            return new NearPlane(corners);
        }

        /// <summary>Whether any part of the triangle lies in the pyramid: what is left of it once each wall has cut it.</summary>
        public bool Holds(Vector3 a, Vector3 b, Vector3 c)
        {
            Span<Vector3> polygon = stackalloc Vector3[3 + walls.Length];
            Span<Vector3> cut = stackalloc Vector3[3 + walls.Length];
            (polygon[0], polygon[1], polygon[2]) = (a, b, c);
            int count = 3;
            foreach (var wall in walls)
            {
                int kept = 0;
                for (int i = 0; i < count; i++)
                {
                    var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                    var (fromHeight, toHeight) = (Height(wall, from), Height(wall, to));
                    if (fromHeight >= 0f)
                        cut[kept++] = from;
                    if ((fromHeight >= 0f) != (toHeight >= 0f))
                        cut[kept++] = Vector3.Lerp(from, to, fromHeight / (fromHeight - toHeight));
                }

                if (kept == 0)
                    return false;
                cut[..kept].CopyTo(polygon);
                count = kept;
            }

            return true;
        }

        static float Height(Vector4 wall, Vector3 point) => Vector3.Dot(wall.AsVector3(), point) + wall.W;
    }
}
