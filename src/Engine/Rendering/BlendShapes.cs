namespace GubboRun.Engine;

/// <summary>Deforms the mesh of the renderer beside it by weighted sets of vertex offsets. The shared mesh is left as it is.</summary>
public sealed class BlendShapes : Component
{
    const float FullWeight = 100f;

    [NotCopied]
    readonly Dictionary<int, float> weights = [];

    [NotCopied]
    Mesh? deformed;

    Mesh? rest;

    /// <summary>For each shape, the offset of every vertex at weight 100.</summary>
    public Vector3[][] Offsets { get; set; } = [];

    public float GetWeight(int shape) => weights.GetValueOrDefault(shape);

    public void SetWeight(int shape, float weight)
    {
        if (GetWeight(shape) == weight)
            return;
        weights[shape] = weight;

        var renderer = Get<MeshRenderer>()!;
        rest ??= renderer.Mesh!;
        deformed ??= new Mesh
        {
            Vertices = new Vector3[rest.VertexCount],
            Normals = rest.Normals,
            Colors = rest.Colors,
            Uv1 = rest.Uv1,
            Triangles = rest.Triangles
        };

        var vertices = deformed.Vertices;
        rest.Vertices.CopyTo(vertices, 0);
        foreach (var (index, share) in weights)
        {
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] += Offsets[index][i] * (share / FullWeight);
        }
        deformed.Vertices = vertices;
        renderer.Mesh = deformed;
    }

    protected override void OnDestroy() => deformed?.Destroy();
}
