namespace GubboRun.Engine.Tests;

public sealed class NearPlaneCheckTests : EngineTest
{
    const float Near = 0.3f;

    /// <summary>A closed box, every face seen from outside; <paramref name="open"/> leaves out the ends along Z, as a tunnel has.</summary>
    static Mesh Box(bool open = false)
    {
        (Vector3 Out, Vector3 Right, Vector3 Up)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        foreach (var (outwards, right, up) in open ? faces[..4] : faces)
        {
            // Corners as in the quad: (b - a) x (c - a) points out.
            var first = vertices.Count;
            vertices.AddRange([(outwards - right - up) / 2f, (outwards - right + up) / 2f, (outwards + right + up) / 2f,
                (outwards + right - up) / 2f]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    public static TheoryData<string, Vector3, Vector3, bool, bool?> Placements => new()
    {
        { "across the near plane", new(0.5f, 0f, Near + 0.4f), Vector3.One, false, false },
        { "round the eye", Vector3.Zero, new(10f, 10f, 10f), false, true },
        { "a tunnel round the eye", Vector3.Zero, new(10f, 10f, 10f), true, null },
        { "further ahead", new(0f, 0f, 5f), Vector3.One, false, null },
        { "beside the near plane", new(0.8f, 0f, Near), Vector3.One, false, null },
        { "a rod through the near plane", new(0f, 0f, 0.2f), new(0.05f, 0.05f, 0.3f), false, false },
        { "behind the eye", new(0f, 0f, -1f), Vector3.One, false, null },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void FindsWhatTheNearPlaneCutsOpen(string where, Vector3 centre, Vector3 size, bool open, bool? enclosesEye)
    {
        Look();
        Place(Box(open), centre, size);

        var cuts = NearPlaneCheck.Find(DrawList.Build());

        Assert.True(cuts.Count == (enclosesEye is null ? 0 : 1), $"{cuts.Count} cut(s) by a box {where}");
        if (enclosesEye is { } encloses)
            Assert.Equal(encloses, cuts[0].EnclosesEye);
    }

    [Fact]
    public void JudgesTheBoxWhereTheBendDrawsItAndNotWhereItStands()
    {
        Look();
        ShaderGlobals.DisableKeyword("EDITOR_EDIT_MODE");
        ShaderGlobals.SetVector("_ViewPoint", new Vector4(0f, 0f, -10f, 0f));
        ShaderGlobals.SetFloat("_ConstantHCurveStrength", -0.03f);
        var bent = Place(Box(), new Vector3(3f, 0f, Near), Vector3.One);
        var straight = Place(Box(), new Vector3(0f, 0f, Near), Vector3.One);
        straight.Material = new Material { Bends = false };
        straight.Transform.Position = new Vector3(3f, 0f, Near);
        var standsOnTheEye = Place(Box(), new Vector3(0f, 0f, Near), Vector3.One);

        var cut = Assert.Single(NearPlaneCheck.Find(DrawList.Build()));
        Assert.Same(bent.Mesh, cut.Mesh);
        Assert.NotSame(standsOnTheEye.Mesh, cut.Mesh);
    }

    [Fact]
    public void WhatDoesNotStayIsLeftOutOnlyWhileTheNearPlaneCouldCutIt()
    {
        Look();
        var passing = Place(Box(), new Vector3(0f, 0f, Near), new Vector3(0.2f, 0.2f, 0.2f), stays: false);
        var ahead = Place(Box(), new Vector3(0f, 0f, 3f), new Vector3(0.2f, 0.2f, 0.2f), stays: false);
        var road = Place(Box(), new Vector3(0.5f, 0f, Near + 0.4f), Vector3.One);

        // A letter on a pick-up, and a sprite, are drawings of their own. The font is shared, and goes back after the frame.
        var font = Font.Default;
        Font.Default = new Font(new Dictionary<char, Glyph> { ['K'] = new(0.5f, new Engine.Box(Vector2.Zero, new Vector2(0.5f, 0.8f)), Engine.Box.WholeUv) },
            capHeight: 0.8f, spread: 0.2f, () => new Texture(1, 1));
        var letter = new SceneObject("Letter").Add<TextMesh>(text => (text.Text, text.Size) = ("K", 0.2f));
        letter.Transform.Position = new Vector3(0f, 0f, Near);
        var sprite = new SceneObject("Sprite").Add<SpriteRenderer>(drawing => drawing.Sprite = new Sprite(new Texture(16, 16)));
        sprite.Transform.Position = new Vector3(0f, 0f, Near);

        var frame = DrawList.Build();
        Font.Default = font;

        Assert.Equivalent(new[] { ahead.Mesh, road.Mesh }, frame.BatchesOf(frame.Passes[0]).ToArray().Select(batch => batch.Mesh));
        Assert.Same(road.Mesh, Assert.Single(NearPlaneCheck.Find(frame)).Mesh);
    }

    /// <summary>
    /// The box is the quick test: where it comes near the eye, the drawing's own triangles decide, where the bend draws them. Each
    /// drawing has a twin that stays, to show that it is in view.
    /// </summary>
    public static TheoryData<string, bool, Vector3, bool, bool> NearBoxes => new()
    {
        { "a slope that rises ahead from under the eye, as a ramp does", true, Vector3.Zero, false, true },
        { "a box that the bend draws across the near plane", false, new(3f, 0f, Near), true, false },
    };

    [Theory]
    [MemberData(nameof(NearBoxes))]
    public void WhereItsBoxComesNearTheEyeADrawingLeavesOnlyIfTheNearPlaneCutsOneOfItsTriangles(
        string what, bool slope, Vector3 centre, bool bent, bool drawn)
    {
        Look();
        if (bent)
        {
            ShaderGlobals.DisableKeyword("EDITOR_EDIT_MODE");
            ShaderGlobals.SetVector("_ViewPoint", new Vector4(0f, 0f, -10f, 0f));
            ShaderGlobals.SetFloat("_ConstantHCurveStrength", -0.03f);
        }
        var leaving = Place(slope ? Slope() : Box(), centre, Vector3.One, stays: false);
        var staying = Place(slope ? Slope() : Box(), centre, Vector3.One);

        var frame = DrawList.Build();
        var shown = frame.BatchesOf(frame.Passes[0]).ToArray().Select(batch => batch.Mesh).ToList();

        Assert.Contains(staying.Mesh!, shown);
        Assert.True(shown.Contains(leaving.Mesh!) == drawn, $"{what} is {(drawn ? "not " : "")}drawn");
    }

    /// <summary>
    /// What is kept of a drawing's triangles round the ways asked of it lately is never used once the drawing has moved: a floor
    /// whose far half stands higher than its near half, moved under eyes that were clear over its low half, comes within reach of
    /// those that its high half now lies under, from the one asked last before the move on.
    /// </summary>
    [Fact]
    public void WaysKeepOutOfWhatHasMovedUnderThemWhereItLiesNow()
    {
        Look();
        var floor = Place(Steps(), Vector3.Zero, Vector3.One);
        bool KeepsOut(float x)
        {
            var from = new Vector3(x, 0.3f, 0f);
            return NearEyeWay.Along(from, from + new Vector3(0f, 0.2f, 0f), 0.5f, WorldBend.FromGlobals()).KeepsOut(from);
        }

        Assert.Equal([true, true, true], new[] { 2f, 8f, 14f }.Select(KeepsOut));
        floor.Transform.Position = new Vector3(-15f, 0f, 0f);
        Assert.Equal([false, false, true], new[] { 14f, 8f, 2f }.Select(KeepsOut));
    }

    /// <summary>A floor of strips a unit wide from X 0 to 40, ten long: those up to 20 lie five under the rest.</summary>
    static Mesh Steps()
    {
        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        for (int strip = 0; strip < 40; strip++)
        {
            var (first, height) = (vertices.Count, strip < 20 ? -5f : 0f);
            vertices.AddRange([new(strip, height, -5f), new(strip, height, 5f), new(strip + 1, height, 5f), new(strip + 1, height, -5f)]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    /// <summary>A slope from one unit under and behind the eye to three over it, ten ahead: its box holds the eye.</summary>
    static Mesh Slope() => new()
    {
        Vertices = [new(-1f, -1f, -1f), new(-1f, 3f, 10f), new(1f, 3f, 10f), new(1f, -1f, -1f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    // The bend lives in shader globals, which outlast a test: each starts from a flat world.
    static void Look()
    {
        ShaderGlobals.EnableKeyword("EDITOR_EDIT_MODE");
        new SceneObject("Eye").Add<Camera>(camera => (camera.NearClip, camera.FieldOfView) = (Near, 60f));
    }

    /// <summary>Places a box that, by default, stays in the picture near the eye, as the road does: the check judges those.</summary>
    static MeshRenderer Place(Mesh mesh, Vector3 centre, Vector3 size, bool stays = true)
    {
        var placed = new SceneObject("Box").Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material, renderer.StaysNearEye) = (mesh, new Material(), stays));
        placed.Transform.Position = centre;
        placed.Transform.LocalScale = size;
        return placed;
    }
}
