namespace Lumora.Base;

/// <summary>The ground of a grid layout that can be walked on, as triangles in the XZ plane.</summary>
public class NavigationSurface : Component
{
    public Vector3[] Vertices = [];
    public int[] Triangles = [];

    /// <summary>Takes over the meshes of this object and its children.</summary>
    public void Bake()
    {
        List<Vector3> vertices = [];
        List<int> triangles = [];
        foreach (var renderer in GetAllInChildren<MeshRenderer>(false))
        {
            if (renderer.Mesh is not { } mesh)
                continue;

            var first = vertices.Count;
            triangles.AddRange(mesh.Triangles.Select(index => first + index));
            vertices.AddRange(mesh.Vertices.Select(renderer.Transform.TransformPoint));
        }

        (Vertices, Triangles) = ([.. vertices], [.. triangles]);
    }

    public bool Contains(Vector3 point) =>
        Triangles.Chunk(3)
            .Any(triangle => LevelObjectsCreatorBase.PointInsideArea(point, Array.ConvertAll(triangle, index => Vertices[index])));
}
