/*
 * Runs the player over short hand-written roads and checks what obstacles, ramps, holes and flanks
 * do to his place, power and pose. Each test builds a TestRoad inside Isolated.Run, brings the
 * runner to a distance, acts by a swipe or a direct call, and then reads static state such as
 * Power, Place and Player. That state carries over from step to step within a test, so Power or a
 * swipe has to be set before the stretch of road it is meant for.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunnerObstacleTests
{
    /// <summary>
    /// Spaced makes eight rows of every row it is given, the obstacle first and seven empty ones
    /// after it. A row is 6 long, so obstacle i stands at i * 48: the third one at 96.
    /// </summary>
    const float Gap = 48;

    static string[] Spaced(params string[] rows) => [.. rows.SelectMany(row => Enumerable.Repeat(". . .", 7).Prepend(row))];

    [Fact]
    public void EachObstacleIsPassedByItsOwnMoveAndCostsPowerOtherwise() => Isolated.Run(static () =>
    {
        (string Row, Swipe? Move, bool Hits)[] cases =
        [
            ("H2 . H2", null, false),
            ("H2 H1 H2", Swipe.Up, false),
            ("H2 H2g H2", Swipe.Down, false),
            (". _ .", Swipe.Up, false),
            (". H1 .", null, true),
            (". H2 .", Swipe.Up, true),
            (". H2g .", null, true),
            (". H1 .", Swipe.Down, true),
        ];
        using var road = new TestRoad(Spaced([.. cases.Select(c => c.Row)]));
        foreach (var (i, (row, move, hits)) in cases.Index())
        {
            road.RunTo(i * Gap - 6.5f);
            // A hit in an earlier case has taken one power. Without this reset the next hit would
            // leave 1 and not the 2 expected below.
            Power = 3;
            if (move is { } swipe)
                road.Swipe(swipe);
            // 25 past the row is still 16.5 short of the next case's swipe, and late enough for a
            // stumble to be over, since PartialHitOn must be false again.
            road.RunTo(i * Gap + 25);
            Assert.Equal((row, move, hits ? 2 : 3, false, Vector2.Zero), (row, move, Power, Player.PartialHitOn, Place.AsVector2()));
        }
    });

    [Fact]
    public void ARampLeadsOntoATopThatCanBeJumpedFromAndRunOff() => Isolated.Run(static () =>
    {
        // Six rows of 6: the ramp fills 0 to 12 and the two blocks 12 to 36, so 10 and 32 are on
        // top and 46 is back on the road.
        using var road = new TestRoad([". RA .", ". | .", ". LH1 .", ". | .", ". LH1 .", ". | ."]);
        road.RunTo(10);
        Assert.Equal(2.6f, Place.Y, 0.05f);

        road.Swipe(Swipe.Up);
        Assert.InRange(road.Watch(() => Runner.MovementState != Enums.MOVEMENTSTATE.Running).Peak, 5.8f, 6.1f);
        road.RunTo(32);
        Assert.Equal(2.6f, Place.Y, 0.05f);

        road.RunTo(46);
        Assert.Equal((0f, false, false), (Place.Y, Player.FullHitOn, Player.PartialHitOn));
    });

    [Fact]
    public void AStrideThatEndsAHairInsideARampStillClimbsIt() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". RA .", ". | ."]);
        road.RunTo(-1);

        // The body touches the slope 0.1 past its foot.
        Player.MyTransform.Position = Place with { Z = road.StartZ + 0.12f };
        road.RunTo(8);
        Assert.Equal((2.6f, false, false), (MathF.Round(Place.Y, 1), Runner.IsOnRamp, Player.FullHitOn));
    });

    [Fact]
    public void ALateDodgeScoresANearMissAndAFlankBouncesTheRunnerBack() => Isolated.Run(static () =>
    {
        // The first obstacle is at 0 and the long one begins at 48. At Gap + 1 he is therefore
        // beside it in the right lane, and the swipe left meets its side and not its front.
        using var road = new TestRoad([.. Spaced(". H2 ."), ". LH2 .", ". | ."]);
        road.RunTo(-7);
        road.Swipe(Swipe.Right);
        road.RunTo(Gap + 1);
        Assert.Equal((1, false), (Statistic(RUNTIMESTAT.NearMiss), Player.FullHitOn));

        road.Swipe(Swipe.Left);
        road.Game.WaitUntil(() => Player.PartialHitOn, 0.2f);
        road.Game.StepSeconds(0.25f);
        Assert.Equal((2.5f, 3, "SideCollisionLeft"), (Place.X, Power, Pose));
    });

    [Fact]
    public void AnObstacleThatStandsItsGroundPutsTheRunnerInAFreeLane() => Isolated.Run(static () =>
    {
        // Middle and right are blocked, so the free lane is the left one, at -2.5, and the hit
        // leaves him 2 power.
        using var road = new TestRoad([". LH2 LH2", ". | |"]);
        road.RunTo(8);
        Assert.Equal((-2.5f, 0f, 2), (Place.X, Place.Y, Power));
    });

    [Fact]
    public void ADeadRunnerContinuesFromAnObstacleOrAHoleAndARefusalEndsTheRun() => Isolated.Run(static () =>
    {
        // The obstacle is at 0, the hole 16 rows on at 96 and the closed wall another 24 rows on
        // at 240. The reasons in the loop have to follow that order.
        using var road = new TestRoad([.. Spaced(". H2 .", ". . ."), .. Spaced("_ _ _", ". . .", ". . ."), "H2 H2 H2"]);
        foreach (var reason in (string[])["Obstacle_H2", "Hole"])
        {
            // Continuing gives him 3 power again, so it is emptied before each death.
            Power = 0;
            road.Game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
            Assert.Equal((reason, MainCharacterController.CharacterState.Dead), (Level.reasonOfDeath, Player.State));

            var z = Place.Z;
            GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
            road.Game.StepSeconds(2.5f);
            Assert.Equal((reason, Enums.MOVEMENTSTATE.Running, 3, 0f, "Run"), (reason, Runner.MovementState, Power, Place.Y, Pose));
            Assert.True(Place.Z > z + 20);
        }

        // ContinueRunClicked is not called this time, so the wait goes on until the game over
        // panel opens.
        Power = 0;
        road.Game.WaitFor(GUIPANEL.UiCanvas_GameOver);
    });

    /// <summary>A dead runner takes no pick-up, but first person that starts while he falls to his death waits for the continue.</summary>
    [Fact]
    public void FirstPersonTakenInAFallToDeathWaitsForTheContinue() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . .", ". . ."]);
        var rig = CameraController.instance;
        Player.ZeroEnergy(MainCharacterController.EndGameSituation.Drop);
        road.Game.StepSeconds(0.5f);
        Collectable.StartSkill_FirstPerson(null);
        road.Game.StepSeconds(0.5f);
        // The skill already counts as active while the picture stays with the middle camera; the
        // change to the first person camera is checked after the continue.
        Assert.Equal((true, rig.Middle), (FirstPersonSkill.FirstPersonActive, rig.ActiveCamera));

        road.Game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        road.Game.StepSeconds(2.5f);
        Assert.Equal((true, rig.FirstPersonRunning), (FirstPersonSkill.FirstPersonActive, rig.ActiveCamera));
    });

    [Fact]
    public void ComingDownAtAHolesFarEdgeIsAStumbleAndNotAFall() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(["_ _ _"]);
        // Jumping 8.6 before a hole that is 6 long brings him down at its far edge.
        road.RunTo(-8.6f);
        road.Swipe(Swipe.Up);
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Rolling, 1);
        Assert.Equal((true, MainCharacterController.CharacterState.Alive), (Player.PartialHitOn, Player.State));
    });

    [Fact]
    public void AFallThatARampCatchesIsSurvived() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". RA .", ". | ."]);
        road.RunTo(-0.9f);
        Power = 1;
        Player.ZeroEnergy(MainCharacterController.EndGameSituation.Drop);
        road.Game.WaitUntil(() => Player.State == MainCharacterController.CharacterState.Alive, 2);
        Assert.Equal(Enums.MOVEMENTSTATE.ClimbingRamp, Runner.MovementState);
        // Four more seconds give a death that was not called off time to show itself in his power,
        // speed or shadow, or in the continue panel.
        road.Game.StepSeconds(4);

        Assert.Equal((MainCharacterController.CharacterState.Alive, 1, 1f), (Player.State, Power, Runner.SpeedUpModifier));
        Assert.True(Player.Shadow.ActiveSelf && !Level.energyController.paused && !road.Game.IsOpen(GUIPANEL.UiCanvas_ContinueRun));
    });

    [Fact]
    public void ADestroyedObstacleSpillsItsCoinsAtAnyGroundHeight() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". H2+o ."]);
        road.RunTo(-10);
        var obstacle = SceneObject.FindComponents<LaneObject>().Single(o => o.ObjectType == Enums.LaneObjectType.Obstacle_H2);
        var coin = SceneObject.FindComponents<LaneObject>()
            .First(o => o.Get<Collectable>().Exists && o.Transform.Position.Z >= road.StartZ);

        // The same two objects, as they would stand up on the rooftops.
        LevelController.ChangeGroundYPos(60);
        // The obstacle goes up by the same 60 as the ground, and the coin is put 5 above it, so
        // their heights over the ground stay ordinary.
        obstacle.Transform.Position += Vector3.Up * 60;
        coin.Transform.Position = obstacle.Transform.Position + Vector3.Up * 5;
        Runner.DestroyObjectAndSpawnCoins(obstacle, new Hit[10]);
        Assert.True(obstacle.flyOffCoroutineHandle.IsValid && coin.moveTowardsTarget is { isMovingTowardsTarget: true });
    });
}
