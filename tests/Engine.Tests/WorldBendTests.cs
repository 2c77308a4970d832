namespace GubboRun.Engine.Tests;

public sealed class WorldBendTests : EngineTest
{
    /// <summary>
    /// Bends whose offset turns back inside a short stretch of road: a hill whose top lies in it, a turn begun behind the view point
    /// whose middle levels off in it, and both at once. Starts and lengths are distances ahead of the view point.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float, bool> Bends => new()
    {
        { "a hill's top", Vector3.UnitY, new(0f, 24f, 3f), 10f, 14f, true },
        { "a turn's middle, its start passed", new(-4f, 12f, 0.05f), Vector3.UnitY, 3f, 6f, true },
        { "a turn and a hill", new(-4f, 12f, -0.05f), new(-9f, 24f, 3f), 2f, 6f, false },
    };

    /// <summary>
    /// A strip along the road, placed relative to the eye as the vertex shader draws it: its box holds every vertex, and where one curve
    /// alone bends the stretch, it is no larger than they are.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bends))]
    public void ABoxWhereTheBendDrawsItHoldsAllThatItHolds(string where, Vector3 turn, Vector3 hill, float near, float far, bool exact)
    {
        var bend = new WorldBend { Turn1 = turn, Turn2 = Vector3.UnitY, Hill1 = hill, Hill2 = Vector3.UnitY };
        const int Steps = 200;
        var strip = new Mesh
        {
            Vertices = [.. Enumerable.Range(0, Steps + 1).Select(step => new Vector3(0f, 0f, float.Lerp(near, far, step / (float)Steps)))],
            Triangles = [.. Enumerable.Range(0, Steps - 1).SelectMany(step => new[] { step, step + 1, step + 2 })],
        };
        var eye = new Vector3(0f, 1f, -2f);
        var placed = new PlacedMesh(strip, new Material(), DrawInstance.At(Matrix4x4.Identity, eye, Color.White), bend, eye);

        var (box, drawn) = (placed.Box, Enumerable.Range(0, strip.Vertices.Length).Select(placed.At).ToList());
        var (least, most) = (drawn.Aggregate(Vector3.Min), drawn.Aggregate(Vector3.Max));

        Assert.True(Vector3.LessThanOrEqualAll(box.Min, least + new Vector3(1e-4f)) && Vector3.LessThanOrEqualAll(most, box.Max + new Vector3(1e-4f)),
            $"{where}: the strip is drawn from {least} to {most}, its box from {box.Min} to {box.Max}");
        if (exact)
            Assert.True(Vector3.Distance(box.Size, most - least) < 1e-3f, $"{where}: the box is {box.Size} across, the strip {most - least}");
    }

    /// <summary>
    /// The bend is kept between reads, so each way in which the globals change has to show in the next read: a curve's strength, the
    /// view point, the fog's colour and the flat world's keyword, each after a read of the bend as it was.
    /// </summary>
    static readonly Color Fog = new(0.25f, 0.5f, 0.75f, 1f);

    [Fact]
    public void TheBendReadFromTheGlobalsFollowsEachChangeOfThem()
    {
        ShaderGlobals.DisableKeyword("EDITOR_EDIT_MODE");
        ShaderGlobals.SetFloat("_Curve1Length", 40f);
        (string Change, Action Set, Func<WorldBend, bool> Shows)[] changes =
        [
            ("a turn's strength", () => ShaderGlobals.SetFloat("_Curve1Strength", 0.4375f), bend => bend.Turn1.Z == 0.4375f),
            ("the view point", () => ShaderGlobals.SetVector("_ViewPoint", new Vector4(0f, 0f, 7.25f, 0f)), bend => bend.ViewZ == 7.25f),
            ("the fog's colour", () => ShaderGlobals.SetColor("_FogColor", Fog), bend => bend.FogColor == Fog),
            ("a flat world", () => ShaderGlobals.EnableKeyword("EDITOR_EDIT_MODE"), bend => bend.ViewZ == 0f && bend.Turn1 == Vector3.UnitY),
        ];
        foreach (var (change, set, shows) in changes)
        {
            Assert.False(shows(WorldBend.FromGlobals()), $"{change} shows before it is made");
            set();
            Assert.True(shows(WorldBend.FromGlobals()), $"{change} does not show in the bend");
        }
    }
}
