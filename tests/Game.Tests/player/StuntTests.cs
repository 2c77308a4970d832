/*
 * Follows the scooter stunt through the ride up the ramp, the trick, the flight and the landing,
 * and through the ways it can be cut short: a swipe down, a fall, a won mission or leaving the
 * run. Where the phase matters, a test waits for a Runner.StuntState and not for a distance, then
 * interferes and checks what is left of height, vehicle, camera or score. PlayMission changes the
 * static statistics of the run under way, so it can be called in the middle of a stunt.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class StuntTests
{
    /// <summary>
    /// The ramp row, two empty rows and 14 rows with a coin in the middle: 17 rows of 6, so the
    /// road written here is 102 long.
    /// </summary>
    static string[] Ramp => [". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". o .", 14)];

    /// <summary>Turns the free run on the test road into a run of the given mission.</summary>
    static RuntimeStatistics PlayMission(int index)
    {
        var run = Main.instance.RuntimeStatisticsValues;
        run.PlayMode = Enums.PLAYMODE.mission;
        run.SetupCurrentMission(index);
        return run;
    }

    [Fact]
    public void TheScooterRidesUpPerformsFliesAndLands() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
        Assert.Equal(4.6f, Place.Y, 0.1f);
        Assert.Equal(2, Player.VehicleAnimator!.GetAllInChildren<MeshRenderer>().Count(part => part.Enabled));
        Assert.InRange(road.Watch(() => Runner.StuntState == Enums.StuntState.PerformingStunt).Seconds, 1.66f, 1.75f);

        road.Game.StepSeconds(2);
        Assert.Equal(8, Place.Y, 0.01f);
        // The flight's handle turns invalid when its coroutine ends. The half second after that
        // gives landing, speed and pose time to settle before they are compared exactly.
        road.Game.WaitUntil(() => !Runner.StuntFlyHandle.IsValid);
        road.Game.StepSeconds(0.5f);

        Assert.Equal((0f, 1f, "Run", false), (Place.Y, Runner.SpeedUpModifier, Pose, Player.IsInvulnerable));
        Assert.Equal((Enums.InStuntAreaState.No, Enums.VehicleType.None), (Runner.InStuntArea, Player.currentVehicleType));
        Assert.True(Statistic(RUNTIMESTAT.StuntScoreGained) > 0);
    });

    [Fact]
    public void ALaneChangeKeepsToTheTricksArcAndSwipingDownEndsTheFlight() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
        road.Swipe(Swipe.Left);
        // Each frame may rise by 0 to 0.2. A lane change that brought its own hop into the trick
        // would show as a leap in height or as a dip.
        for (var frame = 0; frame < 20; frame++)
        {
            var height = Place.Y;
            road.Game.Step();
            Assert.InRange(Place.Y - height, 0, 0.2f);
        }

        road.Game.WaitUntil(() => Runner.speedLines.Exists);
        road.Swipe(Swipe.Down);
        road.Game.StepSeconds(1.5f);
        Assert.Equal((0f, Enums.StuntState.None, "Run", false), (Place.Y, Runner.StuntState, Pose, Player.VehicleAnimator.Exists));
    });

    [Fact]
    public void AHopBegunBesideTheRampLeavesTheTrickItsHeight() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.RunTo(-20);
        road.Swipe(Swipe.Left);
        road.RunTo(14);

        // Steered in from the next lane near the ramp's top, the body is still crossing over, in its hop, when the ride takes him.
        road.Swipe(Swipe.Right);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.OnStuntRamp);
        // Guards the set-up: if the crossing were over by now, there would be no hop left to
        // disturb the trick and the test would prove nothing.
        Assert.True(Runner.LaneChangeInProgress);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
        // The first frame of the trick counts too, so lowest starts there. The trick begins at
        // about 4.6, and a pull down by the leftover hop would make lowest smaller.
        var lowest = Place.Y;
        while (Runner.StuntState == Enums.StuntState.PerformingStunt)
        {
            road.Game.Step();
            lowest = MathF.Min(lowest, Place.Y);
        }

        Assert.Equal(4.6f, lowest, 0.1f);
        Assert.Equal(0, Place.X);
    });

    [Theory]
    [InlineData(Enums.StuntState.PerformingStunt)]
    [InlineData(Enums.StuntState.StuntFly)]
    public void ARunnerWhoFallsOffTheScooterIsNotCarriedOnByTheRide(Enums.StuntState phase) => Isolated.Run(() =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == phase);
        var z = Place.Z;
        Player.ZeroEnergy(MainCharacterController.EndGameSituation.Drop);

        // Uncounted metres build no road, so a ride that flew the body on would leave it beyond the end of what is built.
        road.Game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        // He may end at most 3 ahead of where the fall began, which rules out that the ride has
        // carried the body on.
        Assert.InRange(Place.Z - z, 0, 3);
        Assert.Equal((false, Enums.VehicleType.None), (Runner.StuntFlyHandle.IsValid, Player.currentVehicleType));

        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        road.Game.StepSeconds(2.5f);
        Assert.Equal((Enums.MOVEMENTSTATE.Running, 0f, false), (Runner.MovementState, Place.Y, LoadingScreenBase._instance.transparentLoadingScreenVisible));
        // The continue has to leave him at least the minimum distance of built road ahead.
        Assert.True(Level.LastActiveBlockPosZ() - Place.Z >= Level.MinimumDistanceAvailable);
    });

    [Fact]
    public void ARunnerWhoDiesOnTheScooterWinsNoStarWithTheStuntsScore() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
        // The mission is switched once the trick is under way. Its type is checked because the
        // index 2 alone does not say that it counts stunt points.
        var run = PlayMission(2);
        Assert.Equal(Enums.MissionType.Get_StuntPoints, run.MissionType);
        LevelController.instance.energyController.InitMission(run.MissionType);
        RuntimeStatisticsBase.Set(RUNTIMESTAT.StuntScoreGained, 1_000_000);
        // Taken before the fall, so that a star won when the stunt's score is booked would show as
        // a difference at the end.
        var stars = GameUtil.GetCurrentMission!.completion;

        // Ending the stunt books its score, but a runner who is already falling has lost the run.
        Player.ZeroEnergy(MainCharacterController.EndGameSituation.Drop);
        road.Game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        Assert.Equal((stars, MainCharacterController.CharacterState.Dead), (GameUtil.GetCurrentMission!.completion, Player.State));
    });

    [Fact]
    public void AStuntPointMissionWonInMidFlightIsWonOnce() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
        var run = PlayMission(2);
        Assert.Equal(Enums.MissionType.Get_StuntPoints, run.MissionType);
        // Two completions bring the mission to 2, one short of the last star, so the next win is
        // the one that stops the runner.
        DataHandler.instance.TryCompleteMission(run.CurrentMissionIndex);
        DataHandler.instance.TryCompleteMission(run.CurrentMissionIndex);
        Assert.Equal(2, GameUtil.GetCurrentMission!.completion);
        LevelController.instance.energyController.InitMission(run.MissionType);
        var starsBefore = Statistic(RUNTIMESTAT.StarsGained);

        // The last star stops the runner, and ending the stunt in the middle books its score, which reaches the target again.
        RuntimeStatisticsBase.Set(RUNTIMESTAT.StuntScoreGained, 1_000_000);
        LevelController.instance.energyController.gameplayCanvas.UpdateStuntPointsValueAndUi(true);
        road.Game.StepSeconds(1);
        // Booked twice, the win would show here as 2 stars gained and not 1.
        Assert.Equal((3, 1), (GameUtil.GetCurrentMission!.completion, Statistic(RUNTIMESTAT.StarsGained) - starsBefore));
        Assert.Equal((Enums.StuntState.None, false), (Runner.StuntState, Analytics.Instance.runOngoing));
        Assert.Empty(road.Game.SeenErrors);
    });

    [Fact]
    public void ARampWhoseScooterIsMissingStartsNothing() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.RunTo(-10);
        // Child 1 of the trigger is the scooter. It is destroyed while he is still 10 short of the
        // ramp, so he reaches the trigger with nothing to ride.
        SceneObject.FindComponents<LevelTrigger>().First(t => t.GlobalType == GLOBALTYPE.StuntTrigger).Transform.GetChild(1)
            .SceneObject.DestroyNow();
        road.RunTo(20);
        Assert.Equal((0f, Enums.InStuntAreaState.No, Enums.CONTROLSTATE.FullControl), (Place.Y, Runner.InStuntArea, Runner.ControlState));
    });

    [Fact]
    public void AFixedLengthMissionWonOnTheRampReachesItsCelebration() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.OnStuntRamp);
        var run = PlayMission(0);
        // Cleared flags and predefined blocks make the mission count as fixed length, which the
        // assert confirms before the victory sequence depends on it.
        GameUtil.GetCurrentMission!.Flags = 0;
        Level.CurrentSiteTemplate.predefinedBlocksUsed = Enums.UsingPredefinedBlocks.Yes;
        Assert.True(run.IsCurrentMissionFixedLength());

        Player.PlayMissionVictorySequence();
        road.Game.WaitUntil(() => Pose == "Complete_Goal", 12);
        Assert.Equal(0, Place.Y);
    });

    [Fact]
    public void ARunLeftOnTheRampLeavesTheNextRunsCameraAtItsRunnersHeight() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(Ramp);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.OnStuntRamp);
        road.Game.Tap(Loc.ID.Button_ShowPauseMenu);
        road.Game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        road.Game.Tap(Loc.ID.Button_Menu);
        road.Game.ReachHome();

        // The next run lands on the roofs, whose floor is 20 up.
        Shortcuts.OpenAllSites();
        EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, "1");
        road.Game.WaitUntil(() => !road.Game.IsOpen(GUIPANEL.UiCanvas_Home));
        // The start site is written after the home screen has closed and before the runner has
        // started, so that the level being loaded begins on the roofs.
        var run = Main.instance.RuntimeStatisticsValues;
        (run.levelStartingSite, run.levelStartType) = (Enums.Site.Gubville_Rooftops, Enums.LevelStartType.TeleportToTargetSite);
        road.Game.WaitUntil(() => LevelController.instance is { Exists: true, InitializeDone: true } && Runner.HasStarted, 60);

        Assert.Equal((Enums.Site.Gubville_Rooftops, 20f), (Level.CurrentSite, Place.Y));
        // A dolly still at the height where the broken-off ride left it would miss the 20 expected
        // here.
        Assert.Equal(20f, Level.RunningCameraDolly.Transform.Position.Y, 0.01f);
    });

    [Fact]
    public void TheFlightLiftsTheCoinsAheadButLeavesACheckpointGateOnTheRoad() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". stunt .", ". . .", ". . .", ". . .", ". o .", "!checkpoint ~ ~", ". . .", ". . ."]);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.StuntFly);
        road.Game.StepSeconds(0.5f);

        // The gate is known by the energy icon among its children. Single also fails if there is
        // no such gate or more than one.
        var gate = SceneObject.FindComponents<LaneObject>()
            .Single(item => item.GetInChildren<Collectable>() is { CollectableType: Enums.LaneObjectType.Collectable_EnergyIcon });
        Assert.Equal(0f, gate.Transform.Position.Y, 0.01f);
        // The flight is at 8, so a coin above 7 has been lifted to it, while the gate has to stay
        // at 0.
        Assert.Contains(SceneObject.FindComponents<Collectable>(),
            coin => coin.CollectableType == Enums.LaneObjectType.Collectable_Coin && coin.Transform.Position.Y > 7f);
    });
}
