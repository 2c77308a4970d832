using System.Globalization;
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunnerInSightTests
{
    /// <summary>The top bar's lower edge, as a share of the picture's height from its foot.</summary>
    const float BelowTopBar = 1f - Scaffold.TopBarHeight / Widgets.ScreenHeight;

    /// <summary>
    /// Ways in which something comes between the camera and the runner that is not an obstacle passed by: the gloves put him on top of
    /// a scaffold, or in the air over one whose gap he did not slide through; a launcher takes him up; a pick-up flies from him to the
    /// top bar.
    /// </summary>
    public static TheoryData<string, string, int, Enums.LaneObjectType?> Ways => new()
    {
        { "gloves on a scaffold", "H3 H3g H3", -1, null },
        { "gloves on a scaffold over a gap", "H3 H3g H3", 0, null },
        { "gloves on a wide scaffold", "H3 ~ H1", -1, null },
        { "a launcher", ". ten .", 0, Enums.LaneObjectType.Collectable_SuperHero },
        { "a launcher in a side lane", "ten . .", -1, Enums.LaneObjectType.Collectable_SuperHero },
        { "a pick-up on its way to the top bar", ". ten .", 0, Enums.LaneObjectType.Collectable_PowerIcon },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void NothingOnTheLineToTheRunnerIsDrawnAtFullColour(string way, string row, int lane, Enums.LaneObjectType? pickUp) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."], edit: pickUp is { } type ? TenBecomes(type) : null);
            if (lane < 0)
                road.Swipe(Swipe.Left);
            road.RunTo(0f);
            Power = 3;
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            road.Game.StepSeconds(3f);

            Assert.True(watch.Frames > 100, $"{way}: {watch.Frames} frames were watched");
            Assert.True(watch.Hidden == 0, $"{way}: the runner was hidden in {watch.Hidden} frames, first {string.Join("; ", watch.First)}");
        });

    /// <summary>
    /// Ways past things that stand round the runner and hide little or nothing of him: the gloves put him on top of a scaffold, he runs
    /// through a checkpoint's arch, climbs a ramp onto a wagon, or changes lanes beside a scaffold. The third row begins 12 beyond the
    /// first's near edge, and each swipe is made this far beyond it.
    /// </summary>
    public static TheoryData<string, string[], int, (float At, Swipe Move)[]> WaysPast => new()
    {
        { "thrown on top of a scaffold", ["H3 H3g H3"], 3, [(-10f, Swipe.Left)] },
        { "thrown on top of the middle one", ["H3 H3g H3"], 3, [] },
        { "through a checkpoint's arch", ["!checkpoint ~ ~"], 0, [] },
        { "up a ramp onto a wagon", [". RA .", ". | ."], 0, [] },
        { "lane changes beside a scaffold", ["H3 . .", ". . .", ". . H3"], 0, [(8f, Swipe.Right), (13f, Swipe.Left), (20f, Swipe.Left)] },
    };

    [Theory]
    [MemberData(nameof(WaysPast))]
    public void NothingIsSeeThroughWhileItHidesNoPartOfTheRunner(string way, string[] rows, int power, (float At, Swipe Move)[] swipes) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", .. rows, ". . .", ". . ."]);
            Power = power;
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            foreach (var (at, swipe) in swipes)
            {
                road.RunTo(at);
                road.Swipe(swipe);
            }
            road.RunTo(12f + 6f * rows.Length + 8f);

            Assert.True(watch.Frames > 60, $"{way}: {watch.Frames} frames were watched");
            Assert.True(watch.Needless == 0, $"{way}: {watch.Failed}");
            Assert.True(watch.Hidden == 0, $"{way}: {watch.Failed}");
        });

    /// <summary>
    /// First-person eyes ride ahead of the runner and above him, so that the points of him that the camera keeps in sight lie behind
    /// them, and those of his box's corners nearer still. A long obstacle in the next lane comes close by the eyes and fades for that
    /// alone, by what lies before those points: it hides nothing of him, and is no fault.
    /// </summary>
    [Theory]
    [InlineData("on the right", ". . LH1", ". . |", 60)]
    [InlineData("on the left", "LH1 . .", "| . .", 60)]
    [InlineData("on the right", ". . LH1", ". . |", 25)]
    public void FirstPersonEyesFadeALongObstacleBesideThemForTheirNearnessAlone(string side, string row, string next, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", ". . .", row, next, ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            Collectable.StartSkill_FirstPerson(null);
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            var obstacle = SceneObject.FindComponents<ObstacleFade>().Single(fade => fade.Model.Bounds.Size.Z > 6f).Model;
            var palest = 1f;
            road.Game.AfterFrame += () =>
            {
                var frame = DrawList.Build();
                var pass = frame.Passes.ToArray().Single(pass => pass.Camera == MainBase.ActiveCamera);
                palest = MathF.Min(palest, ShareDrawn(frame, pass, obstacle) ?? 1f);
                frame.Finish();
            };
            road.RunTo(40f);

            Assert.True(palest < 0.9f, $"an obstacle {side} at {framesASecond} a second did not fade near the eyes: {palest}");
            Assert.True(watch.Failed is null, $"an obstacle {side} at {framesASecond} a second: {watch.Failed}");
        });

    /// <summary>
    /// A tall bar across the road fades once he has slid under it, so that the camera that follows him through it never shows its
    /// inside. First-person eyes stay back while he slides, and ride low, so that the lines to him pass under the bar while it fades:
    /// it hides nothing of him then, and the fade is the game's own, not the picture's making way for him.
    /// </summary>
    [Theory]
    [InlineData(Enums.Site.Gubville_StormDrain, 60)]
    [InlineData(Enums.Site.Gubville_StormDrain, 25)]
    [InlineData(Enums.Site.Gubville_Streets, 60)]
    public void ATallBarThatFadesOnceHeSlidUnderItIsNoFaultOfTheSight(Enums.Site site, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", ". . .", "H2g ~ ~", ". . .", ". . .", ". . ."], site: site);
        road.Game.FrameSeconds = 1f / framesASecond;
        RunAtTopSpeed();
        Collectable.StartSkill_FirstPerson(null);
        var watch = new SightlineWatch();
        watch.Attach(road.Game);
        var bar = SceneObject.FindComponents<ObstacleFade>().Single(fade => MathF.Abs(fade.Model.Bounds.Min.Z - road.StartZ - 18f) < 0.5f);
        var palest = 1f;
        road.Game.AfterFrame += () => palest = MathF.Min(palest, bar.Model.Tint.A);
        road.RunTo(11.7f);
        road.Swipe(Swipe.Down);
        road.RunTo(30f);

        Assert.Equal(0f, palest);
        Assert.True(watch.Failed is null, $"{site} at {framesASecond} a second: {watch.Failed}");
    });

    /// <summary>
    /// Runs, deaths and pauses on every kind of road, in a launch of their own, watched as the soak's own watch does: the test allows
    /// what the verb allows.
    /// </summary>
    [Fact]
    public void InASoakNothingIsSeeThroughWhileItHidesNoPartOfTheRunnerAndNothingSolidCoversHisMiddle() => Isolated.Run(static () =>
    {
        var watch = new SightlineWatch();
        Soak.Run(minutes: 8, seed: 3, sight: watch);

        Assert.True(watch.Frames > 10_000, $"{watch.Frames} frames were watched");
        Assert.True(watch.Failed is null, watch.Failed);
    });

    /// <summary>
    /// The ways from the town to a site underground end at its gate, filled with gloom that clears as the runner comes; a side ramp up
    /// to the roofs ends in an arch whose haze clears for whoever climbs it.
    /// </summary>
    [Theory]
    [InlineData(Enums.BlockType.LowLaneEntrance, Enums.Site.Gubville_StormDrain, true, 0)]
    [InlineData(Enums.BlockType.LowLaneEntrance, Enums.Site.Gubville_SpiderLair, true, 0)]
    [InlineData(Enums.BlockType.HighLaneEntrance, Enums.Site.Gubville_Rooftops, false, 1)]
    public void ThroughTheGateOfAnotherSiteNothingIsSeeThroughWhileItHidesNoPartOfTheRunner(
        Enums.BlockType type, Enums.Site site, bool endOfRoad, int lane) => Isolated.Run(() =>
    {
        using var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
        var watch = new SightlineWatch();
        watch.Attach(rig.Session);
        var entrance = LevelRig.Transition(type, site, endOfRoad);
        var endZ = LevelRig.Level.zPosForNextBlock + entrance.WorldLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(LevelRig.Level.MyJobQueue, 0, entrance, true);
        rig.Pilot.PreferredLane = () => lane;
        rig.Pilot.RunUntil(() => LevelRig.PlayerZ > endZ + 60, 60);

        Assert.Equal(site, LevelRig.Level.CurrentSite);
        Assert.True(watch.Frames > 600, $"{watch.Frames} frames were watched");
        Assert.True(watch.Failed is null, watch.Failed);
    });

    public static TheoryData<int, float> SteersIntoASideRamp => new()
    {
        { 15, 13.5f }, { 15, 15f }, { 25, 13.5f }, { 25, 15f }, { 30, 13.5f }, { 30, 15f }, { 60, 13.5f }, { 60, 15f },
    };

    /// <summary>
    /// The runner steers into the right lane too late for a side ramp up to the roofs, and its deck's side throws him back. The
    /// picture blends towards the right lane's camera, which rides over the deck, and back; from much of that way the deck and its
    /// rail, which are built into the block and never see-through, lie between the eye and him, beside the deck and below it. At 15
    /// a second the blend is over before the knock, and the knock came where the frame's step had taken him, most of the way under
    /// the deck. Each steer is made this far beyond the ramp's foot.
    /// </summary>
    [Theory]
    [MemberData(nameof(SteersIntoASideRamp))]
    public void ASideRampsDeckThatThrowsHimBackNeverHidesHimFromTheCameraBlendingAcross(int framesASecond, float steerAt) =>
        Isolated.Run(() =>
        {
            using var rig = LevelRig.BeforeASideRamp(framesASecond, steerAt);
            var watch = new SightlineWatch();
            watch.Attach(rig.Session);
            var furthest = 0f;
            rig.Session.AfterFrame += () => furthest = MathF.Max(furthest, Place.X);
            rig.Session.Swipe(Swipe.Right);
            rig.Session.StepSeconds(1f);

            Assert.True(Player.PartialHitOn, "no knock off the deck's side");
            Assert.True(furthest <= RunContext.LaneX(Enums.LANE.Right) - SideRampFlank.TouchX + 0.001f, $"knocked back from {furthest}");
            Assert.True(watch.Hidden == 0, $"at {framesASecond} a second, steered at {steerAt}: {watch.Failed}");
        });

    /// <summary>
    /// Ways in which something comes close by the eye: a scaffold that the gloves smash flies up past it. A frame rate below 60 makes
    /// each frame's step larger.
    /// </summary>
    public static TheoryData<string, string, int> WaysPastTheEye => new()
    {
        { "a smashed scaffold", ". H3 .", 60 },
        { "a smashed scaffold", ". H3 .", 50 },
        { "a smashed scaffold", ". H3 .", 30 },
        { "a smashed scaffold", ". H3 .", 25 },
    };

    /// <summary>
    /// Whatever comes within the near reach of the eye fades as the eye nears its triangles, so that nothing fills the picture at full
    /// colour; and none of it comes back at once, as a scaffold did that was see-through while it hid him and then lay at the eye.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysPastTheEye))]
    public void NothingThatTheCameraPassesCloseByIsDrawnAtFullColourOrComesBackAtOnce(string way, string row, int framesASecond) =>
        Isolated.Run(() =>
        {
            const float AtTheEye = 1.25f, Faint = 0.5f, LargestRise = 0.5f;
            using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            road.RunTo(0f);
            Power = 3;
            var passing = SceneObject.FindComponents<LaneObject>().Single(item => MathF.Abs(item.Transform.Position.Z - road.StartZ - 12f) < 3f)
                .Transform.GetAllInChildren<MeshRenderer>();
            var (nearest, faults, last) = (float.PositiveInfinity, new List<string>(), new Dictionary<(Mesh, Vector3), float>());
            road.Game.AfterFrame += () =>
            {
                var frame = DrawList.Build();
                var pass = frame.Passes.ToArray().Single(pass => pass.Camera == MainBase.ActiveCamera);
                foreach (var part in passing)
                {
                    if (part.IsActiveAndEnabled && part.Mesh is { } mesh && part.Material is { } material)
                        nearest = MathF.Min(nearest, Nearest(new PlacedMesh(mesh, material, DrawInstance.At(part.Transform.LocalToWorld, pass.Eye, Color.White), frame.Bend, pass.Eye)));
                }
                var own = SightlineWatch.Unjudged(Player.Transform);
                var shares = new Dictionary<(Mesh, Vector3), float>();
                foreach (var batch in frame.BatchesOf(pass))
                {
                    if (own.Contains(batch.Mesh) || batch.Material.Shader == Shader.Backdrop)
                        continue;
                    var look = batch.Material.Color.A * batch.Material.GetFloat(ShaderGlobals.Id("_Fade"), 1f);
                    foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                    {
                        var near = Nearest(new PlacedMesh(batch.Mesh, batch.Material, instance, frame.Bend, pass.Eye));
                        if (near >= NearEyeFade.Reach || look <= 0f)
                            continue;
                        var (key, share) = ((batch.Mesh, pass.Eye + new Vector3(instance.X.W, instance.Y.W, instance.Z.W)), instance.Tint.W / look);
                        shares[key] = share;
                        if (near < AtTheEye && share > Faint)
                            faults.Add(string.Create(CultureInfo.InvariantCulture, $"frame {Time.FrameCount}: {batch.Mesh.Name} {near:0.00} from the eye at {share:0.00}"));
                        if (last.TryGetValue(key, out var before) && share - before > LargestRise)
                            faults.Add(string.Create(CultureInfo.InvariantCulture, $"frame {Time.FrameCount}: {batch.Mesh.Name} {near:0.00} from the eye from {before:0.00} to {share:0.00}"));
                    }
                }
                frame.Finish();
                last = shares;
            };
            road.RunTo(30f);

            Assert.True(nearest < AtTheEye, $"{way} at {framesASecond} a second: the eye came no nearer to it than {nearest}");
            Assert.True(faults.Count == 0, $"{way} at {framesASecond} a second: {faults.Count} fault(s), {string.Join("; ", faults.Take(5))}");
        });

    /// <summary>
    /// Throws met with a jump: the gloves throw him up out of the row, the camera rises with him and skims over a top that hid him on
    /// the way up, more than the near fade's reach from the eye while the top fills much of the picture. A frame rate below 60 makes
    /// each frame's step larger.
    /// </summary>
    public static TheoryData<string, string, int, float, int> ThrowsMetWithAJump => new(
        from way in new (string Way, string Row, int Lane, float JumpBefore)[]
        {
            ("a wide scaffold, jumped 4 before", "H3 ~ .", -1, 4f),
            ("a wide scaffold, jumped 7 before", "H3 ~ .", -1, 7f),
            ("a row of three, jumped 5 before", "H3 H3g H3", 0, 5f),
        }
        from framesASecond in new[] { 25, 30, 50, 60 }
        select new TheoryDataRow<string, string, int, float, int>(way.Way, way.Row, way.Lane, way.JumpBefore, framesASecond));

    /// <summary>
    /// What was see-through while it hid him stays faint while it fills much of the picture, and comes back as it fills less: no
    /// drawing that fills over a fifth of the picture goes from faint to full colour in one frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(ThrowsMetWithAJump))]
    public void ATopThatTheCameraSkimsOverAfterAThrowDoesNotComeBackAtOnceWhileItFillsThePicture(
        string way, string row, int lane, float jumpBefore, int framesASecond) => Isolated.Run(() =>
    {
        const float Much = 0.2f, Faint = 0.3f, LargestRise = 0.5f;
        using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."]);
        road.Game.FrameSeconds = 1f / framesASecond;
        if (lane < 0)
            road.Swipe(Swipe.Left);
        road.RunTo(0f);
        Power = 3;
        var (skimmed, faults) = (0f, new List<string>());
        var (last, wasFaint) = (new Dictionary<(Mesh, Vector3), float>(), new HashSet<(Mesh, Vector3)>());
        road.Game.AfterFrame += () =>
        {
            var frame = DrawList.Build();
            var pass = frame.Passes.ToArray().Single(pass => pass.Camera == MainBase.ActiveCamera);
            var camera = pass.Camera!;
            var toClip = Matrix4x4.CreateTranslation(pass.Eye) * camera.WorldToCamera * camera.Projection;
            var own = SightlineWatch.Unjudged(Player.Transform);
            var shares = new Dictionary<(Mesh, Vector3), float>();
            foreach (var batch in frame.BatchesOf(pass))
            {
                var look = batch.Material.Color.A * batch.Material.GetFloat(ShaderGlobals.Id("_Fade"), 1f);
                if (own.Contains(batch.Mesh) || batch.Material.Shader == Shader.Backdrop || look <= 0f)
                    continue;
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                {
                    var placed = new PlacedMesh(batch.Mesh, batch.Material, instance, frame.Bend, pass.Eye);
                    var (key, share) = ((batch.Mesh, pass.Eye + new Vector3(instance.X.W, instance.Y.W, instance.Z.W)), instance.Tint.W / look);
                    shares[key] = share;
                    if (share <= Faint)
                        wasFaint.Add(key);
                    var fills = NearEyeFade.Fills(placed, toClip);
                    if (fills <= Much)
                        continue;
                    if (wasFaint.Contains(key) && Nearest(placed) >= NearEyeFade.Reach)
                        skimmed = MathF.Max(skimmed, fills);
                    if (last.TryGetValue(key, out var before) && share - before > LargestRise)
                        faults.Add(string.Create(CultureInfo.InvariantCulture,
                            $"frame {Time.FrameCount}: {batch.Mesh.Name} filling {fills:0.00} of the picture from {before:0.00} to {share:0.00}"));
                }
            }
            frame.Finish();
            last = shares;
        };
        road.RunTo(12f - jumpBefore);
        road.Swipe(Swipe.Up);
        road.RunTo(36f);

        Assert.True(skimmed > Much, $"{way} at {framesASecond} a second: nothing that was faint filled much of the picture out of the near reach ({skimmed:0.00})");
        Assert.True(faults.Count == 0, $"{way} at {framesASecond} a second: {faults.Count} fault(s), {string.Join("; ", faults.Take(5))}");
    });

    /// <summary>How far from the eye, at 0, the nearest point of a drawing's triangles is.</summary>
    static float Nearest(in PlacedMesh placed)
    {
        var (corners, nearest) = (placed.Mesh.Triangles, float.PositiveInfinity);
        for (var i = 0; i + 2 < corners.Length; i += 3)
            nearest = MathF.Min(nearest, NearEyeFade.NearestToEye(placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])).Length());
        return nearest;
    }

    /// <summary>
    /// Ways over what lies on the ground under the runner: he slides along the road, under a slide board over the shadow in its gap, and
    /// climbs a ramp onto a wagon. His feet and what trails behind him lie in the ground, under his shadow and what he stands on. Each
    /// slide is made this far beyond the first row's near edge.
    /// </summary>
    public static TheoryData<string, string[], float[], int> WaysOverTheGround => new(
        from way in new (string Way, string[] Rows, float[] Slides)[]
        {
            ("sliding along the road", [". . .", ". . .", ". . ."], [2f, 10f]),
            ("sliding under a slide board", [". H3g .", ". . ."], [0f]),
            ("up a ramp onto a wagon", [". RA .", ". | ."], []),
        }
        from framesASecond in new[] { 25, 30, 50, 60 }
        select new TheoryDataRow<string, string[], float[], int>(way.Way, way.Rows, way.Slides, framesASecond));

    [Theory]
    [MemberData(nameof(WaysOverTheGround))]
    public void HisShadowAndWhatHeStandsOnKeepTheirColour(string way, string[] rows, float[] slides, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", .. rows, ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            var obstacles = SceneObject.FindComponents<LaneObject>();
            var ground = obstacles.Where(static item => item.Shadow.Exists).Select(static item => item.Shadow!)
                .Concat(obstacles.Where(static item => item.ObjectType == Enums.LaneObjectType.Obstacle_RA).Select(static item => item.Transform))
                .Append(Player.Shadow.Transform)
                .SelectMany(static part => part.GetAllInChildren<MeshRenderer>()).ToArray();
            var (watched, faint) = (0, new List<string>());
            road.Game.AfterFrame += () =>
            {
                var frame = DrawList.Build();
                var pass = frame.Passes.ToArray().Single(pass => pass.Camera == MainBase.ActiveCamera);
                foreach (var drawing in ground)
                {
                    if (ShareDrawn(frame, pass, drawing) is not { } share)
                        continue;
                    watched++;
                    if (share < 0.99f)
                        faint.Add(string.Create(CultureInfo.InvariantCulture,
                            $"frame {Time.FrameCount}: {drawing.SceneObject.Name} of {drawing.Transform.Parent?.SceneObject.Name} at {share:0.00}, he at y {Place.Y:0.000}"));
                }
                frame.Finish();
            };
            foreach (var at in slides)
            {
                road.RunTo(at);
                road.Swipe(Swipe.Down);
            }
            road.RunTo(6f * rows.Length + 8f);

            Assert.True(watched > 60, $"{way}: {watched} drawings were watched");
            Assert.True(faint.Count == 0, $"{way} at {framesASecond} a second: {faint.Count} faint, {string.Join("; ", faint.Take(5))}");
        });

    /// <summary>
    /// The share of its own colour, its tint's included, at which the picture of one pass draws a drawing; null if it is not drawn.
    /// </summary>
    static float? ShareDrawn(DrawList frame, in DrawPass pass, MeshRenderer drawing)
    {
        if (!drawing.IsActiveAndEnabled || drawing.Mesh is not { } mesh || drawing.Material is not { } material)
            return null;
        var own = drawing.Tint.A * material.Color.A * material.GetFloat(ShaderGlobals.Id("_Fade"), 1f);
        var at = drawing.Transform.LocalToWorld.Translation - pass.Eye;
        float? drawn = null;
        foreach (var batch in frame.BatchesOf(pass))
        {
            if (batch.Mesh != mesh)
                continue;
            foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
            {
                if (Vector3.Distance(new Vector3(instance.X.W, instance.Y.W, instance.Z.W), at) < 1e-3f)
                    drawn = MathF.Max(drawn ?? 0f, instance.Tint.W);
            }
        }
        return drawn is { } share && own > 0f ? share / own : null;
    }

    /// <summary>A glove hit on a scaffold whose neighbours are taken puts the runner on top of it, far above where the camera rides.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void ARunnerThrownOntoAScaffoldStaysInThePictureBelowTheTopBar(int lane) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", "H3 H3g H3", ". . .", ". . ."]);
        if (lane < 0)
            road.Swipe(Swipe.Left);
        road.RunTo(0f);
        Power = 3;
        var (peak, highest, lowest) = (0f, 0f, 1f);
        road.Game.AfterFrame += () =>
        {
            var camera = MainBase.ActiveCamera;
            var (feet, head) = (camera.WorldToViewportPoint(Place).Y, camera.WorldToViewportPoint(Place + Vector3.Up * 2f).Y);
            (peak, highest, lowest) = (MathF.Max(peak, Place.Y), MathF.Max(highest, head), MathF.Min(lowest, feet));
        };
        road.RunTo(30f);

        Assert.True(peak > 7f, $"the runner was not thrown up: he reached {peak}");
        Assert.InRange(highest, 0f, BelowTopBar);
        Assert.InRange(lowest, 0f, 1f);
    });
}
