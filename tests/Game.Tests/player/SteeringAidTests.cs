/*
 * Checks two aids that act for the player: the autopilot's choice of the one open lane, and the
 * flight of coins towards him, which a coin already behind him does not begin.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class SteeringAidTests
{
    [Fact]
    public void TheAutopilotStepsIntoTheOnlyFreeLane() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(["H2 H2 ."]);
        Player.StartAutopilot();
        road.RunTo(5);
        Assert.Equal((2.5f, false), (Place.X, Player.FullHitOn));
    });

    [Fact]
    public void AFlownCoinIsCollectedUnlessItIsAlreadyBehind() => Isolated.Run(static () =>
    {
        using var road = new TestRoad(["o . .", ". . .", ". . .", ". . .", "o . ."]);
        // Coins lie at 0 and 24 in the left lane while he runs in the middle, so at 8 one is
        // behind him, one is 16 ahead, and he has touched neither.
        road.RunTo(8);
        var coins = SceneObject.FindComponents<Collectable>().Select(coin => coin.Get<LaneObject>()!)
            .Where(coin => MathF.Abs(coin.Transform.Position.Z - Place.Z) < 30).OrderBy(coin => coin.Transform.Position.Z).ToList();
        MoveTowardsTarget behind = new(coins[0].Transform), ahead = new(coins[^1].Transform);
        behind.PerformMoveTowardsTarget(Player.MyTransform, 30, 1);
        ahead.PerformMoveTowardsTarget(Player.MyTransform, 30, 1);
        Assert.Equal((false, true), (behind.isMovingTowardsTarget, ahead.isMovingTowardsTarget));

        road.Game.StepSeconds(1);
        Assert.Equal((true, false), (coins[0].SceneObject.ActiveSelf, coins[^1].SceneObject.ActiveSelf));
    });
}
