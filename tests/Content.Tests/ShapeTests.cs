/*
 * Checks built meshes by their geometry: solids by volume and winding, a long panel by where it is
 * cut, and panels and boxes by the directions of their normals. Solids pairs each drawing with its
 * expected volume, and SolidNames passes only the keys to the theory, which looks the drawing up
 * again. Each test draws into a new Shape and reads the mesh that Build returns.
 */
namespace GubboRun.Content.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// No check here reads colours, so one serves for all shapes.
    /// </summary>
    static readonly Color Any = Palette.Go;

    /// <summary>Closed parts with the volume of the ideal solid, which a wrong winding or a missing face would not give.</summary>
    static readonly Dictionary<string, (Action<Shape> Draw, float Volume)> Solids = new()
    {
        ["box"] = (s => s.Box(Any, 5, (1, 2, 8), turn: (10, 20, 30)), 16f),
        ["bevelled box"] = (s => s.Box(Any, 5, 2, bevel: 0.2f), 7.56f),
        ["round box"] = (s => s.RoundBox(Any, 5, 2, 0.5f, steps: 3), 6.88f),
        ["beam"] = (s => s.Beam(Any, (1, 1, 1), (4, 5, 1), 1), 5f),
        ["sphere"] = (s => s.Sphere(Any, 5, (1, 2, 3), sides: 40), 8f * MathF.PI),
        ["dome"] = (s => s.Dome(Any, 5, 3, sides: 40, closed: true), 18f * MathF.PI),
        ["cylinder"] = (s => s.Cylinder(Any, (1, 2, 3), (5, 2, 3), 1, sides: 40), 4f * MathF.PI),
        ["cone"] = (s => s.Cone(Any, (1, 2, 3), (1, -1, 3), 1, sides: 40), MathF.PI),
        ["capsule"] = (s => s.Capsule(Any, (1, 2, 3), (1, 2, 5), 1, sides: 40), 10f / 3f * MathF.PI),
        ["torus"] = (s => s.Torus(Any, 5, 2, 1, sides: 40, tubeSides: 40), 4f * MathF.PI * MathF.PI),
        ["tube"] = (s => s.Tube(Any, [(1, 1, 1), (1, 4, 5), (1, 7, 9)], 1, sides: 40, steps: 3), 10f * MathF.PI),
        ["rock"] = (s => s.Rock(Any, 5, 3, roughness: 0f, sides: 60), 36f * MathF.PI),
        ["concave extrusion"] = (s => s.Extrude(Any, [(0, 0), (3, 0), (3, 3), (2, 3), (2, 1), (1, 1), (1, 3), (0, 3)], 5, 2), 14f),
        ["mirrored pair"] = (s => s.Mirrored(half => half.At((3, 0, 0), (0, 40, 0), 2, inner => inner.Box(Any, 1, 1))), 16f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var shape = new Shape();
        Solids[name].Draw(shape);
        var mesh = shape.Build();

        float volume = 0f;
        foreach (int[] triangle in mesh.Triangles.Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            // The winding gives this vector its direction. A sixth of its dot product with a
            // corner is the signed volume of the tetrahedron from the origin to the triangle; over
            // a closed mesh these add up to the solid's volume wherever it stands, while a flipped
            // face subtracts its share.
            var outwards = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, outwards) / 6f;
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(mesh.Normals[corner], outwards) > -1e-6f));
        }

        // Flat sides cut inside a curve lose a little: a regular 40-gon fills about 0.996 of its
        // circle. The concave extrusion is exact: (3 × 3 - 1 × 2) × 2 = 14.
        Assert.InRange(volume / Solids[name].Volume, 0.98f, 1.01f);
    }

    [Fact]
    public void LongFacesAreCutAlongZSoThatTheyBend()
    {
        var road = new Shape().Panel(Any, (0, 0, 5.5f), (8, 9), Side.Top);

        // The panel is centred on 5.5 and 9 long, so it runs from 1 to 10 and is cut at the
        // multiples of 3 between. That makes four strips of two triangles, or a single pair when
        // bends are off.
        Assert.Equal([1f, 3f, 6f, 9f, 10f], road.Build().Vertices.Select(vertex => MathF.Round(vertex.Z, 3)).Distinct().Order());
        Assert.Equal(8, road.Build().TriangleCount);
        Assert.Equal(2, road.Build(bends: false).TriangleCount);
    }

    [Theory]
    [InlineData(Side.Front, 0, 0, -1)]
    [InlineData(Side.Back, 0, 0, 1)]
    [InlineData(Side.Left, -1, 0, 0)]
    [InlineData(Side.Right, 1, 0, 0)]
    [InlineData(Side.Top, 0, 1, 0)]
    [InlineData(Side.Bottom, 0, -1, 0)]
    public void PanelsAndOmittedFacesAgreeOnTheSides(Side side, float x, float y, float z)
    {
        bool LooksThere(Vector3 normal) => Vector3.Distance(normal, new Vector3(x, y, z)) < 1e-4f;

        Assert.All(new Shape().Panel(Any, 0, 1, side).Build().Normals, normal => Assert.True(LooksThere(normal)));
        // Together with the line above, this fails if Panel and Box take the same side to mean
        // different directions.
        Assert.DoesNotContain(new Shape().Box(Any, 0, 1, omit: side).Build().Normals, LooksThere);
    }
}
