namespace GubboRun.Engine;

/// <summary>
/// Triangles with their vertex channels; a channel that the mesh lacks is empty. The corners a, b, c of a triangle are ordered so
/// that (b - a) x (c - a) points out of its visible side.
/// </summary>
public sealed class Mesh : Asset
{
    /// <summary>The texture coordinate of a vertex that shows its colour alone, whatever texture its material has.</summary>
    public static readonly Vector2 Untextured = new(-1f, -1f);

    Bounds? bounds;
    Bounds? vertexBounds;
    readonly TrianglesAlong?[] along = new TrianglesAlong?[3];

    /// <summary>A unit square about the origin that faces -Z, as a camera at rest sees it.</summary>
    public static Mesh Quad { get; } = new()
    {
        Name = "Quad",
        Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uv1 = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = Changed(value);
            bounds = vertexBounds = null;
            Array.Clear(along);
        }
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];
    public Vector4[] Tangents { get; set => field = Changed(value); } = [];

    /// <summary>Under an opaque lit material, alpha says how much the light counts: at 0 the vertex glows in its own colour.</summary>
    public Color32[] Colors { get; set => field = Changed(value); } = [];

    public Vector2[] Uv1 { get; set => field = Changed(value); } = [];
    public Vector2[] Uv2 { get; set => field = Changed(value); } = [];
    public Vector2[] Uv3 { get; set => field = Changed(value); } = [];
    public Vector2[] Uv4 { get; set => field = Changed(value); } = [];
    public Vector2[] Uv5 { get; set => field = Changed(value); } = [];
    public int[] Triangles
    {
        get;
        set
        {
            field = Changed(value);
            Array.Clear(along);
        }
    } = [];

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Rises whenever a channel is replaced, which tells the host to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>The local box: that of the vertices unless it is set after them.</summary>
    public Bounds Bounds
    {
        get => bounds ?? VertexBounds;
        set => bounds = value;
    }

    /// <summary>The tight box. Culling allows for the bend itself, so it needs none of the slack that <see cref="Bounds"/> may have.</summary>
    internal Bounds VertexBounds => vertexBounds ??= Measure();

    /// <summary>The triangles by where they lie along one of the mesh's own axes, worked out on the first call.</summary>
    internal TrianglesAlong Along(int axis) => along[axis] ??= new TrianglesAlong(this, axis);

    /// <summary>Hands the mesh to the graphics device now, so that its first draw costs no extra time.</summary>
    public void Upload() => Gpu.Device?.Upload(this);

    T[] Changed<T>(T[] channel)
    {
        Version++;
        return channel;
    }

    Bounds Measure()
    {
        if (Vertices.Length == 0)
            return default;

        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        return new Bounds((min + max) / 2f, max - min);
    }
}
