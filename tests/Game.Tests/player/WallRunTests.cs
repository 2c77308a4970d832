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
}
