namespace GubboRun.Engine.Tests;

/// <summary>How a camera that keeps something in sight draws what comes close to its eye, at the origin, looking along +Z.</summary>
public sealed class NearEyeFadeTests : EngineTest
{
    const float SeeThrough = 0.25f;

    readonly Camera camera = new SceneObject("Eye").Add<Camera>(camera => camera.NearClip = 0.3f);

    public NearEyeFadeTests() => ShaderGlobals.EnableKeyword("EDITOR_EDIT_MODE");

    /// <summary>
    /// A unit square facing the eye at each place, with the subject 8 ahead, or 2 behind the eye as first-person eyes ride ahead of
    /// the body; and a long triangle whose box holds the eye while every point of it is over 2 from it. Each is drawn at all its
    /// colour (1), faintly (a share between 0 and a half), or not at all (0).
    /// </summary>
    public static TheoryData<string, Vector3, float, float> Places => new()
    {
        { "beside the line, 2.5 from the eye", new(1f, 0f, 2.5f), 8f, 1f },
        { "beside the line, 1.6 from the eye", new(0.6f, 0f, 1.6f), 8f, 0.4f },
        { "beside the line, 0.9 from the eye", new(0.6f, 0f, 0.9f), 8f, 0f },
        { "on the line, 4 from the eye", new(0f, 0f, 4f), 8f, SeeThrough },
        { "beside the line, 1.6 from the eye, and the subject behind it", new(0.6f, 0f, 1.6f), -2f, 1f },
        { "a long triangle whose box holds the eye", new(float.NaN, 0f, 0f), 8f, 1f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void WhatComesNearTheEyeBeforeTheSubjectFadesByTheDistanceOfItsTriangles(string what, Vector3 at, float subject, float share)
    {
        camera.KeepsInSight = new Subject(new Vector3(0f, 0f, subject));
        var drawing = float.IsNaN(at.X) ? Place(LongTriangle(), Vector3.Zero) : Place(Mesh.Quad, at);

        var drawn = ShareDrawn(drawing);

        if (share is 0f or 1f || share == SeeThrough)
            Assert.True(drawn == share, $"{what}: drawn at {drawn}, not {share}");
        else
            Assert.True(drawn is > 0f and <= 0.5f, $"{what}: drawn at {drawn}, not faintly");
    }

    /// <summary>
    /// A square that hid the subject, at 1.6 from the eye, is moved aside, and away in steps: it stays faint, also once it is out of the
    /// near fade's reach while it still fills much of the picture, and comes back to all its colour as it fills less, step by step.
    /// </summary>
    [Fact]
    public void WhatWasSeeThroughStaysFaintWhileItFillsMuchOfThePictureAndComesBackAsItDrawsAway()
    {
        camera.KeepsInSight = new Subject(new Vector3(0f, 0f, 8f));
        var (hiding, beside) = (Place(Mesh.Quad, new Vector3(0f, 0f, 1.6f)), Place(Mesh.Quad, new Vector3(-0.6f, 0f, 1.6f)));
        Assert.InRange(ShareDrawn(hiding), 0.01f, SeeThrough);

        hiding.Transform.Position = new Vector3(0.6f, 0f, 1.6f);
        var shares = new List<float> { ShareDrawn(hiding) };
        Assert.True(shares[0] <= SeeThrough + 0.01f, $"once aside it is drawn at {shares[0]}");
        Assert.True(ShareDrawn(beside) > shares[0], "the square that never hid is as faint as the one that did");

        var (outOfReach, shareThere) = (2.5f, 1f);
        for (var z = 1.65f; z < 5f; z += 0.05f)
        {
            hiding.Transform.Position = new Vector3(0.6f, 0f, z);
            shares.Add(ShareDrawn(hiding));
            if (MathF.Abs(z - outOfReach) < 0.025f)
                shareThere = shares[^1];
        }

        Assert.True(shareThere < 0.75f, $"out of the near fade's reach, filling much of the picture, it is drawn at {shareThere}");
        Assert.Equal(1f, shares[^1]);
        var steps = shares.Zip(shares.Skip(1), static (before, after) => after - before).ToArray();
        Assert.True(steps.All(static step => step is >= 0f and <= 0.15f), $"it came back by {string.Join(", ", steps)}");
    }

    /// <summary>
    /// A square beside the line to the subject spins about its upright axis, and its place along Z puts it an eighth of a turn into
    /// the spin. The clock turns it face-on, which brings its near edge across the line, or edge-on, which takes it off the line: it
    /// is see-through in the one turn and keeps its colour in the other.
    /// </summary>
    [Theory]
    [InlineData("face-on", 0.875f, SeeThrough)]
    [InlineData("edge-on", 0.125f, 1f)]
    public void ASpunDrawingIsSeeThroughInTheTurnsThatBringItOntoTheLine(string turn, float seconds, float share)
    {
        camera.KeepsInSight = new Subject(new Vector3(0f, 0f, 8f));
        var drawing = Place(Mesh.Quad, new Vector3(-0.4f, 0f, 4f));
        drawing.Material = new Material { Bends = false, Spin = new MeshSpin(Vector3.UnitY, "_Clock", 1f) { PhasePerUnit = MathF.PI / 16f } };
        drawing.Material.SetFloat("_Clock", seconds);

        var drawn = ShareDrawn(drawing);

        Assert.True(drawn == share, $"{turn}: drawn at {drawn}, not {share}");
    }


    /// <summary>
    /// A wall over the whole picture hides the subject, and is not drawn, since even a faint one tints the picture in one colour. It is
    /// moved aside, where it still fills much of the picture, farther off than a face that fills the picture near the eye fades for,
    /// and stays there, as the lining of a way that the eye rides through does: it comes back to all its colour as time goes, step by
    /// step, within a second.
    /// </summary>
    [Fact]
    public void WhatWasSeeThroughAndStillFillsMuchOfThePictureHasItsColourBackWithinASecond()
    {
        camera.KeepsInSight = new Subject(new Vector3(0f, 0f, 8f));
        var wall = Place(Mesh.Quad, new Vector3(0f, 0f, 7f));
        wall.Transform.LocalScale = new Vector3(12f, 12f, 1f);
        Assert.Equal(0f, ShareDrawn(wall));

        wall.Transform.Position = new Vector3(6.3f, 0f, 7f);
        var shares = new List<float> { ShareDrawn(wall) };
        for (var frame = 0; frame < 66; frame++)
        {
            Host.Step();
            shares.Add(ShareDrawn(wall));
        }

        Assert.True(shares[0] <= SeeThrough + 0.01f, $"once aside it is drawn at {shares[0]}");
        Assert.True(shares[30] < 1f, $"half a second later it is drawn at {shares[30]}");
        Assert.Equal(1f, shares[^1]);
        var steps = shares.Zip(shares.Skip(1), static (before, after) => after - before).ToArray();
        Assert.True(steps.All(static step => step is >= 0f and <= 0.05f), $"it came back by {string.Join(", ", steps)}");
    }

    /// <summary>
    /// Faces beside the line to the subject, 8 ahead, at each place and of each size: a wall 4 across whose near edge runs close by the
    /// line fills a third of the picture or more within a few units of the eye, and is drawn at under half its colour, none of it where
    /// it would fill all; farther off, small, or beyond the subject, a face keeps all its colour.
    /// </summary>
    public static TheoryData<string, Vector3, float, float, bool> Faces => new()
    {
        { "a wall 2.3 from the eye", new(2.1f, 0f, 2.3f), 4f, 8f, true },
        { "a wall 3.5 from the eye", new(2.1f, 0f, 3.5f), 4f, 8f, true },
        { "a wall 1.2 from the eye", new(2.1f, 0f, 1.2f), 4f, 8f, true },
        { "a wall 9 from the eye", new(2.1f, 0f, 9f), 4f, 12f, false },
        { "a square 2.5 from the eye", new(1f, 0f, 2.5f), 1f, 8f, false },
        { "a wall 2.3 from the eye, beyond the subject", new(2.1f, 0f, 2.3f), 4f, 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void AFaceThatFillsMuchOfThePictureNearTheEyeIsDrawnAtUnderHalfItsColour(string what, Vector3 at, float size, float subject, bool faint)
    {
        camera.KeepsInSight = new Subject(new Vector3(0f, 0f, subject));
        var face = Place(Mesh.Quad, at);
        face.Transform.LocalScale = new Vector3(size, size, 1f);

        var (drawn, fills) = (ShareDrawn(face), Fills(face));

        if (faint)
            Assert.True(fills > 1f / 3f && drawn < 0.5f, $"{what}: filling {fills} of the picture, drawn at {drawn}");
        else
            Assert.True(drawn == 1f, $"{what}: filling {fills} of the picture, drawn at {drawn}");
    }

    /// <summary>
    /// A slab beside the line to the subject lies close by the eye, faint for that, and in one frame it lies beyond the near fade's
    /// reach while it still fills more than a twentieth of the picture, as when a slow frame carries the eye through the whole of that
    /// reach: it gains no more than half of its colour from one frame to the next, at any rate, and has the colour that it keeps there
    /// within a third of a second. A square that fills little of the picture has all its colour back at once.
    /// </summary>
    public static TheoryData<string, float, int> Passes => new(
        from way in new (string What, float Size)[] { ("a slab", 2f), ("a square", 0.4f) }
        from framesASecond in new[] { 15, 25, 30, 50, 60 }
        select new TheoryDataRow<string, float, int>(way.What, way.Size, framesASecond));

    [Theory]
    [MemberData(nameof(Passes))]
    public void WhatTheEyePassesOutOfTheNearFadeInOneFrameGetsItsColourBackByDegrees(string what, float size, int framesASecond)
    {
        camera.KeepsInSight = new Subject(new Vector3(0f, 0f, 8f));
        var slab = Place(Mesh.Quad, new Vector3(0.4f + size / 2f, 0f, 1.3f));
        slab.Transform.LocalScale = new Vector3(size, size, 1f);
        var shares = new List<float> { ShareDrawn(slab) };
        Host.Step(1f / framesASecond);
        slab.Transform.Position = new Vector3(0.4f + size / 2f, 0f, 3f);
        var fills = Fills(slab);
        for (var frame = 0; frame < framesASecond; frame++)
        {
            shares.Add(ShareDrawn(slab));
            Host.Step(1f / framesASecond);
        }

        var (kept, third) = (shares[^1], shares[1 + framesASecond / 3]);
        var steps = shares.Zip(shares.Skip(1), static (before, after) => after - before).ToArray();
        var seen = $"{what} at {framesASecond} a second, filling {fills}, came back by {string.Join(", ", steps)}";
        Assert.True(shares[0] < 0.5f && kept > 0.9f, seen);
        if (fills > 1f / 20f)
            Assert.True(steps.All(static step => step <= 0.5f) && third == kept, seen);
        else
            Assert.True(shares[1] == kept, seen);
    }

    /// <summary>
    /// How much of the picture a mesh fills, where the camera draws it: a wall across the view, one whose edge runs down the middle,
    /// the ground under the eye from behind it to far ahead, which the near plane cuts, and a wall behind the eye.
    /// </summary>
    public static TheoryData<string, Vector3[], float> Fillings => new()
    {
        { "a wall across the view", Square(new(-10f, -10f, 1f), new(-10f, 10f, 1f), new(10f, 10f, 1f), new(10f, -10f, 1f)), 1f },
        { "a wall whose edge runs down the middle", Square(new(0f, -10f, 1f), new(0f, 10f, 1f), new(10f, 10f, 1f), new(10f, -10f, 1f)), 0.5f },
        { "the ground from behind the eye", Square(new(-900f, -1f, -5f), new(-900f, -1f, 500f), new(900f, -1f, 500f), new(900f, -1f, -5f)), 0.5f },
        { "a wall behind the eye", Square(new(-10f, -10f, -1f), new(-10f, 10f, -1f), new(10f, 10f, -1f), new(10f, -10f, -1f)), 0f },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void HowMuchOfThePictureAMeshFillsIsToldByTheTrianglesWhereTheyAreDrawn(string what, Vector3[] corners, float share)
    {
        var mesh = new Mesh { Vertices = corners, Triangles = [0, 1, 2, 0, 2, 3] };
        var placed = new PlacedMesh(mesh, new Material { Bends = false }, DrawInstance.At(Matrix4x4.Identity, Vector3.Zero, Color.White), default, Vector3.Zero);

        var fills = NearEyeFade.Fills(placed, camera.RelativeView * camera.Projection);

        Assert.True(fills == share, $"{what}: fills {fills} of the picture, not {share}");
    }

    static Vector3[] Square(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => [a, b, c, d];

    /// <summary>
    /// A heap of triangles that lie over one another at several depths, some reaching past the picture's sides, as a scaffold's faces
    /// and lattice do: every cell whose middle lies in one of them, as the camera draws them, counts once, told here by each cell's
    /// middle against each triangle.
    /// </summary>
    [Fact]
    public void TrianglesThatLieOverOneAnotherCountOnceForEachCellThatTheyCover()
    {
        var random = new Random(38);
        var corners = new Vector3[36];
        for (int i = 0; i < corners.Length; i += 3)
        {
            var (middle, depth) = (new Vector2(random.NextSingle() * 2.4f - 1.2f, random.NextSingle() * 2.4f - 1.2f), 2f + random.NextSingle() * 6f);
            for (int k = 0; k < 3; k++)
            {
                var onScreen = middle + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * (i < 9 ? 2f : 0.8f);
                corners[i + k] = new Vector3(onScreen * depth, depth);
            }
        }
        var mesh = new Mesh { Vertices = corners, Triangles = [.. Enumerable.Range(0, corners.Length)] };
        var placed = new PlacedMesh(mesh, new Material { Bends = false }, DrawInstance.At(Matrix4x4.Identity, Vector3.Zero, Color.White), default, Vector3.Zero);
        var toClip = camera.RelativeView * camera.Projection;

        var onPicture = corners.Select(corner => Vector4.Transform(new Vector4(corner, 1f), toClip)).Select(clip => new Vector2(clip.X, clip.Y) / clip.W).ToArray();
        static float Side(Vector2 from, Vector2 to, Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
        bool Covered(Vector2 point) => Enumerable.Range(0, corners.Length / 3).Any(triangle =>
        {
            var (a, b, c) = (onPicture[3 * triangle], onPicture[3 * triangle + 1], onPicture[3 * triangle + 2]);
            var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
            return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
        });
        const int cells = 64;
        var covered = (from row in Enumerable.Range(0, cells)
                       from column in Enumerable.Range(0, cells)
                       select new Vector2((column + 0.5f) * 2f / cells - 1f, (row + 0.5f) * 2f / cells - 1f)).Count(Covered);

        var fills = NearEyeFade.Fills(placed, toClip);

        Assert.True(covered is > cells * cells / 8 and < cells * cells, $"{covered} cells covered");
        Assert.Equal(covered / (float)(cells * cells), fills);
    }


    /// <summary>How much of the camera's picture a drawing fills, where it is placed now.</summary>
    float Fills(MeshRenderer drawing) => NearEyeFade.Fills(
        new PlacedMesh(drawing.Mesh!, drawing.Material!, DrawInstance.At(drawing.Transform.LocalToWorld, camera.Transform.Position, Color.White), default,
            camera.Transform.Position),
        camera.RelativeView * camera.Projection);

    /// <summary>The share of its colour at which the picture draws a drawing, 0 if it leaves it out.</summary>
    float ShareDrawn(MeshRenderer drawing)
    {
        var frame = DrawList.Build();
        var at = drawing.Transform.Position - camera.Transform.Position;
        var share = 0f;
        foreach (var batch in frame.BatchesOf(frame.Passes[0]))
        {
            foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
            {
                if (batch.Mesh == drawing.Mesh && Vector3.Distance(new Vector3(instance.X.W, instance.Y.W, instance.Z.W), at) < 1e-4f)
                    share = instance.Tint.W;
            }
        }
        frame.Finish();
        return share;
    }

    /// <summary>From 2.5 to the right of the eye to 4 ahead of it, and a unit up and down: its nearest point is 2.2 from the eye.</summary>
    static Mesh LongTriangle() => new() { Vertices = [new(2.5f, -1f, 0f), new(2.5f, 1f, 0f), new(0.5f, 0f, 4f)], Triangles = [0, 1, 2] };

    static MeshRenderer Place(Mesh mesh, Vector3 at)
    {
        var placed = new SceneObject("Drawing").Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, new Material()));
        placed.Transform.Position = at;
        return placed;
    }

    sealed class Subject(Vector3 point) : IKeepInSight
    {
        readonly Vector3[] points = [point];

        public ReadOnlySpan<Vector3> Points => points;

        public float SeeThrough => NearEyeFadeTests.SeeThrough;

        public void Look(Vector3 eye, in WorldBend bend)
        {
        }

        public Vector3? Seen(int point) => points[point];

        public bool IsOwn(Renderer drawing) => false;
    }
}
