using Enums;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>
/// The running cameras keep the runner's drawn body whole in the picture, below the top bar and within its sides, also where the
/// game puts him somewhere at once and where the picture blends in from a camera of another kind, never in a step that a player
/// sees as a cut.
/// </summary>
public class RunnerFramingTests
{
    public static TheoryData<int> FrameRates => [25, 30, 50, 60];

    /// <summary>
    /// A junction puts him in the lane of its branch at once, while the world turns about him for half a second and the middle
    /// lane's camera stays where it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AMoveIntoTheNextLaneAtOnceKeepsHimInThePicture(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . ."]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.RunTo(0f);
        Assert.Same(CameraController.instance.Middle, CameraSteps.Shown());

        var (steps, framing) = Watch(road.Game);
        Runner.WarpToLane(LANE.Right, 0f);
        road.Game.StepSeconds(0.5f);

        Assert.Equal(RunContext.LaneX(LANE.Right), Place.X);
        Judge(steps, framing, $"at {framesASecond} a second");
    });

    /// <summary>A flight lands into the middle lane's camera in a blend from its own, as his model drops in from above.</summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AFlightsLandingKeepsHimInThePicture(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". ten ."], edit: TenBecomes(LaneObjectType.Collectable_SuperHero));
        road.Game.FrameSeconds = 1f / framesASecond;
        var hero = Player.SuperHeroRunner;
        road.Game.WaitUntil(() => hero.Enabled && hero.HasInputControl);

        var (steps, framing) = Watch(road.Game);
        road.Game.WaitUntil(() => Runner.Enabled, 30);
        road.Game.StepSeconds(1f);

        Assert.True(framing.Frames > framesASecond, $"only {framing.Frames} frames were judged");
        Judge(steps, framing, $"at {framesASecond} a second");
    });

    /// <summary>
    /// Off the wall at a tunnel's end he runs in a side lane, still under the lining, and the gloves throw him up onto the row of
    /// scaffolds that stands at the tunnel's end: the camera behind him, still inside the tunnel, rises and moves aside to frame
    /// him only as far as its near plane stays clear of the lining.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void FramingHimAsHeIsThrownUpAtATunnelsEndKeepsTheEyeInsideTheLining(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 4), "!wallend ~ ~", "H3 H3g H3", ". . .", ". . ."]);
        road.Game.FrameSeconds = 1f / framesASecond;
        var camera = new CameraWatch();
        camera.Attach(road.Game);
        road.Game.WaitUntil(() => Player.ActiveController == Runner && Place.Z > road.StartZ + Gval.LanePieceLength * 2, 30);
        Power = 3;
        var (_, peak) = road.Watch(() => Place.Z < road.StartZ + Gval.LanePieceLength * 10);

        Assert.True(peak > 6f, $"at {framesASecond} a second he was not thrown up, he reached {peak}");
        Assert.True(camera.Cuts == 0, $"at {framesASecond} a second: {camera.Failed}");
    });

    public static TheoryData<LANE, int> WallsAndFrameRates => new()
    {
        { LANE.Left, 15 }, { LANE.Left, 25 }, { LANE.Left, 30 }, { LANE.Left, 50 }, { LANE.Left, 60 },
        { LANE.Right, 15 }, { LANE.Right, 25 }, { LANE.Right, 30 }, { LANE.Right, 50 }, { LANE.Right, 60 },
    };

    /// <summary>
    /// A tunnel run on the wall on his side, from the lane beside it, and off it at the tunnel's end, where the picture blends from
    /// the wall's camera into the lane's as he comes down to the road: both frame him, on the wall and all through the blend.
    /// </summary>
    [Theory]
    [MemberData(nameof(WallsAndFrameRates))]
    public void OffATunnelsWallHeStaysInThePicture(LANE lane, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 4), "!wallend ~ ~"]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Swipe(lane == LANE.Left ? Swipe.Left : Swipe.Right);
        var (steps, framing) = Watch(road.Game);
        var onWall = 0;
        road.Game.AfterFrame += () => onWall += Player.ActiveController == Player.WallRunner ? 1 : 0;
        road.RunTo(Gval.LanePieceLength * 10);

        Assert.True(onWall > 0, "never on the wall");
        Judge(steps, framing, $"off the {lane} wall at {framesASecond} a second");
    });

    /// <summary>Off either wall of the drain's tunnel, after a run on it of so many rows, with or without a boom as he lands.</summary>
    public static TheoryData<LANE, int, bool, int> DrainWallsAndFrameRates()
    {
        var cases = new TheoryData<LANE, int, bool, int>();
        foreach (var (rows, boom) in new[] { (6, false), (4, true) })
        {
            foreach (var wall in new[] { LANE.Left, LANE.Right })
            {
                foreach (var framesASecond in new[] { 15, 25, 30, 50, 60 })
                    cases.Add(wall, rows, boom, framesASecond);
            }
        }
        return cases;
    }

    /// <summary>
    /// Off the drain's wall his model changes from the wall run's to the road's, which reaches further out, in the first frame of
    /// the blend from the wall's camera into the lane's, before the wall's camera has moved aside at its pace: the picture holds
    /// him from that frame on. A trick that a tunnel's mouth cut short booms as he lands on the drain's floor
    /// below, and the boom's shake moves the picture by more than the room kept for it where the camera frames him at its side.
    /// </summary>
    [Theory]
    [MemberData(nameof(DrainWallsAndFrameRates))]
    public void OffADrainsWallHeStaysInThePicture(LANE wall, int rows, bool boom, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", rows), "!wallend ~ ~"],
            site: Enums.Site.Gubville_StormDrain);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Swipe(wall == LANE.Left ? Swipe.Left : Swipe.Right);
        road.Game.WaitUntil(() => Player.ActiveController == Player.WallRunner, 10f);
        Runner.destroyObstaclesOnLanding = boom;
        var (steps, framing) = Watch(road.Game);
        var (floor, landed) = (LevelController.GetGroundYPos, false);
        road.Game.AfterFrame += () => landed |= Player.ActiveController == Runner && Place.Y < floor + 0.01f;
        road.RunTo(Gval.LanePieceLength * (rows + 6));

        Assert.True(landed && !Runner.destroyObstaclesOnLanding, $"landed on the floor: {landed}; still to boom: {Runner.destroyObstaclesOnLanding}");
        Judge(steps, framing, $"off the {wall} wall after {rows} rows{(boom ? " with a boom" : "")} at {framesASecond} a second");
    });

    public static TheoryData<string, int> DeathsAndFrameRates => new()
    {
        { "H3 H3 H3", 25 }, { "H3 H3 H3", 30 }, { "H3 H3 H3", 50 }, { "H3 H3 H3", 60 },
        { "_ _ _", 25 }, { "_ _ _", 30 }, { "_ _ _", 50 }, { "_ _ _", 60 },
    };

    /// <summary>
    /// A continue after a death on a row that its clearing leaves standing, or in a hole, puts him on the first free stretch ahead:
    /// a new start, with which the picture cuts, in the camera of his lane, framing him at once, rather than chasing him there.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeathsAndFrameRates))]
    public void AContinuesMoveToASafeSpotCutsThePictureWithHim(string row, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", row, .. Enumerable.Repeat(". . .", 8)]);
        road.Game.FrameSeconds = 1f / framesASecond;
        Power = 0;
        road.Game.WaitFor(GUIPANEL.UiCanvas_ContinueRun, 20f);

        var (steps, framing) = Watch(road.Game);
        var (movedAt, from) = (-1, Place.Z);
        road.Game.AfterFrame += () =>
        {
            if (movedAt < 0 && Place.Z > from + 3f)
                movedAt = Time.FrameCount;
            from = Place.Z;
        };
        road.Game.WatchVideo(Loc.ID.Button_ContinueRun_AdButton);
        road.Game.WaitUntil(() => Player.State == MainCharacterController.CharacterState.Alive && Time.Scale > 0f, 10f);
        road.Game.StepSeconds(2f);

        var cut = CameraController.instance.camrigBrain.CutFrame;
        Assert.True(movedAt > 0 && cut == movedAt, $"moved at frame {movedAt}, the picture cut at {cut}");
        Judge(steps, framing, $"after {row} at {framesASecond} a second");
    });

    public static TheoryData<Swipe, int> SwipesAndFrameRates => new()
    {
        { Swipe.Left, 15 }, { Swipe.Left, 25 }, { Swipe.Left, 30 }, { Swipe.Left, 50 }, { Swipe.Left, 60 },
        { Swipe.Right, 15 }, { Swipe.Right, 25 }, { Swipe.Right, 30 }, { Swipe.Right, 50 }, { Swipe.Right, 60 },
    };

    /// <summary>
    /// A new start made while a lane change is under way, as where a landing's boom leaves something standing ahead just as he
    /// swipes: he is put in the spot's lane and stays there, and is not carried on from it across the road to the lane that the
    /// change was heading for, which would take him out of the picture of the spot's lane faster than its camera follows.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwipesAndFrameRates))]
    public void ANewStartInALaneChangeKeepsHimInTheSpotsLane(Swipe swipe, int framesASecond) => Isolated.Run(() =>
    {
        // The lane that he heads for and the middle one are blocked ahead, so the spot is in the lane on the far side.
        using var road = new TestRoad([". . .", ". . .", swipe == Swipe.Left ? "H3 H3 ." : ". H3 H3", .. Enumerable.Repeat(". . .", 8)]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.RunTo(0f);
        road.Swipe(swipe);
        road.Game.Step();
        Assert.True(Runner.LaneChangeInProgress && Place.X != 0f, $"no lane change under way, at {Place}");

        var (steps, framing) = Watch(road.Game);
        Player.MoveToSafeContinueSpot();
        road.Game.Step();
        var (putAt, furthest) = (Place.X, 0f);
        road.Game.AfterFrame += () => furthest = MathF.Max(furthest, MathF.Abs(Place.X - putAt));
        road.Game.StepSeconds(1f);

        var spot = RunContext.LaneX(swipe == Swipe.Left ? LANE.Right : LANE.Left);
        Assert.True(putAt == spot && furthest < 0.01f, $"put at {putAt} in the lane at {spot}, then as far as {furthest} from it");
        Judge(steps, framing, $"swiped {swipe} at {framesASecond} a second");
    });

    /// <summary>
    /// A new start as a stunt's flight comes down, as where a landing's boom clears the road ahead and leaves something standing: he
    /// is put on the free stretch ahead, a layer above the road, and drops in from above to it. The picture that cuts with him frames
    /// him from the height at which he will run there, not from the one at which the flight's camera last followed him.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void ANewStartAsAFlightComesDownFramesHimWhereHeIsPut(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". stunt .", .. Enumerable.Repeat(". . .", 40)]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.StuntFly, 20f);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.None && Place.Y < 7.5f, 20f);
        Assert.True(Place.Y > 5f, $"the flight came down to {Place} at once");

        // As the boom does: the dolly back on its running settings, then the road ahead cleared but for what stands.
        var (steps, framing) = Watch(road.Game);
        Runner.StuntCameraCleanup();
        Player.MoveToSafeContinueSpot();
        road.Game.Step();
        var (cuts, putAt) = (CameraController.instance.camrigBrain.CutFrame == Time.FrameCount, Place);
        road.Game.StepSeconds(1.5f);

        Assert.True(cuts && putAt.Y < 3f && Place.Y < 0.01f, $"the picture cut: {cuts}; put at {putAt}, now at {Place}");
        Judge(steps, framing, $"at {framesASecond} a second");
    });

    /// <summary>The ways between levels, each after a stunt ramp in a lane from which the runner takes it.</summary>
    public static TheoryData<BlockType, LANE, int> WaysBetweenLevelsAfterAStunt => new()
    {
        { BlockType.LowLaneEntrance, LANE.Left, 25 }, { BlockType.LowLaneEntrance, LANE.Left, 30 },
        { BlockType.LowLaneEntrance, LANE.Left, 50 }, { BlockType.LowLaneEntrance, LANE.Left, 60 },
        { BlockType.LowLaneEntrance, LANE.Middle, 25 }, { BlockType.LowLaneEntrance, LANE.Middle, 30 },
        { BlockType.LowLaneEntrance, LANE.Middle, 50 }, { BlockType.LowLaneEntrance, LANE.Middle, 60 },
        { BlockType.HighLaneEntrance, LANE.Right, 25 }, { BlockType.HighLaneEntrance, LANE.Right, 30 },
        { BlockType.HighLaneEntrance, LANE.Right, 50 }, { BlockType.HighLaneEntrance, LANE.Right, 60 },
    };

    /// <summary>
    /// A stunt ramp just before a drop to the level below, or a side ramp up to the roofs: his trick flies him over its edge, where
    /// its ride puts him down at once on the top of its ramp, and the picture blends from his lane's camera into the one that looks
    /// down or up the ramp. The lane's camera stood at the height of his flight; both must frame him where he is put, all through
    /// the blend.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysBetweenLevelsAfterAStunt))]
    public void PutOnARampBetweenLevelsFromAStuntHeStaysInThePicture(BlockType way, LANE lane, int framesASecond) => Isolated.Run(() =>
    {
        using var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
        rig.Session.FrameSeconds = 1f / framesASecond;
        rig.Build(LevelRig.Streets.TransitionBlocks.Blocks.Single(design => design.BlockType == BlockType.Stunt
            && design.LanePieces.Any(piece => piece.LaneParts[(int)lane + 1].AssetIndex >= GubboRun.Content.LaneParts.FirstStunt)));
        var entrance = way == BlockType.LowLaneEntrance
            ? LevelRig.Transition(way, Site.Gubville_StormDrain, endOfRoad: true)
            : LevelRig.Transition(way, Site.Gubville_Rooftops);
        var endZ = LevelRig.Level.zPosForNextBlock + entrance.WorldLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(LevelRig.Level.MyJobQueue, 0, entrance, true);
        var (steps, framing) = Watch(rig.Session);
        var (metAt, putDown) = (float.NaN, float.NaN);
        rig.Session.AfterFrame += () =>
        {
            if (Runner.LaneHeightChangeInProgress && float.IsNaN(metAt))
                metAt = Place.Y;
            else if (Runner.LaneHeightChangeInProgress && float.IsNaN(putDown))
                putDown = metAt - Place.Y;
        };
        rig.Pilot.PreferredLane = () => (int)lane;
        rig.Pilot.RunUntil(() => LevelRig.PlayerZ > endZ + 60, 90);

        Assert.True(putDown > 3f, $"at {framesASecond} a second he was put down by {putDown} at the {way}");
        Judge(steps, framing, $"on the {way} from the {lane} lane's stunt at {framesASecond} a second");
    });

    public static TheoryData<int> FrameRatesFromFifteen => [15, 25, 30, 50, 60];

    /// <summary>
    /// A new start while a lane change from the left lane is under way, as where a landing's boom clears the road ahead, puts him a
    /// layer up in the one lane that is free, the right: he runs on there, in that lane's camera, with which the picture cuts, rather
    /// than being drawn back along the way of the change, across the picture and out of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRatesFromFifteen))]
    public void ANewStartInTheMiddleOfALaneChangePutsHimInItsLane(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", ". . .", "H3 H3 .", .. Enumerable.Repeat(". . .", 12)]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Swipe(Swipe.Left);
        road.RunTo(0f);
        road.Swipe(Swipe.Right);
        Assert.True(Runner.LaneChangeInProgress && Place.X < RunContext.LaneX(LANE.Middle), "the lane change did not begin");

        var (steps, framing) = Watch(road.Game);
        Scheduler.Shared.Run(NewStartInTheNextFrame());
        road.Game.Step();
        var put = Place;
        var (cuts, shown) = (CameraController.instance.camrigBrain.CutFrame == Time.FrameCount, CameraSteps.Shown());
        var furthest = 0f;
        road.Game.AfterFrame += () => furthest = MathF.Max(furthest, MathF.Abs(Place.X - put.X));
        road.Game.StepSeconds(1f);

        Assert.True(cuts && put.X == RunContext.LaneX(LANE.Right) && shown == CameraController.instance.Right,
            $"at {framesASecond} a second he was put at {put}, the picture cut: {cuts}, in {shown?.Name}");
        Assert.True(furthest < 0.01f, $"at {framesASecond} a second he went {furthest} across from where he was put");
        Judge(steps, framing, $"at {framesASecond} a second");

        // As the boom's clearing does, among the frame's routines, after the lane change has made its step.
        static Routine NewStartInTheNextFrame()
        {
            yield return Wait.Frame;
            Player.MoveToSafeContinueSpot();
        }
    });

    /// <summary>
    /// The pause menu's way home in the middle of a lane change: the run stops where it stands, and he is left where he was while
    /// the picture stands still under the menu until the level is left, rather than put at the change's end at once, beyond the
    /// picture's edge of a camera that cannot move while time stands.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRatesFromFifteen))]
    public void GoingHomeInTheMiddleOfALaneChangeLeavesHimWhereHeWas(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". RA .", ". | .", ". LH1 .", ". | .", .. Enumerable.Repeat(". . .", 6)],
            site: Enums.Site.Gubville_StormDrain);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Game.WaitUntil(() => Place.Y > LevelController.GetGroundYPos + 2f && Runner.MovementState == Enums.MOVEMENTSTATE.Running, 10f);
        road.Swipe(Swipe.Up);
        var top = Place.Y;
        road.Game.WaitUntil(() => Place.Y > top + 1f, 2f);
        road.Swipe(Swipe.Left);
        road.Game.Tap(Loc.ID.Button_ShowPauseMenu);
        road.Game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        var paused = Place;
        Assert.True(Runner.LaneChangeInProgress && Time.Scale == 0f, $"paused at {paused}, in a lane change: {Runner.LaneChangeInProgress}");

        var (steps, framing) = Watch(road.Game);
        var (furthest, frames) = (0f, 0);
        road.Game.AfterFrame += () =>
        {
            if (framing.Frames > frames)
                furthest = MathF.Max(furthest, Vector3.Distance(Place, paused));
            frames = framing.Frames;
        };
        road.Game.Tap(Loc.ID.Button_Menu);
        road.Game.ReachHome();

        Judge(steps, framing, $"at {framesASecond} a second");
        Assert.True(furthest < 0.01f, $"at {framesASecond} a second he was moved {furthest} from {paused} on the way home");
    });

    #region Drops to the layer below

    public static TheoryData<string, int> DropsAndFrameRates => new()
    {
        { "off a wagon", 25 }, { "off a wagon", 30 }, { "off a wagon", 50 }, { "off a wagon", 60 },
        { "off a long top", 25 }, { "off a long top", 30 }, { "off a long top", 50 }, { "off a long top", 60 },
        { "in a jump off a long top, swiped down", 25 }, { "in a jump off a long top, swiped down", 30 },
        { "in a jump off a long top, swiped down", 50 }, { "in a jump off a long top, swiped down", 60 },
    };

    /// <summary>
    /// Off the end of a top one layer up he drops to the road, or comes down faster than the dolly sinks after a swipe down: the
    /// camera sinks with him as far as it must to keep his feet above the picture's foot, as it rises to keep his top below the bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(DropsAndFrameRates))]
    public void ADropOffATopKeepsHisFeetInThePicture(string drop, int framesASecond) => Isolated.Run(() =>
    {
        string[] rows = drop == "off a wagon" ? ["RA . .", "| . ."] : ["RA . .", "| . .", "LH1 . .", "| . ."];
        using var road = new TestRoad([". . .", .. rows, .. Enumerable.Repeat(". . .", 4)], site: Enums.Site.Gubville_StormDrain);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Swipe(Swipe.Left);
        var floor = LevelController.GetGroundYPos;
        road.Game.WaitUntil(() => Place.Y > floor + 2f && Runner.MovementState == Enums.MOVEMENTSTATE.Running, 10f);

        var (steps, framing) = Watch(road.Game);
        if (drop.EndsWith("swiped down"))
        {
            // A jump from near the top's end, brought down beyond it.
            road.RunTo(Gval.LanePieceLength * 4.5f);
            road.Swipe(Swipe.Up);
            road.RunTo(Gval.LanePieceLength * 5.2f);
            road.Swipe(Swipe.Down);
            Assert.Equal(Enums.MOVEMENTSTATE.QuickLanding, Runner.MovementState);
        }
        else
            road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Dropping, 10f);
        var (seconds, _) = road.Watch(() => Place.Y > floor + 0.01f);
        road.Game.StepSeconds(0.5f);

        Assert.True(seconds > 1.5f / framesASecond, $"{drop} he came down in {seconds} s");
        Judge(steps, framing, $"{drop} at {framesASecond} a second");
    });

    #endregion

    static (CameraSteps, FramingWatch) Watch(GameSession game)
    {
        var (steps, framing) = (new CameraSteps(), new FramingWatch(screens: false));
        steps.Attach(game);
        framing.Attach(game);
        return (steps, framing);
    }

    static void Judge(CameraSteps steps, FramingWatch framing, string when)
    {
        Assert.True(framing.Faults == 0, $"{when}: {framing.Faults} of {framing.Frames} frames left him out, {string.Join(" | ", framing.First)}");
        Assert.True(steps.Largest <= CameraSteps.LargestSmooth, $"{when}: the camera stepped {steps.Largest} in a frame, {steps.Where}");
    }
}
