/*
 * Plays mission objects and a rescue timeline on a short test road and checks where they end up
 * relative to the runner. Two tests get their object from Chase, which sets the mission state,
 * copies a prefab and steps the game once; the third plays a timeline directly. Each body runs
 * inside Isolated.Run, since the tests write to static game state.
 */
using Enums;
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class MissionObjectTests
{
    [Fact]
    public void TheLeadShrinksWithTheDistanceUntilTheObjectIsReached() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        var balloon = Chase(road, "Balloon");
        balloon.distToTravelMax = 200f;

        road.Game.WaitUntil(() => balloon.distToTravel <= 100f);
        // With at most 100 of the 200 left, the lead should be 25 plus the object's own offset;
        // the 0.5 allows for the wait ending slightly under 100.
        Assert.Equal(25f + balloon.fixedDistanceMod, balloon.Transform.Position.Z - Place.Z, 0.5f);
        Assert.False(balloon.isReached);
        road.Game.WaitUntil(() => balloon.distToTravel < 20f);
        Assert.True(balloon.isReached);
    });

    [Fact]
    public void AMoveBegunWhileThePlayerStandsStillEndsAllTheSame() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        var ferret = Chase(road, "Ferret_Money_Sack");
        Runner.SpeedUpModifier = 0f;

        ferret.Slide(0f);
        road.Game.WaitUntil(() => !ferret.SlideInProgress, 2f);
        ferret.Jump(0f);
        // Seeing the height pass 3 first proves that the jump left the ground; otherwise the next
        // wait could pass without one.
        road.Game.WaitUntil(() => ferret.Transform.Position.Y > 3f, 2f);
        road.Game.WaitUntil(() => !ferret.JumpInProgress, 2f);
        ferret.ChangeLane(LANE.Left);
        road.Game.StepSeconds(1f);
        Assert.Equal(-2.5f, ferret.Transform.Position.X);
        Assert.Equal(0f, ferret.Transform.Position.Y, 0.2f);
    });

    [Fact]
    public void TheRescueSceneBorrowsTheRunnerWhereHeStands() => Isolated.Run(static () =>
    {
        using var road = new TestRoad([". . ."]);
        road.RunTo(0);
        Runner.ControlState = CONTROLSTATE.NoControl;
        // Taken before the timeline starts, because the scene moves the model under its own
        // hierarchy, as asserted below.
        var model = Player.MyAnimator.Transform.GetChild(0);

        var scene = TimelineController.PlayTimeline(
            TimelineType.Mission_1_Saving_Curdle, Catalog.Template("Timeline/Mission_1_Saving_Curdle").Transform);
        road.Game.StepSeconds(3f);

        Assert.True(model.IsChildOf(scene.Transform));
        Assert.Equal(Place.Z, model.Parent!.Position.Z, 0.01f);
        Assert.InRange(Vector3.Distance(model.Position, Place), 0f, 4f);
        Assert.Equal("Airings", model.Parent.Get<Animator>()!.CurrentState.Name);
        Assert.False(scene.Transform.GetChild(0).SceneObject.ActiveSelf);
    });

    static MissionObject Chase(TestRoad road, string name)
    {
        var run = Main.instance.RuntimeStatisticsValues;
        (run.MissionType, run.CurrentMissionIndex) = (MissionType.Run, 0);
        var chased = Template.Copy(Catalog.Template<MissionObject>("Prefabs/Missions/" + name));
        // This frame runs before the caller changes any field, so the object's first step cannot
        // overwrite values such as distToTravelMax.
        road.Game.Step();
        return chased;
    }
}
