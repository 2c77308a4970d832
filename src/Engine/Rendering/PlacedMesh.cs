namespace GubboRun.Engine;

/// <summary>One placement of a mesh, relative to the eye, as the vertex shader places it: turned, placed and bent.</summary>
public readonly struct PlacedMesh
{
    readonly Matrix4x4 toEye;
    readonly Matrix4x4? turn;
    readonly WorldBend bend;
    readonly Vector2 feet;
    readonly bool bends, mirrored;
    readonly float eyeZ;

    public PlacedMesh(Mesh mesh, Material material, in DrawInstance instance, in WorldBend bend, Vector3 eye)
    {
        Mesh = mesh;
        var (x, y, z) = (instance.X, instance.Y, instance.Z);
        toEye = new Matrix4x4(x.X, y.X, z.X, 0f, x.Y, y.Y, z.Y, 0f, x.Z, y.Z, z.Z, 0f, x.W, y.W, z.W, 1f);
        turn = material.Spin?.TurnOf(material);
        this.bend = bend;
        bends = material.Bends;
        feet = bends ? bend.Feet : default;
        mirrored = instance.IsMirrored;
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
            return bends ? bend.Drawn(box, eyeZ) : box;
        }
    }

    public Vector3 At(int vertex)
    {
        var local = Mesh.Vertices[vertex];
        if (turn is { } spin)
            local = Vector3.Transform(local, spin);
        var placed = Vector3.Transform(local, toEye);
        return bends ? placed + new Vector3(bend.OffsetAt(placed.Z + eyeZ, feet), 0f) : placed;
    }

    /// <summary>
    /// How far along the world's Z from the eye the corners of a triangle, by its first corner's place in the mesh's list, may be
    /// placed at the least and the most, as <see cref="At"/> places them, give or take the rounding. The bend moves nothing along Z, so
    /// this is the quick part of a placement: the mesh knows each triangle's own range along each of its axes, and the placement mostly
    /// moves and scales one of them along Z, as a block turned at a junction does, and the others little or not at all.
    /// </summary>
    public (float Low, float High) ZsOf(int corner, in ZPlacement alongZ)
    {
        var (axis, scale, others) = alongZ;
        if (turn is not null || others > Turned)
        {
            var corners = Mesh.Triangles;
            var (a, b, c) = (ZAt(corners[corner]), ZAt(corners[corner + 1]), ZAt(corners[corner + 2]));
            return (MathF.Min(MathF.Min(a, b), c), MathF.Max(MathF.Max(a, b), c));
        }
        var ranges = Mesh.Along(axis).Ranges;
        var (low, high) = (ranges[corner / 3 * 2] * scale, ranges[corner / 3 * 2 + 1] * scale);
        if (scale < 0f)
            (low, high) = (high, low);
        return (low - others + toEye.M43, high + others + toEye.M43);
    }

    /// <summary>The least and the most that the bend moves a point of the placement between these Zs from the eye.</summary>
    public (Vector2 Low, Vector2 High) MovedOver(float near, float far) => bends ? bend.RangeOver(near + eyeZ, far + eyeZ) : default;

    /// <summary>
    /// A box sure to hold the points of a triangle, by its first corner's place in the mesh's list, as drawn, that lie between two Zs
    /// from the eye: from where its corners are placed before the bend, and the most and the least that the bend moves a point between
    /// those Zs (<see cref="MovedOver"/>), worked out once for all the triangles asked about the same stretch.
    /// </summary>
    public Bounds BoxOf(int corner, (Vector2 Low, Vector2 High) moved)
    {
        var corners = Mesh.Triangles;
        var (a, b, c) = (Unbent(corners[corner]), Unbent(corners[corner + 1]), Unbent(corners[corner + 2]));
        var (least, most) = (Vector3.Min(Vector3.Min(a, b), c) + new Vector3(moved.Low, 0f), Vector3.Max(Vector3.Max(a, b), c) + new Vector3(moved.High, 0f));
        return new Bounds((least + most) / 2f, most - least);
    }

    Vector3 Unbent(int vertex)
    {
        var local = Mesh.Vertices[vertex];
        if (turn is { } spin)
            local = Vector3.Transform(local, spin);
        return Vector3.Transform(local, toEye);
    }

    /// <summary>How far along Z the other axes of a placement may move a vertex for the mesh's own ranges to be the quicker way.</summary>
    const float Turned = 1e-3f;

    /// <summary>
    /// Adds the first corner of each triangle whose corners may be placed between these Zs from the eye, and of few others, and is true;
    /// or adds none and is false where the mesh is turned as it is drawn, and every triangle has to be asked.
    /// </summary>
    public bool FindAlongZ(float near, float far, List<int> found) => FindAlongZ(near, far, found, new Anywhere());

    /// <summary>
    /// As <see cref="FindAlongZ(float, float, List{int})"/>, but for the triangles of stretches of the mesh that lie wholly outside the
    /// box that is looked in, relative to the eye, as drawn; the bend moves them between these Zs by <paramref name="moved"/>.
    /// </summary>
    public bool FindAlongZ(float near, float far, List<int> found, Bounds within, (Vector2 Low, Vector2 High) moved) =>
        FindAlongZ(near, far, found, new Within(toEye, within, moved));

    bool FindAlongZ<T>(float near, float far, List<int> found, in T test)
        where T : struct, TrianglesAlong.IBoxTest
    {
        var (axis, scale, others) = AlongZ();
        if (turn is not null || scale == 0f)
            return false;
        var (from, to) = ((near - others - toEye.M43) / scale, (far + others - toEye.M43) / scale);
        if (from > to)
            (from, to) = (to, from);
        var room = 1e-3f + 1e-5f * (MathF.Abs(from) + MathF.Abs(to));
        Mesh.Along(axis).Find(from - room, to + room, found, test);
        return true;
    }

    readonly struct Anywhere : TrianglesAlong.IBoxTest
    {
        public bool MayHold(Vector3 min, Vector3 max) => true;
    }

    /// <summary>
    /// Whether a box of the mesh's own space, placed and moved by the bend, may meet the box looked in: given room for the rounding of
    /// a corner placed by itself rather than as a corner of the box.
    /// </summary>
    readonly struct Within(Matrix4x4 toEye, Bounds within, (Vector2 Low, Vector2 High) moved) : TrianglesAlong.IBoxTest
    {
        public bool MayHold(Vector3 min, Vector3 max)
        {
            var placed = Renderer.WorldBox(Bounds.FromMinMax(min, max), toEye);
            var room = new Vector3(1e-3f) + 1e-5f * (Vector3.Abs(placed.Center) + placed.Extents);
            var (least, most) = (placed.Min + new Vector3(moved.Low, 0f) - room, placed.Max + new Vector3(moved.High, 0f) + room);
            return Vector3.LessThanOrEqualAll(least, within.Max) && Vector3.LessThanOrEqualAll(within.Min, most);
        }
    }

    /// <summary>How the placement puts the mesh's own axes along the world's Z, worked out once for all its triangles.</summary>
    public ZPlacement AlongZ()
    {
        var column = new Vector3(toEye.M13, toEye.M23, toEye.M33);
        var most = Vector3.Abs(column);
        int axis = most.Z >= most.X && most.Z >= most.Y ? 2 : most.X >= most.Y ? 0 : 1;
        var box = Mesh.VertexBounds;
        var farthest = Vector3.Abs(box.Center) + box.Extents;
        return new(axis, column[axis], Vector3.Dot(most, farthest) - most[axis] * farthest[axis]);
    }

    /// <summary>
    /// The mesh's own axis that a placement turns most into the world's Z, how much of it goes into Z, and how far from the eye along
    /// Z the other two axes can move a vertex at the most.
    /// </summary>
    public readonly record struct ZPlacement(int Axis, float Scale, float Others);

    float ZAt(int vertex)
    {
        var local = Mesh.Vertices[vertex];
        if (turn is { } spin)
            local = Vector3.Transform(local, spin);
        return Vector3.Transform(local, toEye).Z;
    }

    public Vector3 Outward(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return mirrored ? -normal : normal;
    }
}
