/*
 * Drives the runner on an empty road by swipes and holds, and checks his lane changes, jumps,
 * slides, rolls and glides, and the camera's height, against set times and positions. Every test
 * runs inside Isolated.Run, since Runner, Player and Place are reached as statics, and opens its
 * own TestRoad. Time passes only as a test steps, watches or waits, so the order of swipes and
 * steps decides what is under way when the next swipe arrives.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunnerMoveTests
{
    [Fact]
    public void LaneChangesStartAtOnceQueueUpAndTurnBack() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);

        road.Swipe(Swipe.Left);
        road.Game.Step();
        Assert.True(Place.X < 0);
        road.Game.StepSeconds(0.3f);
        Assert.Equal((-2.5f, 0f), (Place.X, Place.Y));

        road.Swipe(Swipe.Left);
        // Already in the left lane, he has nowhere further to go: this second swipe left leaves
        // the count at 1.
        Assert.Equal(1, Statistic(RUNTIMESTAT.CountSwipeLeft));

        // The second swipe comes while the first change is under way and has to be kept: from -2.5
        // he crosses two lanes to 2.5.
        road.Swipe(Swipe.Right);
        road.Swipe(Swipe.Right);
        road.Game.StepSeconds(0.55f);
        Assert.Equal(2.5f, Place.X);

        road.Swipe(Swipe.Left);
        road.Game.StepFrames(5);
        var furthest = Place.X;
        road.Swipe(Swipe.Right);
        // No step stands between the swipe and this check, so he must have turned back by the time
        // Swipe returns.
        Assert.True(Place.X > furthest);
        road.Game.StepSeconds(0.15f);
        Assert.Equal((2.5f, 0f, Enums.LANE.Right), (Place.X, Place.Y, Runner.CurrentLane));
    });

    [Fact]
    public void AJumpTakesAsLongAtEverySpeedAndWaitsForALaneChange() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);
        // The first pass jumps at the starting speed and the second at top speed, within the same
        // limits.
        for (var pass = 0; pass < 2; pass++)
        {
            road.Swipe(Swipe.Up);
            var (seconds, peak) = road.Watch(() => Place.Y > 0.001f);
            Assert.InRange(seconds, 0.68f, 0.74f);
            Assert.InRange(peak, 3.3f, 3.45f);
            road.Game.StepFrames(2);
            Assert.Equal("Land", Pose);
            RunAtTopSpeed();
        }

        road.Swipe(Swipe.Right);
        road.Swipe(Swipe.Up);
        Assert.False(Runner.JumpInProgress);
        road.Game.WaitUntil(() => Runner.JumpInProgress, 0.3f);
        Assert.Equal(2.5f, Place.X);
    });

    [Fact]
    public void SwipingDownSlidesOnTheGroundAndRollsFromTheAir() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([]);

        road.Swipe(Swipe.Down);
        Assert.Same(Runner.SlideCollider, Runner.ActiveCollider);
        Assert.InRange(road.Watch(() => Runner.SlideInProgress).Seconds, 0.69f, 0.73f);
        Assert.Same(Runner.StandCollider, Runner.ActiveCollider);

        road.Swipe(Swipe.Up);
        road.Game.StepSeconds(0.3f);
        road.Swipe(Swipe.Down);
        // At 0.3 of about 0.7 seconds the jump alone would need some 0.4 more to land, so 0.16
        // proves that the swipe brings him down.
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Rolling, 0.16f);
        Assert.Equal(0, Place.Y);
        Assert.InRange(road.Watch(() => Runner.SlideInProgress).Seconds, 0.39f, 0.43f);

        // The model has to get up when the collider does.
        road.Swipe(Swipe.Down);
        road.Game.StepFrames(5);
        road.Swipe(Swipe.Left);
        Assert.Equal((false, "LaneLeft"), (Runner.SlideInProgress, Pose));
    });

    [Fact]
    public void AFingerThatIsAlreadyDownGlidesOnlyFromTheTopOfAJump() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([], atHome: WearCape);

        road.Game.Hold(true);
        road.Game.StepSeconds(0.3f);
        road.Swipe(Swipe.Up);
        road.Game.WaitUntil(() => Runner.GlideInProgress, 0.5f);
        var height = Place.Y;
        // A jump peaks at 3.3 or more, so a glide begun on the way up, with the finger already
        // down, would fail here.
        Assert.True(height > 3);

        road.Game.StepSeconds(0.5f);
        // Gliding costs him 2 units a second: 1 in this half second.
        Assert.Equal(height - 1, Place.Y, 0.05f);
        Assert.Equal("Glide", Pose);

        road.Game.Hold(false);
        // From about 2 units up, gliding on would take a second; 0.3 allows only a real fall.
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running, 0.3f);
    });

    [Fact]
    public void TheCameraRisesWithAHighGlideAndComesDownAfterIt() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([], atHome: WearCape);
        var rig = CameraController.instance;
        road.Game.StepSeconds(2f);
        road.Game.Hold(true);
        road.Game.StepSeconds(0.3f);
        road.Swipe(Swipe.Up);
        road.Game.WaitUntil(() => Runner.GlideInProgress, 0.5f);

        // As high as a pogo jump off a ramp's foot.
        Player.MyTransform.Position = Place with { Y = 8.5f };
        road.Game.StepSeconds(0.3f);
        // Viewport heights from 0 to 1 are in the picture, here for a point 2 units above his
        // position.
        Assert.InRange(rig.mainCamera.WorldToViewportPoint(Place + 2 * Vector3.Up).Y, 0f, 1f);

        road.Game.Hold(false);
        road.Game.StepSeconds(1.2f);
        Assert.Equal(0f, rig.runningCameraDolly.Transform.Position.Y, 0.01f);
    });
}
