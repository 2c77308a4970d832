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
        road.Swipe(Swipe.Left);
        road.Game.StepSeconds(0.3f);
        Assert.Equal((0f, false), (Place.X, hero.LaneChangeInProgress));

        Assert.InRange(road.Watch(() => hero.HasInputControl).Seconds, 9.5f, 11.5f);
        Assert.Contains(hero.coins, coin => !coin.IsValid());
        Assert.Contains(hero.coins, coin => coin.IsValid());

        road.Game.WaitUntil(() => Runner.Enabled);
        road.Game.StepSeconds(0.5f);
        Assert.DoesNotContain(hero.coins, coin => coin.IsValid());
        Assert.Equal((Level.CurrentGroundY, false, "Run"), (Place.Y, Level.energyController.paused, Pose));
        Assert.InRange(Place.Z, 5, 15);
    });

    [Fact]
    public void GivingUpInSpaceLeavesTheSkyAsItWas() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". ten ."], edit: TenBecomes(Enums.LaneObjectType.Collectable_SuperHero));
        road.Game.WaitUntil(() => CameraController.instance.spaceBackground.ActiveSelf);
        road.Game.Tap(Loc.ID.Button_ShowPauseMenu);
        road.Game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        road.Game.Tap(Loc.ID.Button_Menu);
        road.Game.ReachHome();

        Assert.False(CameraController.instance.spaceBackground.ActiveSelf || JobQueueJobs.RestartLevelGeneration.PausedState1);
    });
}
