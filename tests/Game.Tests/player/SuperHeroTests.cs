/*
 * Takes the super hero flight from its pick-up to its landing, and also breaks it off by a death
 * or by leaving the run. TenBecomes puts the flight's pick-up in place of the road's "ten" item,
 * and taking it passes control from Runner to SuperHeroRunner until the landing gives it back. The
 * tests wait for signs of these changes before they act, because height, energy and background
 * change with them.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class SuperHeroTests
{
    [Fact]
    public void AFlightLaunchesSteersThroughCoinsAndLandsOnANewRoad() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". ten ."], edit: TenBecomes(Enums.LaneObjectType.Collectable_SuperHero));
        var hero = Player.SuperHeroRunner;
        road.Game.WaitUntil(() => hero.Enabled && hero.HasInputControl);
        Assert.Equal((300f, true, 1), (Place.Y, Level.energyController.paused, DataHandler.instance.GetSuperHeroCount()));

        road.Swipe(Swipe.Right);
        road.Game.StepFrames(8);
        // Swiping back after eight frames has to leave him exactly in the middle 0.3 seconds
        // later, with no lane change still running.
        road.Swipe(Swipe.Left);
        road.Game.StepSeconds(0.3f);
        Assert.Equal((0f, false), (Place.X, hero.LaneChangeInProgress));

        Assert.InRange(road.Watch(() => hero.HasInputControl).Seconds, 9.5f, 11.5f);
        // A coin he has taken is no longer valid, so finding both kinds shows that he flew through
        // some and past others. After the landing none may be left valid.
        Assert.Contains(hero.coins, coin => !coin.IsValid());
        Assert.Contains(hero.coins, coin => coin.IsValid());

        road.Game.WaitUntil(() => Runner.Enabled);
        road.Game.StepSeconds(0.5f);
        Assert.DoesNotContain(hero.coins, coin => coin.IsValid());
        Assert.Equal((Level.CurrentGroundY, false, "Run"), (Place.Y, Level.energyController.paused, Pose));
        Assert.InRange(Place.Z, 5, 15);
    });

    /// <summary>
    /// Killed in a jump over the flight's pick-up, he is put down onto it dead. A dead runner takes no pick-up: had the flight taken
    /// him, it could never steer him up, so no road would be planned for its landing, and the continue would stand him in the sky
    /// over nothing.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(60)]
    public void ADeathOverTheFlightsPickUpStartsNoFlightAndTheContinueRunsOnOnBuiltRoad(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", ". ten .", ". . .", ". . ."],
            edit: TenBecomes(Enums.LaneObjectType.Collectable_SuperHero));
        road.Game.FrameSeconds = 1f / framesASecond;
        // The pool's living objects are narrowed to the one beyond the start of the test road, and
        // Single fails if that is not exactly one.
        var pickUpZ = Level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_SuperHero)!.AliveObjects
            .Single(item => item.MyTransform.Position.Z > road.StartZ).MyTransform.Position.Z;
        road.Game.WaitUntil(() => Place.Z >= pickUpZ - 7f);
        road.Swipe(Swipe.Up);
        road.Game.WaitUntil(() => Place.Z >= pickUpZ);
        // Guards the set-up: he has to be in the air and still under Runner, or the death would
        // not come over an untaken pick-up.
        Assert.True(Place.Y > 1f && Player.ActiveController == Runner, "he should be over the pick-up in his jump");

        road.Game.Die();
        Assert.Equal((Runner, Enums.GameMode.Default), (Player.ActiveController, Level.CurrentGameMode));

        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        road.Game.StepSeconds(3f);
        Assert.Equal((Runner, Enums.MOVEMENTSTATE.Running, false),
            (Player.ActiveController, Runner.MovementState, LoadingScreenBase._instance.transparentLoadingScreenVisible));
        Assert.True(Level.LastActiveBlockPosZ() - Place.Z >= Level.MinimumDistanceAvailable);
    });

    [Fact]
    public void GivingUpInSpaceLeavesTheSkyAsItWas() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". ten ."], edit: TenBecomes(Enums.LaneObjectType.Collectable_SuperHero));
        // The background has to be seen on before he leaves, or finding it off at the end would
        // prove nothing.
        road.Game.WaitUntil(() => CameraController.instance.spaceBackground.ActiveSelf);
        road.Game.Tap(Loc.ID.Button_ShowPauseMenu);
        road.Game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        road.Game.Tap(Loc.ID.Button_Menu);
        road.Game.ReachHome();

        Assert.False(CameraController.instance.spaceBackground.ActiveSelf || JobQueueJobs.RestartLevelGeneration.PausedState1);
    });
}
