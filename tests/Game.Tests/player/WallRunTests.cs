using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class WallRunTests
{
    const float WallX = 5.271f;
    const float WallY = 2.717f;

    static WallRunController Wall => Player.WallRunner;

    static void Enter(TestRoad road)
    {
        Level.ChangeGameMode(Enums.GameMode.WallRun, 6);
        road.Game.StepSeconds(0.5f);
    }

    static void AssertOnWall(int side) =>
        Assert.True(Vector2.Distance(new Vector2(side * WallX, WallY), Place.AsVector2()) < 0.01f, $"at {Place}");

    [Fact]
    public void AJumpCrossesOrTurnsBackAndFlagsRaisedWhileIdleDoNotSpoilIt() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        Enter(road);
        AssertOnWall(1);

        Wall.InterruptAllMovement();
        Wall.ForceStopAllMovement();
        road.Game.Step();
        road.Swipe(Swipe.Left);
        road.Game.StepSeconds(0.55f);
        AssertOnWall(-1);

        road.Swipe(Swipe.Right);
        road.Game.StepSeconds(0.2f);
        road.Swipe(Swipe.Left);
        road.Game.StepSeconds(0.3f);
        AssertOnWall(-1);
    });

    [Fact]
    public void LeavingInMidJumpStandsTheRunnerUpAndTheNextTunnelStartsIdle() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        Enter(road);
        road.Swipe(Swipe.Left);
        road.Game.StepSeconds(0.1f);
        Level.EndGameMode(6);
        road.Game.StepSeconds(0.8f);
        Assert.Equal((Quaternion.Identity, 0f, 2.5f, "Run"), (Player.MyTransform.Rotation, Place.Y, MathF.Abs(Place.X), Pose));

        var side = Math.Sign(Place.X);
        Enter(road);
        AssertOnWall(side);
        road.Swipe(side > 0 ? Swipe.Left : Swipe.Right);
        road.Game.StepSeconds(0.55f);
        AssertOnWall(-side);
    });

    /// <summary>
    /// A tunnel run on the right wall, and one that crosses to the left wall before it ends, at 60 and 25 frames a second. He runs
    /// rolled on the wall, just inside the lining, and leaves it for the road at the tunnel's end.
    /// </summary>
    [Theory]
    [InlineData(false, 60)]
    [InlineData(false, 25)]
    [InlineData(true, 60)]
    [InlineData(true, 25)]
    public void OnTheWallAndOffItNothingHidesTheRunner(bool crosses, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 8), "!wallend ~ ~", .. Enumerable.Repeat(". . .", 6)]);
        road.Game.FrameSeconds = 1f / framesASecond;
        var watch = new SightlineWatch();
        watch.Attach(road.Game);
        var (onWall, leftAt, outside) = (0, (Vector3?)null, new List<string>());
        road.Game.AfterFrame += () =>
        {
            onWall += Player.ActiveController == Wall ? 1 : 0;
            leftAt ??= onWall > 0 && Player.ActiveController == Runner ? Place : null;

            // The picture's lines of sight end on him, inside the lining, as the watch's do.
            if (Player.ActiveController == Wall && !Wall.LaneChangeInProgress && MainBase.ActiveCamera.KeepsInSight is { } sight)
            {
                foreach (var point in sight.Points)
                {
                    var fromAxis = (point - Wall.TunnelPivot).AsVector2().Length();
                    if (fromAxis >= Wall.TunnelRadius && outside.Count < 3)
                        outside.Add($"frame {Time.FrameCount}: {point}, {fromAxis:0.000} from the axis");
                }
            }
        };
        road.RunTo(Gval.LanePieceLength * 5);
        if (crosses)
            road.Swipe(Swipe.Left);
        road.RunTo(Gval.LanePieceLength * 12);

        Assert.True(onWall > framesASecond && leftAt is { Y: > 2f }, $"{onWall} frames on the wall, left it at {leftAt}");
        Assert.True(Runner.HasInputControl && Player.MyTransform.Rotation == Quaternion.Identity, $"on the road at {Place}");
        Assert.True(watch.Hidden == 0 && watch.Needless == 0, watch.Failed);
        Assert.True(outside.Count == 0, string.Join("; ", outside));
    });

    /// <summary>Off the right wall, off the left one, and from halfway across between them, at each rate.</summary>
    public static TheoryData<int, int> WaysOffTheWall => new()
    {
        { 1, 15 }, { 1, 25 }, { 1, 30 }, { 1, 60 },
        { -1, 15 }, { -1, 25 }, { -1, 30 }, { -1, 60 },
        { 0, 15 }, { 0, 25 }, { 0, 30 }, { 0, 60 },
    };

    /// <summary>
    /// Takes him onto a wall and off it: onto one wall in the middle of a lane change on the road towards it or away from it, which
    /// the tunnel cuts short, or across from the right wall and off halfway to the left one.
    /// </summary>
    static void LeaveTheWall(TestRoad road, int side)
    {
        if (side != 0)
        {
            road.Swipe((int)Runner.CurrentLane == side ? (side > 0 ? Swipe.Left : Swipe.Right) : (side > 0 ? Swipe.Right : Swipe.Left));
            road.Game.StepSeconds(0.05f);
        }

        Enter(road);
        if (side == 0)
        {
            road.Swipe(Swipe.Left);
            road.Game.StepSeconds(0.2f);
        }

        Assert.True(side == 0 ? MathF.Abs(Place.X) < 2f : MathF.Sign(Place.X) == side, $"off the wall at {Place}");
        Level.EndGameMode(6);
    }

    /// <summary>
    /// An up swipe soon after he is back on the road off a tunnel's wall jumps him as it would anywhere: at once, or once the lane
    /// change that takes him onto his lane's line is over. While the road's mode carried him there, such a swipe was lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOffTheWall))]
    public void AnUpSwipeJustAfterComingOffTheWallJumpsHim(int side, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([]);
        road.Game.FrameSeconds = 1f / framesASecond;
        var lost = new List<string>();
        foreach (var delay in new[] { 0.05f, 0.1f, 0.2f, 0.5f })
        {
            LeaveTheWall(road, side);
            road.Game.WaitUntil(() => Player.ActiveController == Runner && Place.Y <= 0.001f, 2f);
            var landed = Time.Now;
            road.Game.WaitUntil(() => Time.Now >= landed + delay - 0.001f);
            road.Swipe(Swipe.Up);
            if (!road.Game.TryWaitUntil(() => Runner.JumpInProgress, 0.4f))
                lost.Add($"{delay} s after the landing, at x {Place.X:0.00}");
            road.Game.WaitUntil(() => !Runner.JumpInProgress && Runner.MovementState == Enums.MOVEMENTSTATE.Running, 3f);
        }

        Assert.True(lost.Count == 0, "no jump: " + string.Join("; ", lost));
    });

    /// <summary>
    /// Coming off a tunnel's wall, his drawn body goes on in towards the road as it stands up, with no frame that throws it outwards, and
    /// runs upright in his lane. The model was leaned forward in the world while his body was still rolled: it stood upright on the
    /// wall's line for a frame, a unit outwards, and then ran on rolled the other way.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOffTheWall))]
    public void HisDrawnBodyComesOffTheWallWithNoSnapOutwards(int side, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([]);
        road.Game.FrameSeconds = 1f / framesASecond;
        var (previous, outwards, where) = ((float?)null, 0f, "");
        road.Game.AfterFrame += () =>
        {
            if (!RunnerOutline.TryGetBox(out var box) || Player.ActiveController is not BasicRunnerController || Place.Y <= 0f)
            {
                previous = Player.ActiveController == Wall && RunnerOutline.TryGetBox(out var onWall) ? onWall.Center.X : null;
                return;
            }

            // Outwards is away from the lane that he comes back to.
            var lane = RunContext.LaneX(Runner.CurrentLane);
            var away = MathF.Abs(box.Center.X - lane) - MathF.Abs((previous ?? box.Center.X) - lane);
            if (away > outwards)
                (outwards, where) = (away, $"frame {Time.FrameCount}: {previous:0.00} to {box.Center.X:0.00}");
            previous = box.Center.X;
        };
        LeaveTheWall(road, side);
        road.Game.WaitUntil(() => Player.ActiveController == Runner && Place.Y <= 0f, 2f);
        road.Game.StepSeconds(0.5f);

        RunnerOutline.TryGetBox(out var standing);
        Assert.True(outwards < 0.3f, $"his drawn middle went {outwards:0.00} outwards in {where}");
        Assert.Equal(RunContext.LaneX(Runner.CurrentLane), standing.Center.X, 0.2f);
    });

    /// <summary>Onto the right wall or the left one, at each rate.</summary>
    public static TheoryData<int, int> WallsAndRates => new()
    {
        { 1, 15 }, { 1, 25 }, { 1, 30 }, { 1, 60 },
        { -1, 15 }, { -1, 25 }, { -1, 30 }, { -1, 60 },
    };

    /// <summary>
    /// Into a Storm Drain's tunnel in a slide, and off its wall: the tube's last piece reaches on beyond the wall's end, so he comes
    /// down inside it, and leans up out of his roll only as he comes down. The slide that the mouth cut short ended as he came back
    /// onto the road, and stood him on his feet in mid-air for a frame, which stood him upright at once on the wall's line: his middle
    /// out through the tube's lining, behind it in the picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(WallsAndRates))]
    public void ASlideIntoATunnelLeavesHimInSightAsHeComesOffTheWall(int side, int framesASecond) => Isolated.Run(() =>
    {
        const int Mouth = 2;
        using var road = new TestRoad([". . .", ". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 8), "!wallend ~ ~",
            .. Enumerable.Repeat(". . .", 6)], site: Enums.Site.Gubville_StormDrain);
        road.Game.FrameSeconds = 1f / framesASecond;
        var floor = Place.Y;
        if (side < 0)
            road.Swipe(Swipe.Left);
        road.RunTo(Mouth * Gval.LanePieceLength - 3);
        road.Swipe(Swipe.Down);
        var watch = new SightlineWatch();
        watch.Attach(road.Game);
        road.Game.WaitUntil(() => Player.ActiveController == Wall, 2f);
        Assert.True(Runner.SlideInProgress, $"no slide into the mouth at {Place}");

        road.Game.WaitUntil(() => Player.ActiveController == Runner, 5f);
        Assert.True(MathF.Sign(Place.X) == side && Place.Y > floor + 2f, $"off the wall at {Place}");
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running && Place.Y <= floor, 2f);
        road.Game.StepSeconds(0.5f);

        Assert.True(watch.Hidden == 0 && watch.Needless == 0, watch.Failed);
        Assert.True(Player.MyTransform.Rotation == Quaternion.Identity, $"on the road at {Place}");
    });

    /// <summary>
    /// Off a Storm Drain's wall he swipes towards the middle as his way back to his lane begins, and back again a little later. The
    /// swipe back turned his lane change back to where it began, which was the wall's line and not a lane: he ran on the drain's floor
    /// out at the wall's side, behind the tube's lining in the picture, until he drifted back onto his lane.
    /// </summary>
    [Theory]
    [MemberData(nameof(WallsAndRates))]
    public void ASwipeBackJustOffTheWallEndsOnHisLaneAndInSight(int side, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad(["!wallrun ~ ~", .. Enumerable.Repeat(". . .", 8), "!wallend ~ ~", .. Enumerable.Repeat(". . .", 6)],
            site: Enums.Site.Gubville_StormDrain);
        road.Game.FrameSeconds = 1f / framesASecond;
        if (side < 0)
            road.Swipe(Swipe.Left);
        road.Game.WaitUntil(() => Player.ActiveController == Wall, 5f);
        road.Game.WaitUntil(() => Player.ActiveController == Runner, 5f);
        var watch = new SightlineWatch();
        watch.Attach(road.Game);
        road.Swipe(side > 0 ? Swipe.Left : Swipe.Right);
        road.Game.StepSeconds(0.3f);
        road.Swipe(side > 0 ? Swipe.Right : Swipe.Left);
        var furthest = side * Place.X;
        road.Game.AfterFrame += () => furthest = MathF.Max(furthest, side * Place.X);
        road.Game.StepSeconds(1f);

        Assert.True(furthest <= RunContext.LaneX(Enums.LANE.Right) + 0.01f, $"{furthest} out from the middle after the swipe back");
        Assert.Equal(side * RunContext.LaneX(Enums.LANE.Right), Place.X, 0.01f);
        Assert.True(watch.Hidden == 0, watch.Failed);
    });

    /// <summary>
    /// The way back to the menus blends from the run's camera, which by then stands behind the menu's stage, round to the front. From
    /// the left wall's camera that swing went out over the street's houses.
    /// </summary>
    [Fact]
    public void LeavingFromTheLeftWallSwingsTheCameraBackToTheMenusClearOfTheStreet() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        Enter(road);
        road.Swipe(Swipe.Left);
        road.Game.StepSeconds(0.55f);
        AssertOnWall(-1);
        Assert.Equal(CameraController.instance.WallRunLeft, CameraController.instance.ActiveCamera);

        var camera = new CameraWatch();
        camera.Attach(road.Game);
        road.Game.Tap(Loc.ID.Button_ShowPauseMenu);
        road.Game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        road.Game.Tap(Loc.ID.Button_Menu);
        road.Game.ReachHome();
        road.Game.StepSeconds(1.5f);

        Assert.True(camera.Cuts == 0, camera.Failed);
    });

    /// <summary>
    /// Ways of reaching a tunnel high in the air, with the row of its mouth. After 4 rows the stunt's trick is still on at the mouth,
    /// after 12 its flight; a spring's jump begins 10 units before the mouth. In first person the eye rides higher still.
    /// </summary>
    public static TheoryData<string, int, bool> HighArrivals => new()
    {
        { "trick", 4, false },
        { "trick", 4, true },
        { "flight", 12, false },
        { "flight", 12, true },
        { "spring", 12, false },
        { "spring", 12, true },
    };

    [Theory]
    [MemberData(nameof(HighArrivals))]
    public void ARunnerInTheAirComesDownBeforeATunnelsMouth(string arrival, int gap, bool firstPerson) => Isolated.Run(() =>
    {
        const float Roof = 1.3046f + 5.757f;
        string[] rows = [arrival == "spring" ? ". . ." : ". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". . .", gap), "!wallrun ~ ~",
            .. Enumerable.Repeat(". . .", 10), "!wallend ~ ~"];
        using var road = new TestRoad(rows);
        var mouth = (3 + gap) * Gval.LanePieceLength;
        var camera = new CameraWatch();
        camera.Attach(road.Game);
        if (firstPerson)
            Collectable.StartSkill_FirstPerson(null);
        if (arrival == "spring")
        {
            Collectable.StartSkill_Pogostick(null);
            road.RunTo(mouth - 10);
            road.Swipe(Swipe.Up);
        }

        road.RunTo(mouth - 1);
        var (_, peak) = road.Watch(() => Place.Z < road.StartZ + mouth + 1);
        Assert.True(peak + Runner.CharacterHeight < Roof, $"{arrival}: the runner's head passed the mouth at {peak + Runner.CharacterHeight}");
        Assert.True(camera.Cuts == 0, camera.Failed);
        road.RunTo(mouth + 6);
        Assert.IsType<WallRunController>(Player.ActiveController);
        if (arrival != "spring")
            Assert.True(Statistic(RUNTIMESTAT.StuntScoreGained) > 0);
    });

    /// <summary>
    /// A stunt that meets a flume's mouth while he still climbs: the trick rising off the ramp's top, or the flight climbing after the
    /// trick. Each row is a frame rate with a speed step and the rows before the mouth where, judged by his height alone, his last
    /// step before the mouth takes his middle over its roof, and the wall run then carries him onto the wall through the lining.
    /// </summary>
    public static TheoryData<string, int, int, int> Climbs => new()
    {
        { "trick", 25, 4, 2 },
        { "trick", 30, 4, 2 },
        { "trick", 50, 1, 1 },
        { "trick", 60, 0, 1 },
        { "flight", 25, 3, 14 },
        { "flight", 30, 4, 16 },
        { "flight", 50, 1, 10 },
        { "flight", 60, 1, 10 },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void AStuntStillClimbingComesDownBeforeATunnelsMouth(string climb, int framesASecond, int speedStep, int gap) =>
        Isolated.Run(() =>
        {
            string[] rows = [". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". . .", gap), "!wallrun ~ ~",
                .. Enumerable.Repeat(". . .", 10), "!wallend ~ ~"];
            using var road = new TestRoad(rows, site: Enums.Site.Gubville_StormDrain);
            RuntimeStatisticsBase.Set(RUNTIMESTAT.SpeedIncreaseCount, speedStep);
            road.Game.FrameSeconds = 1f / framesASecond;
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            var (mouth, floor) = (road.StartZ + (3 + gap) * Gval.LanePieceLength, Place.Y);
            var outside = new List<string>();
            road.Game.AfterFrame += () =>
            {
                if (Player.ActiveController != Wall)
                    return;

                var middle = Sightline.MiddleOf(Player.MyTransform);
                var fromAxis = new Vector2(middle.X, middle.Y - floor - Wall.TunnelPivotY).Length();
                if (Place.Z > mouth - 1 && Wall.ControlState != Enums.CONTROLSTATE.FullControl && fromAxis >= Wall.TunnelRadius
                    && outside.Count < 3)
                    outside.Add($"frame {Time.FrameCount}: his middle at {middle}, {fromAxis:0.000} from the axis");
            };
            road.RunTo(mouth - road.StartZ + 12);

            Assert.IsType<WallRunController>(Player.ActiveController);
            Assert.True(watch.Hidden == 0 && outside.Count == 0, $"{climb}: {watch.Failed} {string.Join("; ", outside)}");
        });

    public static TheoryData<int> FrameRates => [15, 25, 30, 50, 60];

    /// <summary>
    /// A flight that the mouth ends over the middle lane, and a swipe into a side lane as it ends, as the bot did at 60 a second in
    /// a soak: the hop across the road held him up where the flight had left him, over the roof, until he was so near the mouth that
    /// his fall came too late, and his middle went in through the rim round the mouth, behind it in the picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void ALaneChangeAsAFlightEndsStillComesDownBeforeATunnelsMouth(int framesASecond) => Isolated.Run(() =>
    {
        const int Gap = 12;
        string[] rows = [". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". . .", Gap), "!wallrun ~ ~",
            .. Enumerable.Repeat(". . .", 10), "!wallend ~ ~"];
        using var road = new TestRoad(rows, site: Enums.Site.Gubville_StormDrain);
        road.Game.FrameSeconds = 1f / framesASecond;
        var (mouth, floor) = (road.StartZ + (3 + Gap) * Gval.LanePieceLength, Place.Y);
        road.Game.WaitUntil(() => Runner.StuntInProgress, 10f);
        var watch = new SightlineWatch();
        watch.Attach(road.Game);
        var outside = new List<string>();
        road.Game.AfterFrame += () =>
        {
            var middle = Sightline.MiddleOf(Player.MyTransform);
            var fromAxis = new Vector2(middle.X, middle.Y - floor - Wall.TunnelPivotY).Length();
            if (MathF.Abs(Place.Z - mouth) < 1f && fromAxis >= Wall.TunnelRadius - 0.1f && outside.Count < 3)
                outside.Add($"frame {Time.FrameCount}: his middle at {middle}, {fromAxis:0.000} from the axis");
        };
        road.Game.WaitUntil(() => !Runner.StuntInProgress, 10f);
        Assert.True(Place.Z < mouth - 4f, $"the flight ended at {Place.Z - mouth:0.00} from the mouth");
        road.Swipe(Swipe.Right);
        road.RunTo(mouth - road.StartZ + 12);

        Assert.IsType<WallRunController>(Player.ActiveController);
        Assert.True(watch.Hidden == 0 && outside.Count == 0, $"at {framesASecond} a second: {watch.Failed} {string.Join("; ", outside)}");
    });

    /// <summary>
    /// An ordinary jump in a side lane clears the tunnel's roof there, even in first person, where the eye rides highest: nothing
    /// brings it down before the mouth.
    /// </summary>
    [Fact]
    public void ASideLaneJumpThatClearsTheRoofIsLeftAlone() => Isolated.Run(static () =>
    {
        const int Gap = 5;
        using var road = new TestRoad([". . .", ". . .", ". . .", .. Enumerable.Repeat(". . .", Gap), "!wallrun ~ ~",
            .. Enumerable.Repeat(". . .", 10), "!wallend ~ ~"]);
        var mouth = (3 + Gap) * Gval.LanePieceLength;
        var camera = new CameraWatch();
        camera.Attach(road.Game);
        Collectable.StartSkill_FirstPerson(null);
        road.Swipe(Swipe.Left);
        road.RunTo(mouth - 7);
        Assert.Equal(-2.5f, Place.X, 0.01f);
        road.Swipe(Swipe.Up);

        var cameDown = false;
        var (_, peak) = road.Watch(() =>
        {
            cameDown |= Runner.MovementState is Enums.MOVEMENTSTATE.QuickLanding or Enums.MOVEMENTSTATE.Rolling;
            return Place.Z < road.StartZ + mouth + 1;
        });

        Assert.Equal((false, 3.33f), (cameDown, MathF.Round(peak, 2)));
        Assert.True(camera.Cuts == 0, camera.Failed);
    });

    /// <summary>
    /// On a tunnel's wall the runner's eyes stand outside its lining, so first person there is seen from the wall run's camera:
    /// whether it is taken on the wall, or the runner takes the continue there with it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstPersonOnTheWallKeepsTheWallRunsCamera(bool continued) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 20), "!wallend ~ ~"]);
        var rig = CameraController.instance;
        var camera = new CameraWatch();
        camera.Attach(road.Game);
        road.RunTo(Gval.LanePieceLength - 2);
        if (continued)
            Collectable.StartSkill_FirstPerson(null);
        road.RunTo(Gval.LanePieceLength + 8);
        AssertOnWall(1);
        if (!continued)
            Collectable.StartSkill_FirstPerson(null);
        else
        {
            Player.ZeroEnergy(MainCharacterController.EndGameSituation.Collision);
            Wall.ChangeMovementState(Enums.MOVEMENTSTATE.Dead);
            road.Game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
            GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
            road.Game.WaitUntil(() => Wall.MovementState == Enums.MOVEMENTSTATE.Running, 5);
        }

        road.Game.StepSeconds(1.5f);
        Assert.True(camera.Cuts == 0, camera.Failed);
        Assert.Equal((true, rig.WallRunRight), (FirstPersonSkill.FirstPersonActive, rig.ActiveCamera));
    });

    /// <summary>
    /// First person taken on a tunnel's wall and kept: the wall run's camera follows him from wall to wall, his eyes are shown once
    /// he is back on the road and through his lane changes there, and when first person ends his lane's camera takes over.
    /// </summary>
    [Fact]
    public void FirstPersonKeptFromTheWallIsTheEyesAgainOnTheRoad() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 8), "!wallend ~ ~",
            .. Enumerable.Repeat(". . .", 30)]);
        var rig = CameraController.instance;
        var firstPerson = (TimedPowerUpSkill)ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)!.SkillGroups[0].Skills[0];
        var camera = new CameraWatch();
        camera.Attach(road.Game);
        road.RunTo(Gval.LanePieceLength + 8);
        AssertOnWall(1);
        Collectable.StartSkill_FirstPerson(null);
        road.Game.Step();
        firstPerson.Duration = 1000;
        var shown = new List<(string, string)>();
        void Change(Swipe direction, string where)
        {
            road.Swipe(direction);
            road.Game.StepSeconds(0.7f);
            shown.Add((where, rig.ActiveCamera!.Name));
        }

        Change(Swipe.Left, "left wall");
        road.Game.WaitUntil(() => Player.ActiveController == Runner && Runner.HasInputControl, 10);
        road.Game.StepSeconds(0.5f);
        shown.Add(("road", rig.ActiveCamera!.Name));
        Change(Swipe.Right, "middle lane");
        Change(Swipe.Right, "right lane");
        firstPerson.Duration = 0;
        road.Game.WaitUntil(() => !FirstPersonSkill.FirstPersonActive, 1);
        road.Game.Step();
        shown.Add(("first person over", rig.ActiveCamera!.Name));
        Change(Swipe.Left, "middle lane");

        Assert.Equal(
            [("left wall", rig.WallRunLeft.Name), ("road", rig.FirstPersonRunning.Name), ("middle lane", rig.FirstPersonRunning.Name),
                ("right lane", rig.FirstPersonRunning.Name), ("first person over", rig.Right.Name), ("middle lane", rig.Middle.Name)],
            shown);
        Assert.True(camera.Cuts == 0, camera.Failed);
    });
}
