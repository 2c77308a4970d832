/*
 * Turns a ground outline into a mesh, a collider and a walkable surface. BakeNavMeshFromPoints
 * drops the corners' height, has CreateMeshOutOf2DPoints triangulate the outline, and then bakes
 * the surface from the finished mesh. PointInsideArea stands apart from this path and serves
 * NavigationSurface, which tests a point against its baked triangles.
 */
namespace Lumora.Base;

public partial class LevelObjectsCreatorBase
{
    /// <summary>
    /// One texture spans 64 units, so a point at X 32 gets a U of 0.5.
    /// </summary>
    const int UnitsPerTexture = 64;

    public static Vector2 ConvertPixelsToUvCoordinates(float x, float y, float width, float height) => new(x / width, y / height);

    /// <summary>The even-odd test in the XZ plane.</summary>
    public static bool PointInsideArea(Vector3 point, IReadOnlyList<Vector3> corners)
    {
        var inside = false;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            // An edge counts if its ends lie on different sides of the point's Z and it crosses at
            // a greater X. The first test also rules out a zero divisor. An odd number of
            // crossings means inside.
            if (a.Z > point.Z != b.Z > point.Z && point.X < a.X + (b.X - a.X) * (point.Z - a.Z) / (b.Z - a.Z))
                inside = !inside;
        }

        return inside;
    }

    /// <summary>Fills an outline with triangles and shows them on an object.</summary>
    public static Mesh CreateMeshOutOf2DPoints(Vector2[] vertices2D, SceneObject go, bool useYAsZazel, Texture? tex)
    {
        var mesh = new Mesh
        {
            Vertices = Array.ConvertAll(vertices2D, point => useYAsZazel ? new Vector3(point.X, 0, point.Y) : new Vector3(point, 0)),
            Normals = Array.ConvertAll(vertices2D, _ => useYAsZazel ? Vector3.Up : Vector3.Back),
            Uv1 = tex.Exists ? Array.ConvertAll(vertices2D, point =>
                ConvertPixelsToUvCoordinates(point.X, point.Y, UnitsPerTexture, UnitsPerTexture)) : [],
            Triangles = Triangulate(vertices2D),
        };
        (go.Get<MeshRenderer>() ?? go.Add<MeshRenderer>()).Mesh = mesh;
        return mesh;
    }

    public NavigationSurface BakeNavMeshFromPoints(Vector3[] corners) => BakeNavMeshFromPoints(corners, 0, null);

    /// <summary>Makes the ground within an outline. Without a material it can be walked on but is not seen.</summary>
    public NavigationSurface BakeNavMeshFromPoints(Vector3[] corners, int layerMask, Material? groundMaterial)
    {
        var ground = SceneObject.AddChild("Ground");
        ground.Transform.Position = Vector3.Zero;
        if (layerMask > 0)
            ground.Layer = layerMask;

        var outline = Array.ConvertAll(corners, corner => new Vector2(corner.X, corner.Z));
        var bounds = CreateMeshOutOf2DPoints(outline, ground, true, groundMaterial?.MainTexture).Bounds;
        ground.Add<BoxCollider>(box => (box.Center, box.Size) = (bounds.Center, bounds.Size));
        var surface = ground.Add<NavigationSurface>();
        surface.Bake();

        var renderer = ground.Get<MeshRenderer>()!;
        renderer.Material = groundMaterial;
        renderer.Enabled = groundMaterial.Exists;
        return surface;
    }

    /// <summary>Clips ears off the outline until one triangle is left. The triangles run clockwise.</summary>
    static int[] Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        // The sum is twice the signed area, positive for a counter-clockwise outline. The square
        // (0,0), (1,0), (1,1), (0,1) sums to 2 and is reversed, since IsEar accepts clockwise
        // corners alone.
        if (left.Sum(i => Turn(Vector2.Zero, points[i], points[(i + 1) % points.Length])) > 0)
            left.Reverse();

        List<int> triangles = [];
        // Each pass removes one corner, so n corners give at most n - 2 triangles. If no ear is
        // found the index is -1, and the triangles so far are returned.
        while (left.Count >= 3 && Enumerable.Range(0, left.Count).FirstOrDefault(IsEar, -1) is var ear and >= 0)
        {
            triangles.AddRange(CornerAt(ear));
            left.RemoveAt(ear);
        }

        return [.. triangles];

        int[] CornerAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];

        bool IsEar(int i)
        {
            var corner = CornerAt(i);
            var (a, b, c) = (points[corner[0]], points[corner[1]], points[corner[2]]);
            // An ear turns clockwise and has no other remaining corner inside it or on its edge.
            return Turn(a, b, c) < 0
                && !left.Except(corner).Select(other => points[other])
                    .Any(p => Turn(a, b, p) <= 0 && Turn(b, c, p) <= 0 && Turn(c, a, p) <= 0);
        }

        // Twice the triangle's signed area: negative when the points run clockwise, zero when they
        // lie in a line.
        static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }
}
