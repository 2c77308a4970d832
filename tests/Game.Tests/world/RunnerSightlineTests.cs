using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunnerSightlineTests
{
    /// <summary>Along the line from the eye to the runner's middle: a coin nearer than this share of it is in front of him.</summary>
    const float InFront = 0.85f;

    /// <summary>From that line: a coin this close to it covers some of him.</summary>
    const float OnTheLine = 1.2f;

    [Fact]
    public void CoinsLeftOverASmashedObstacleShrinkAwayAsTheyPassTheCamera() => Isolated.Run(static () =>
    {
        // The arc is for a jump that the runner does not make, so its coins hang at the height of the line from the camera to him.
        using var road = new TestRoad([". H1+arc .", ". . .", ". . .", ". H1+arc ."]);
        Power = 3;

        var (seen, largest) = (0, 0f);
        road.Game.WaitUntil(() =>
        {
            foreach (var size in SizesInTheWay())
                (seen, largest) = (seen + 1, MathF.Max(largest, size));
            return Place.Z > road.StartZ + 50f;
        });

        Assert.True(seen > 0, "no coin came between the camera and the runner");
        Assert.InRange(largest, 0f, 0.25f);
        Assert.All(CoinsShown().Where(coin => coin.Position.Z > Place.Z + 3f), coin => Assert.Equal(1f, coin.LocalScale.X));
    });

    [Fact]
    public void ACoinInTheNextLaneKeepsItsSizeBesideTheRunnerWhileOneOnTheLineShrinks() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". H1+arc o", ". . o", ". . o", ". H1+arc o"]);
        Power = 3;

        var (beside, smallestBeside, onTheLine, largestOnTheLine) = (0, 1f, 0, 0f);
        road.Game.WaitUntil(() =>
        {
            foreach (var coin in CoinsShown().Where(coin => coin.Position.X - Place.X > 2f && MathF.Abs(coin.Position.Z - Place.Z) < 1f))
                (beside, smallestBeside) = (beside + 1, MathF.Min(smallestBeside, coin.WorldScale.X));
            foreach (var size in SizesInTheWay())
                (onTheLine, largestOnTheLine) = (onTheLine + 1, MathF.Max(largestOnTheLine, size));
            return Place.Z > road.StartZ + 50f;
        });

        Assert.True(beside > 0 && onTheLine > 0, $"{beside} coins were seen beside the runner and {onTheLine} on the line");
        Assert.Equal(1f, smallestBeside, 1e-4f);
        Assert.InRange(largestOnTheLine, 0f, 0.25f);
    });

    static IEnumerable<float> SizesInTheWay()
    {
        var eye = MainBase.ActiveCamera.Transform.Position;
        var toRunner = Place + Vector3.Up - eye;
        foreach (var graphics in CoinsShown())
        {
            var along = Vector3.Dot(graphics.Position - eye, toRunner) / toRunner.LengthSquared();
            if (along is > 0f and < InFront && Vector3.Distance(graphics.Position, eye + toRunner * along) < OnTheLine)
                yield return graphics.WorldScale.X;
        }
    }

    /// <summary>The drawings of the coins out on the road.</summary>
    static List<Transform> CoinsShown() =>
    [
        .. Level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin)!.AliveObjects
            .Select(item => item.MyTransform.Get<LaneObject>()!)
            .Where(coin => coin.SceneObject.ActiveInHierarchy)
            .Select(coin => coin.LaneObjectGraphics),
    ];
}
