/*
 * Checks what the renderer decides to draw, in which order and where, by reading the frame that
 * DrawList.Build returns instead of looking at pixels. Tests place quads through Place, then
 * inspect instances, passes or the batches of the first pass. The bend comes from static shader
 * globals, so the constructor flattens it before each test and a test that needs a bend sets it
 * again. Other tests cover spins, material ownership, particles and allocation.
 */
namespace GubboRun.Engine.Tests;

public sealed class RenderingTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so changes to these materials
    /// or the camera don't reach the next case.
    /// </summary>
    readonly Material solid = new(), glass = new() { Blend = BlendMode.Alpha };
    readonly Camera camera = new SceneObject("Camera").Add<Camera>();

    public RenderingTests() => SetBend();

    /// <summary>
    /// Both projections share one expected value because they agree at depth 10: a 90 degree view
    /// and an orthographic size of 10 each show 10 units above the centre. That is 960 pixels, or
    /// 96 per unit. The point lies (10, 5, -1) from the camera, so it is 1 unit right (96), 5 up
    /// (480) and 10 deep.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenAndWorldPointsConvertBothWays(bool orthographic)
    {
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (orthographic, 10f, 90f);
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // Looking along +X, the camera has -Z to its right.
        Vector3 world = new(11f, 7f, 2f), screen = new(540f + 96f, 960f + 480f, 10f);
        AssertNear(screen, camera.WorldToScreenPoint(world), 0.01f);
        AssertNear(world, camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void RepeatsShareADrawAndSeeThroughThingsComeLastFromFarToNear()
    {
        var otherGlass = glass.Copy();
        var sky = new Material(Shader.Backdrop);
        Place(glass, 5f);
        Place(otherGlass, 50f);
        Place(sky, 2000f);
        Place(solid, 30f);
        // A negative scale on one axis mirrors the quad, which needs its own batch although the
        // material is the same. Hence solid gives one batch of two and one of one.
        Place(solid, 20f).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Place(solid, 10f);

        // Opaque batches come first, then the backdrop, then the see-through ones: the glass at 50
        // before the glass at 5, so that nearer glass blends over what is behind it.
        Assert.Equal(
            [(solid, 2, false), (solid, 1, true), (sky, 1, false), (otherGlass, 1, false), (glass, 1, false)],
            Batches().Select(batch => (batch.Material, batch.InstanceCount, batch.Mirrored)));
    }

    [Fact]
    public void WhatCannotBeSeenIsNotDrawn()
    {
        // Clearing bit 3 hides layer 3. Each following quad but the last has a single reason to be
        // left out, so a count above one means that some check has stopped working.
        camera.CullingMask = ~(1 << 3);
        Place(solid, 10f).SceneObject.Layer = 3;
        Place(solid, 10f).Enabled = false;
        Place(solid, 10f).SceneObject.DestroyNow();
        // The fade is set on the renderer's own material. Setting it on solid would hide the last
        // quad too.
        Place(solid, 10f).OwnMaterial()!.SetFloat("_Fade", 0f);
        Place(solid, -10f);
        Place(solid, camera.FarClip + 10f);
        Place(solid, 10f, x: 20f);
        Place(solid, 10f);

        Assert.Equal(1, Assert.Single(Batches()).InstanceCount);
    }

    [Fact]
    public void CullingFollowsTheBendAndPositionsAreRelativeToTheCamera()
    {
        const float FarIntoTheRun = 500_000f;
        camera.Transform.Position = new Vector3(0f, 0f, FarIntoTheRun);
        // The sideways bend grows with the square of the distance: 0.01 * 100 * 100 = 100. It
        // carries the quad at x = -100 into the middle of the view and the one at x = 0 out of it.
        SetBend(viewZ: FarIntoTheRun, sideways: 0.01f);
        Place(solid, FarIntoTheRun + 100f, x: -100f);
        Place(solid, FarIntoTheRun + 100f, x: 0f);

        var drawn = Assert.Single(DrawList.Build().Instances.ToArray());
        // The instance holds its unbent place, so X stays -100. Z is 100 rather than 500100,
        // because floats of that size are 1/32 apart and would make positions jitter.
        Assert.Equal((-100f, 100f), (drawn.X.W, drawn.Z.W));
    }

    /// <summary>
    /// The drop is 0.001 * d * d. The hill of length 80 and height 10 reaches 5 at 20, 10 at 40 and
    /// 0 at 80. The turn of length 100 adds 0.001 * d * d, takes off 0.002 * (d - 50) squared past
    /// its middle and adds 0.001 * (d - 100) squared past its end. At 200 that is 40 - 45 + 10 = 5,
    /// a sidestep that stays constant from the end on. Nothing bends behind the view point.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0f, 0f)]
    [InlineData(20f, 0.4f, -0.4f + 5f)]
    [InlineData(40f, 1.6f, -1.6f + 10f)]
    [InlineData(80f, 6.4f - 1.8f, -6.4f)]
    [InlineData(200f, 40f - 45f + 10f, -40f)]
    public void TheWorldBendsByTurnsHillsAndAConstantDrop(float ahead, float x, float y)
    {
        SetBend(viewZ: 1000f, downwards: 0.001f, turn: new(1000f, 100f, 0.001f), hill: new(1000f, 80f, 10f));
        AssertNear(new Vector3(x, y, 0f), new Vector3(WorldBend.FromGlobals().OffsetAt(1000f + ahead), 0f));

        // The keyword switches bending off although the curve values are still set.
        ShaderGlobals.EnableKeyword("EDITOR_EDIT_MODE");
        Assert.Equal(Vector2.Zero, WorldBend.FromGlobals().OffsetAt(1000f + ahead));
    }

    [Fact]
    public void CamerasDrawByDepthWithTheirCanvasesAndOverlaysComeLast()
    {
        var behind = new SceneObject("Behind").Add<Camera>(added => added.Depth = -1f);
        var off = new SceneObject("Off").Add<Camera>(added => added.Enabled = false);
        // The overlay canvas is made first yet must come last, and the canvas of the disabled
        // camera must appear in neither range. That leaves two canvases: index 0 for the camera
        // and index 1 as overlay.
        foreach (var bound in new[] { null, off, camera })
        {
            var screen = SceneObject.Create<RectTransform>("Screen");
            screen.Add<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (bound is null ? CanvasMode.Overlay : CanvasMode.Camera, bound));
            screen.Add<Image>(image => image.IsSolid = true);
        }

        Host.Step();
        var frame = DrawList.Build();
        Assert.Equal([(behind, 0..0), (camera, 0..1)], frame.Passes.ToArray().Select(pass => (pass.Camera, pass.Canvases)));
        Assert.Equal(1..2, frame.Overlays);
    }

    [Theory]
    [InlineData(ClearMode.SolidColor, 0)]
    [InlineData(ClearMode.DepthOnly, 1)]
    public void NothingIsDrawnUnderACameraThatWipesTheScreen(ClearMode above, int drawn)
    {
        Place(solid, 10f);
        // The upper camera has an empty culling mask, so an instance in the list can only come
        // from the lower one. Clearing to a colour would cover that quad, while clearing depth
        // keeps it visible.
        new SceneObject("Above").Add<Camera>(added => (added.Depth, added.CullingMask, added.ClearMode) = (1f, 0, above));
        Host.Step();
        Assert.Equal(drawn, DrawList.Build().Instances.Length);
    }

    [Fact]
    public void ASpinTurnsEachInstanceByItsPlaceAlongZAndCullsItAsRoundAboutItsAxis()
    {
        var spun = new Material { Bends = false, Spin = new MeshSpin(Vector3.UnitY, "_Clock", 1f) { PhasePerUnit = 0.1f } };
        Place(spun, 10f);
        Place(spun, 20f);
        float Turn(DrawInstance drawn) => MathF.Atan2(drawn.X.Z, drawn.X.X);
        // With the clock at zero only the phase turns the quads: 10 * 0.1 = 1 radian and 20 * 0.1
        // = 2. The angles are sorted so that draw order doesn't matter.
        Assert.Equal([1f, 2f], DrawList.Build().Instances.ToArray().Select(Turn).Order(), (a, b) => MathF.Abs(a - b) < 1e-5f);

        // Edge-on, a quad is a line; its turn can bring the half of its width into view, but no more.
        spun.Spin = spun.Spin with { PhasePerUnit = 0f };
        // The array is a snapshot, so destroying renderers can't disturb the loop.
        foreach (var renderer in Renderer.Active.ToArray())
            renderer.SceneObject.DestroyNow();
        float edge = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height / 2f, 10f)).X;
        // The quad 0.3 beyond the right edge could reach into view at some angle and is kept; the
        // one at 0.7 is too far out at any angle.
        foreach (var beyond in new[] { 0.3f, 0.7f })
            Place(spun, 10f, x: edge + beyond).Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.Equal(edge + 0.3f, Assert.Single(DrawList.Build().Instances.ToArray()).X.W, 1e-4f);
    }

    [Fact]
    public void ASpinFollowsItsMaterialsClockAndLingersAtEveryHalfTurn()
    {
        var spin = new MeshSpin(Vector3.UnitY, "_Clock", 2f) { TurnRadians = MathF.PI, Linger = 0.3f };
        var material = new Material { Spin = spin };
        Vector3 FrontAt(float seconds)
        {
            material.SetFloat("_Clock", seconds);
            return Vector3.TransformNormal(Vector3.UnitX, spin.TurnOf(material));
        }

        AssertNear(Vector3.UnitX, FrontAt(0f));
        AssertNear(-Vector3.UnitZ, FrontAt(1f));
        AssertNear(-Vector3.UnitX, FrontAt(2f));
        // An even turn would cover pi / 20 in a tenth of a second, as pi takes 2 seconds.
        // Lingering means less than half of that near the rest position and 1.5 to 2 times as much
        // midway, so that the half turn still ends on time.
        Assert.InRange(spin.AngleAt(0.1f), 0f, 0.5f * MathF.PI / 20f);
        Assert.InRange(spin.AngleAt(1.1f) - spin.AngleAt(1f), 1.5f * MathF.PI / 20f, 2f * MathF.PI / 20f);
        Assert.Same(spin, material.Copy().Spin);
    }

    [Fact]
    public void CopiesShareTheirMaterialUntilOneAsksForItsOwn()
    {
        var original = Place(solid, 10f);
        // The first request gives the renderer a material of its own, and later requests return
        // that same one. A copied renderer shares it until it makes its own request, so the red
        // below must not reach the original.
        var own = original.OwnMaterial();
        var copy = Template.Copy(original);

        Assert.NotSame(solid, own);
        Assert.Same(own, original.OwnMaterial());
        Assert.Same(own, copy.Material);
        copy.OwnMaterial()!.Color = Color.Red;
        Assert.Equal(Color.White, own!.Color);
    }

    [Fact]
    public void ParticlesAreBornLiveOutAStopAndCanBeRunAhead()
    {
        var emitter = new SceneObject("Sparks").Add<ParticleEmitter>(added =>
            (added.Burst, added.Rate, added.Duration, added.Lifetime, added.MaxParticles) = (5, 10f, 2f, 3f, 20));
        Host.StepSeconds(1.05f);
        // The burst of 5 plus 10 per second for 1.05 seconds makes 15.
        Assert.Equal(15, emitter.ParticleCount);

        emitter.Stop();
        Host.StepSeconds(1f);
        Assert.Equal(15, emitter.ParticleCount);
        // The last particle was born about one second in and lives for three, so by 4.15 seconds
        // none is left.
        Host.StepSeconds(2.1f);
        Assert.False(emitter.IsPlaying);

        // Running ahead past the duration of 2 seconds would give 5 + 20 = 25, but MaxParticles
        // holds it at 20.
        emitter.Simulate(2.5f);
        Assert.Equal(20, emitter.ParticleCount);
        emitter.Clear();
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void ASteadyFrameIsCollectedWithoutAllocating()
    {
        for (int i = 0; i < 200; i++)
            Place(i % 2 == 0 ? solid : glass, 5f + i);
        Place(solid, 8f).SceneObject.Add<ParticleEmitter>(emitter => (emitter.Material, emitter.Looping, emitter.Rate) = (glass, true, 60f));

        long AllocatedByFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 90; frame++)
            {
                Host.Step();
                DrawList.Build().Finish();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is a warm-up that lets buffers grow and code compile. Just the second must
        // allocate nothing, and the counter covers this thread alone.
        AllocatedByFrames();
        Assert.Equal(0, AllocatedByFrames());
    }

    /// <summary>
    /// Writes the full set of bend values used here, so omitted arguments reset what an earlier
    /// call left behind. The vectors turn and hill carry start, length and strength in X, Y and Z.
    /// The constant drop is negated because the global counts upwards as positive.
    /// </summary>
    static void SetBend(float viewZ = 0f, float sideways = 0f, float downwards = 0f, Vector3 turn = default, Vector3 hill = default)
    {
        ShaderGlobals.DisableKeyword("EDITOR_EDIT_MODE");
        ShaderGlobals.SetVector("_ViewPoint", new Vector4(0f, 0f, viewZ, 0f));
        ShaderGlobals.SetFloat("_ConstantHCurveStrength", sideways);
        ShaderGlobals.SetFloat("_ConstantVCurveStrength", -downwards);
        foreach (var (name, curve) in new[] { ("_Curve1", turn), ("_VCurve2", hill) })
        {
            ShaderGlobals.SetFloat(name + "Start", curve.X);
            ShaderGlobals.SetFloat(name + "Length", curve.Y);
            ShaderGlobals.SetFloat(name + "Strength", curve.Z);
        }
    }

    static MeshRenderer Place(Material material, float z, float x = 0f)
    {
        var placed = new SceneObject("Quad").Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (Mesh.Quad, material));
        placed.Transform.Position = new Vector3(x, 0f, z);
        return placed;
    }

    static DrawBatch[] Batches()
    {
        var frame = DrawList.Build();
        return frame.BatchesOf(frame.Passes[0]).ToArray();
    }
}
