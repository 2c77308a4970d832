using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class CameraClearanceTests
{
    /// <summary>
    /// Ways in which the camera, eight units behind the runner, comes to a scaffold three layers tall that he has just got past. Each
    /// swipe is made this far beyond the first row's near edge; the scaffold stands on the second row, from 6 to 8.
    /// </summary>
    public static TheoryData<string, string, int, (float At, Swipe Move)[]> Moves => new()
    {
        { "passed from the next lane", "H3 . .", 0, [] },
        { "stepped in behind", "H3 . .", 0, [(10f, Swipe.Left)] },
        { "stepped in behind a wide one", "H3 ~ .", 0, [(0f, Swipe.Right), (10f, Swipe.Left)] },
        { "bumped from the side", "H3 . .", 0, [(4f, Swipe.Left)] },
        { "hit with the gloves", ". H3 .", 3, [] },
        { "slid under", ". H3g .", 0, [(2f, Swipe.Down)] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheNearPlaneNeverCutsIntoAScaffold(string move, string row, int power, (float At, Swipe Move)[] swipes) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", row, ". . .", ". . .", ". . ."]);
            Power = power;
            var watch = new CameraWatch();
            watch.Attach(road.Game);
            foreach (var (at, swipe) in swipes)
            {
                road.RunTo(at);
                road.Swipe(swipe);
            }
            road.RunTo(20f);

            Assert.True(watch.Cuts == 0, $"{move}: {watch.Failed}");
        });

    public static TheoryData<int, float> FrameRatesAndSteers => new()
    {
        { 25, 15f }, { 30, 15f }, { 50, 15f }, { 60, 15f },
        { 15, 16f }, { 25, 16f }, { 30, 16f }, { 50, 16f }, { 60, 16f },
    };

    /// <summary>
    /// The runner steers into the right lane too late for a side ramp up to the roofs, and its deck's side throws him back: the
    /// picture blends towards the right lane's camera, which rides under the deck, and back, and its eye passes the deck's side
    /// wherever the blend puts it. Each steer is made this far beyond the ramp's foot.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRatesAndSteers))]
    public void TheNearPlaneNeverCutsIntoASideRampsDeckThatThrowsHimBack(int framesASecond, float steerAt) => Isolated.Run(() =>
    {
        using var rig = LevelRig.BeforeASideRamp(framesASecond, steerAt);
        var watch = new CameraWatch();
        watch.Attach(rig.Session);
        rig.Session.Swipe(Swipe.Right);
        rig.Session.StepSeconds(1f);

        Assert.True(watch.Cuts == 0, $"at {framesASecond} a second, steered at {steerAt}: {watch.Failed}");
    });

    /// <summary>
    /// The runner passes a stunt ramp in the next lane and steps back behind it just as the camera, blending across, passes the post at
    /// its top.
    /// </summary>
    [Fact]
    public void TheNearPlaneNeverCutsIntoAStuntRampsRails() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". stunt .", .. Enumerable.Repeat(". . .", 8)]);
        var watch = new CameraWatch();
        watch.Attach(road.Game);
        road.Swipe(Swipe.Right);
        road.RunTo(24f);
        road.Swipe(Swipe.Left);
        road.RunTo(40f);

        Assert.True(watch.Cuts == 0, watch.Failed);
    });

    /// <summary>The camera rides high behind a stunt's flight, and comes down through the beam of the checkpoint's arch.</summary>
    [Fact]
    public void TheNearPlaneNeverCutsIntoACheckpointsArchBehindAFlight() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". stunt .", .. Enumerable.Repeat(". . .", 8), "!checkpoint ~ ~", ". . .", ". . .", ". . ."]);
        var watch = new CameraWatch();
        watch.Attach(road.Game);
        road.RunTo(84f);

        Assert.True(watch.Cuts == 0, watch.Failed);
    });

    /// <summary>
    /// Ways in which the runner gets past a scaffold three layers tall on the second row, from 6 to 8, and the camera comes to look at
    /// him through it. Each swipe is made this far beyond the first row's near edge.
    /// </summary>
    public static TheoryData<string, string, int, (float At, Swipe Move)[]> WaysPast => new()
    {
        { "bumped out of its lane by the gloves, then back behind it", "H3 . .", 3, [(-12f, Swipe.Left), (8.5f, Swipe.Left)] },
        { "stepped in behind", "H3 . .", 0, [(10f, Swipe.Left)] },
        { "slid under", ". H3g .", 0, [(2f, Swipe.Down)] },
    };

    [Theory]
    [MemberData(nameof(WaysPast))]
    public void AScaffoldIsSeeThroughInEveryFrameInWhichItCoversTheRunner(
        string way, string row, int power, (float At, Swipe Move)[] swipes) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", row, ". . .", ". . .", ". . ."]);
        Power = power;
        var scaffold = FadeAt(road.StartZ + 6f);
        var (covering, darkest) = (0, 0f);
        road.Game.AfterFrame += () =>
        {
            var (share, covers) = Drawn(scaffold.Model, Place + Vector3.Up * Sightline.RunnerMiddle);
            if (covers)
                (covering, darkest) = (covering + 1, MathF.Max(darkest, share));
        };
        foreach (var (at, swipe) in swipes)
        {
            road.RunTo(at);
            road.Swipe(swipe);
        }
        road.RunTo(20f);

        Assert.True(covering > 0, $"{way}: the scaffold never came between the camera and the runner");
        Assert.True(darkest <= 0.5f, $"{way}: the scaffold covered the runner at a share of {darkest} in one of {covering} frames");
    });

    /// <summary>
    /// Ways past a tall obstacle over a gap on the second row, from 6 to 8, at a frame rate and at his first speed or his top speed,
    /// and whether it is one that he went under, which fades once he is beyond it. Each swipe is made this far beyond the first row's
    /// near edge.
    /// </summary>
    public static TheoryData<string, string, int, (float At, Swipe Move)[], int, bool, bool> Passes => new()
    {
        { "slid under", ". H3g .", 0, [(2f, Swipe.Down)], 60, false, true },
        { "slid under", ". H3g .", 0, [(2f, Swipe.Down)], 25, true, true },
        { "passed in the next lane", "H3g . .", 0, [], 60, false, false },
        { "passed in the next lane", ". . H2g", 0, [], 25, true, false },
        { "smashed", ". H2g .", 3, [], 60, false, false },
        { "smashed", ". H2g .", 3, [], 60, true, false },
        { "smashed", ". H2g .", 3, [], 25, true, false },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void ATallObstacleFadesOnlyOnceTheRunnerHasGoneUnderIt(
        string way, string row, int power, (float At, Swipe Move)[] swipes, int framesASecond, bool topSpeed, bool wentUnder) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", row, ". . .", ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            if (topSpeed)
                RunAtTopSpeed();
            Power = power;
            var obstacle = FadeAt(road.StartZ + 6f);
            var (palest, palestAt) = (1f, "");
            road.Game.AfterFrame += () =>
            {
                if (obstacle.Model.Tint.A < palest)
                    (palest, palestAt) = (obstacle.Model.Tint.A, $"frame {Time.FrameCount}, him at {Place}, it at {obstacle.Model.Bounds.Center}");
            };
            foreach (var (at, swipe) in swipes)
            {
                road.RunTo(at);
                road.Swipe(swipe);
            }
            road.RunTo(24f);

            Assert.True(wentUnder ? palest == 0f : palest == 1f, $"{way} at {framesASecond} a second: drawn at {palest}, {palestAt}");
        });

    /// <summary>
    /// First-person eyes ride 1.9 from the runner's middle, ahead of him and above: an obstacle close ahead of his feet, which they are
    /// nearer to than he is, is still the road ahead.
    /// </summary>
    [Theory]
    [InlineData("an overhead bar", ". H2g .")]
    [InlineData("a low bar", ". H1 .")]
    public void AnObstacleTwoUnitsAheadOfAFirstPersonRunnerKeepsItsColour(string what, string row) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", ". . .", row, ". . ."]);
        Collectable.StartSkill_FirstPerson(null);
        var obstacle = FadeAt(road.StartZ + 18f);
        var (seen, palest) = (0, 1f);
        road.Game.WaitUntil(() =>
        {
            var ahead = obstacle.Model.Bounds.Min.Z - Place.Z;
            if (ahead <= 3f)
            {
                Assert.True(MainBase.ActiveCamera.Transform.Position.Z > Place.Z + 1f, "the eyes are not ahead of the runner");
                (seen, palest) = (seen + 1, MathF.Min(palest, ShareDrawn(obstacle.Model)));
            }
            return ahead <= 2f;
        });

        Assert.True(seen > 1, $"{what} was not watched");
        Assert.Equal(1f, palest);
    });

    /// <summary>The fade of the obstacle whose drawing begins at this distance along the road.</summary>
    static ObstacleFade FadeAt(float z) =>
        SceneObject.FindComponents<ObstacleFade>().Single(fade => MathF.Abs(fade.Model.Bounds.Min.Z - z) < 0.5f);

    /// <summary>The share of its colour at which the picture draws a model, 0 if it leaves it out.</summary>
    static float ShareDrawn(MeshRenderer model) => Drawn(model, null).Share;

    /// <summary>
    /// The share of its colour at which the picture draws a model, 0 if it leaves it out, and whether one of its triangles, where the
    /// picture draws them or would draw them, lies on the line from the eye to a point of the runner.
    /// </summary>
    static (float Share, bool Covers) Drawn(MeshRenderer model, Vector3? runner)
    {
        var frame = DrawList.Build();
        var (toWorld, share, covers) = (model.Transform.LocalToWorld, 0f, false);
        foreach (var pass in frame.Passes)
        {
            foreach (var batch in frame.BatchesOf(pass).ToArray().Where(batch => batch.Mesh == model.Mesh))
            {
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                {
                    if (Vector3.Distance(pass.Eye + new Vector3(instance.X.W, instance.Y.W, instance.Z.W), toWorld.Translation) < 0.01f)
                        share = MathF.Max(share, instance.Tint.W);
                }
            }

            // One that the eye is so close to that it fades away covers him as much as one drawn see-through.
            if (runner is { } point && pass.Camera == MainBase.ActiveCamera)
                covers |= Crosses(new PlacedMesh(model.Mesh!, model.Material!, DrawInstance.At(toWorld, pass.Eye, Color.White), frame.Bend, pass.Eye),
                    point + new Vector3(frame.Bend.OffsetAt(point.Z), 0f) - pass.Eye);
        }
        frame.Finish();
        return (share, covers);
    }

    /// <summary>Whether the line from the eye, at 0, to a point passes through one of a drawing's triangles.</summary>
    static bool Crosses(in PlacedMesh placed, Vector3 end)
    {
        var corners = placed.Mesh.Triangles;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            if (RayTriangle.Along(end, placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])) is > 0f and < 1f)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Leaving the picture near the eye is for what passes the camera. The road stays, on the street from home as on the blocks, so
    /// that a camera that sinks into it is found and not hidden; so does the rest of a block's merged mesh.
    /// </summary>
    [Theory]
    [InlineData("the street from home", float.NegativeInfinity, "Ahead")]
    [InlineData("a block", 12f, ", merged")]
    public void ACameraSunkIntoTheRoadIsFound(string where, float at, string mesh) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", ". . .", ". . ."]);
        road.RunTo(at);
        var eye = MainBase.ActiveCamera.Transform;
        eye.SetPose(Place + new Vector3(0f, 0.1f, 0f), Quaternion.Euler(90f, 0f, 0f));

        var frame = DrawList.Build();
        var cuts = NearPlaneCheck.Find(frame);
        frame.Finish();

        Assert.True(cuts.Any(cut => cut.Mesh.Name.EndsWith(mesh, StringComparison.Ordinal)),
            $"{where}: {string.Join(", ", cuts.Select(cut => cut.Mesh.Name))}");
    });

    /// <summary>A first-person camera rides where the body catches up with it, so all that he wears and holds must leave the picture.</summary>
    [Fact]
    public void EverythingOnTheRunnerLeavesThePictureNearTheEye() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        var shown = Player.Transform.GetAllInChildren<Renderer>(includeInactive: true)
            .Where(static drawing => drawing.StaysNearEye).Select(static drawing => drawing.SceneObject.Name);

        Assert.Empty(shown);
    });

    /// <summary>
    /// A ramp met while the last stunt's area still waits for its late jump is passed by, through its body, as when the runner comes down
    /// onto it from the last stunt's flight. In first person the eyes pass through it too.
    /// </summary>
    [Fact]
    public void TheNearPlaneNeverCutsIntoAStuntRampThatIsPassedThrough() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(["stunt . .", ". . .", ". . .", ". . .", ". . ."]);
        road.Swipe(Swipe.Left);
        Collectable.StartSkill_FirstPerson(null);
        road.RunTo(-6f);
        (Runner.InStuntArea, Runner.StuntAreaEndLate) = (Enums.InStuntAreaState.WaitingForLateAnalytics, float.PositiveInfinity);
        var watch = new CameraWatch();
        watch.Attach(road.Game);
        road.RunTo(24f);

        Assert.Equal((Enums.StuntState.None, 0f), (Runner.StuntState, Place.Y));
        Assert.True(watch.Cuts == 0, watch.Failed);
    });

    /// <summary>First-person eyes ride ahead of the body, so they reach a checkpoint's curtain of light before the runner puts it out.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheNearPlaneNeverCutsIntoACheckpointPassedInFirstPerson(int lane) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", "!checkpoint ~ ~", ". . .", ". . ."]);
        if (lane > 0)
            road.Swipe(Swipe.Right);
        Collectable.StartSkill_FirstPerson(null);
        var watch = new CameraWatch();
        watch.Attach(road.Game);
        road.RunTo(24f);

        Assert.True(watch.Cuts == 0, watch.Failed);
    });
}
