/*
 * Puts the runner into movement modes and moves that a test has to start by hand, and checks where
 * each of them ends. SwitchTo adds a controller to the player, wires it and makes it the active
 * one; the swing, rail and roof tests then drive it by swipes, direct calls or coroutines on the
 * shared Scheduler. The other tests use what the player already has. Within a test a new mode
 * starts from where the last one left him.
 */
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>The movement modes and moves that no run reaches today.</summary>
public class SpareModeTests
{
    [Fact]
    public void BothSideSwingsGoTheWayOfTheSwipeAndComeBack() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        var strict = SwitchTo<SideSwingStrictController>(road, new SideSwingStrictController.SideSwingStrictSettings(), mode =>
        {
            (mode.Balloon, mode.RopeObject) = (new SceneObject("Balloon").Transform, new SceneObject("Rope"));
            mode.SwingProgressCurve = Curve.Linear();
        });
        road.Game.WaitUntil(() => !strict.PerformingBalloonMovement && !strict.IsSwinging, 2);
        // BalloonXPosition is the resting place: a swipe has to carry him more than 2 to its
        // right, and the swing has to bring him back to within 0.05.
        Assert.Equal(strict.BalloonXPosition, Place.X, 0.05f);
        road.Swipe(Swipe.Right);
        road.Game.WaitUntil(() => Place.X > strict.BalloonXPosition + 2, 0.4f);
        road.Game.WaitUntil(() => !strict.IsSwinging, 1);
        Assert.Equal(strict.BalloonXPosition, Place.X, 0.05f);

        SwitchTo<SideSwingController>(road, new SideSwingController.SideSwingSettings { BalloonTargetSpeed = 0 },
            mode => (mode.Balloon, mode.RopeObject) = (strict.Balloon, strict.RopeObject)).MoveLeft(1000);
        road.Game.WaitUntil(() => Place.X < -2, 1);
        road.Game.WaitUntil(() => Place.X > -0.5f, 3);
    });

    [Fact]
    public void TheRailsMovesEndWhereTheyShouldAndARoofSwingLetsGoAtItsEnd() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        // With speed 10 and gravity -33 the jump peaks at 10 * 10 / 66, about 1.5, and after 0.6
        // seconds it is back near the ground: 6 - 5.94.
        var rail = SwitchTo<RailSlidingController>(road, new RailSlidingController.RailSlidingSettings(), mode =>
            (mode.SlideCollider, mode.GroundCheck, mode.JumpDuration, mode.JumpSpeed, mode.Gravity) =
            (Runner.SlideCollider, Runner.GroundCheck, 0.6f, 10, -33));
        Scheduler.Shared.Run(rail.PerformLaneChange(Enums.LANE.Left));
        Scheduler.Shared.Run(rail.PerformJump());
        Assert.Equal(1.5f, road.Watch(() => rail.LaneChangeInProgress).Peak, 0.05f);
        Assert.Equal((-2.5f, 0f, Enums.MOVEMENTSTATE.Running), (Place.X, Place.Y, rail.MovementState));
        var slide = Scheduler.Shared.Run(rail.PerformSlide());
        Assert.Equal(0.25f, road.Watch(() => slide.IsValid).Seconds, 0.03f);
        Assert.Equal(Vector3.One, Player.MyTransform.LocalScale);

        var roof = SwitchTo<RoofSwingController>(road, new RoofSwingController.RoofSwingSettings(),
            mode => mode.RopeObject = new SceneObject("Rope"));
        Player.MyTransform.SetY(15);
        Assert.True(Player.HandleHold());
        Assert.Equal(25 * MathF.Sqrt(2), roof.Radius, 0.01f);
        road.Game.WaitUntil(() => !roof.IsSwinging, 5);
        Assert.True(roof.Velocity is { Y: > 10, Z: > 10 } && !roof.RopeObject.ActiveSelf);
    });

    [Fact]
    public void TheRoofRunAndTheBottomBounceCrossTheTunnelAndAProbeFindsItsMiddleWall() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". LH2 .", ". | ."]);
        var wall = Player.WallRunner;
        Level.ChangeGameMode(Enums.GameMode.WallRun, 0);
        road.Game.StepFrames(5);
        var start = Place.AsVector2();

        wall.RequestRoofRotation();
        // Watch runs for as long as its condition holds, so without this step to take up the
        // request it could end before the rotation begins.
        road.Game.Step();
        Assert.InRange(road.Watch(() => wall.RoofRotationInProgress).Peak, 6.5f, 7.1f);
        // The rotation ends on the mirrored side, at -start.X; the bottom bounce then takes him
        // from there back to start.
        Assert.InRange(Vector2.Distance(start with { X = -start.X }, Place.AsVector2()), 0, 0.01f);

        wall.BottomBounceRequestPending = true;
        road.Game.WaitUntil(() => Place.Y < -3 && Player.IsInvulnerable, 0.4f);
        road.Game.WaitUntil(() => !wall.BottomBounceInProgress, 1);
        Assert.InRange(Vector2.Distance(start, Place.AsVector2()), 0, 0.01f);

        // The block fills 0 to 12: the probe allows two sides 2 before it, and no longer does 2
        // past its end.
        road.RunTo(-2);
        wall.CheckMidWall();
        Assert.True(wall.allowTwoSides);
        road.RunTo(14);
        wall.CheckMidWall();
        Assert.False(wall.allowTwoSides);
    });

    [Fact]
    public void TheLookoutsSeeWhatIsAheadAndAPlayedSequenceIsRemembered() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(["H2 H2 ."]);
        road.RunTo(-30);
        Player.CheckKeyboardInput(MainCharacterController.KeyPresses.Down);
        road.Game.Step();
        Assert.True(Runner.SlideInProgress);
        Assert.Equal(Enums.LANE.Right, Player.GetSafeLaneBoxCast(0).lane);

        Player.StartAutopilot();
        var pilot = Player.Get<AutopilotController>()!;
        (pilot.useSequences, Player.IsInvulnerable) = (true, true);
        road.Game.WaitUntil(() => pilot.actionSequences.Count > 0, 3);
        // Left and middle are blocked, so the first move remembered is a step to the right, and it
        // has to count as one swipe in the statistics.
        Assert.Equal(AutopilotController.AutopilotAction.InputRight, pilot.actionSequences[0].autopilotActions[0]);
        Assert.Equal(1, Statistic(RUNTIMESTAT.CountSwipeRight));
    });

    [Fact]
    public void ARunSentToAnEndBlockStopsOnItWhenItHasNoEndTrigger() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        var end = Catalog.Data<SiteTemplate>("XFiles/Sites/Gubville_Streets").LevelBlockInfo.Blocks[0];
        // The missing trigger is reported as an error, which has to be announced as expected
        // before the move to the block starts.
        road.Game.ExpectError("No end trigger found?");

        var sequence = Scheduler.Shared.Run(Player.MoveToEndBlock(end.BlockIdentifier));
        road.Game.WaitUntil(() => !sequence.IsValid);

        Assert.Equal((Enums.CONTROLSTATE.NoControl, false), (Runner.ControlState, Level.RunEndingFlashActive));
        // He has to stop four fifths of the way along the block, whose length is its number of
        // lane pieces times the length of one, give or take 6.
        Assert.Equal(end.BlockLength * Gval.LanePieceLength * 0.8f, Place.Z, 6f);
    });

    [Fact]
    public void AnotherRigsClipsPlayAndAPlainWinReachesItsCelebration() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        Player.OverrideAnimatorClips(Enums.Character.Tindra);
        road.Swipe(Swipe.Down);
        Assert.Equal("Slide", Pose);

        // The free run is made a mission run first, because the win is booked on the current
        // mission, whose completion must read 1 below.
        Main.instance.RuntimeStatisticsValues.PlayMode = Enums.PLAYMODE.mission;
        Main.instance.RuntimeStatisticsValues.SetupCurrentMission(0);
        Player.WinConditionReached(MainCharacterController.EndGameSituation.MissionTargetReached);
        road.Game.WaitUntil(() => Pose == "Complete_Goal", 5);
        Assert.Equal((MainCharacterController.CharacterState.Paused, 1), (Player.State, (int)GameUtil.GetCurrentMission!.completion));
    });

    /// <summary>
    /// Adds a T to the player and hands control to it. The controller is added disabled with
    /// Runner's StandCollider, wire fills in what that mode needs besides, and the settings follow;
    /// it becomes the active one after that, so it does not take over half set up. The two frames
    /// let the change take effect before the test acts.
    /// </summary>
    static T SwitchTo<T>(TestRoad road, MovementController.MovementSettings settings, Action<T> wire)
        where T : MovementController, new()
    {
        road.Game.ExpectError("unused controller");
        var mode = Player.SceneObject.Add<T>(mode =>
        {
            (mode.Enabled, mode.StandCollider) = (false, Runner.StandCollider);
            wire(mode);
        });
        mode.InitSettings(settings);
        Player.ChangeActiveController(mode, 0, false);
        road.Game.StepFrames(2);
        return mode;
    }
}
