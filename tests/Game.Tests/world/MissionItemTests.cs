using Enums;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class MissionItemTests
{
    /// <summary>The first mission of each goal that has something to pick up.</summary>
    public static TheoryData<int> Missions => [.. Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        return ResLoad.instance.missionsAsset.Missions.Index()
            .Where(entry => entry.Item.MissionGoal is not (MissionGoal.Run_Distance or MissionGoal.Get_StuntPoints))
            .DistinctBy(entry => entry.Item.MissionGoal)
            .Select(entry => entry.Index)
            .ToArray();
    })];

    [Theory]
    [MemberData(nameof(Missions), DisableDiscoveryEnumeration = true)]
    public void AMissionsItemAppearsOnTheRoadAndCounts(int mission) => Isolated.Run(() =>
    {
        using var rig = new LevelRig(mission: mission);
        Assert.Equal(mission, Main.instance.RuntimeStatisticsValues.CurrentMissionIndex);
        var pool = LevelRig.Level.DictObjectPools.Get((short)ResLoad.instance.GetCurrentMissionTargetType())!;
        rig.Pilot.PreferredLane = () => pool.AliveObjects
            .Select(item => item.MyTransform.Position)
            .Where(place => place.Z > LevelRig.PlayerZ)
            .Select(place => (int?)LevelController.GetClosestLane(place.X))
            .FirstOrDefault();
        bool Counted() => RuntimeStatisticsBase.Get(RUNTIMESTAT.CountMissionItemCollected) > 0;

        // The first mission of a kind begins with a card that explains it.
        rig.Pilot.RunUntil(() => Counted() || rig.Session.IsOpen(GUIPANEL.UiCanvas_Tutorial), 60f);
        if (!Counted())
        {
            rig.Session.StepSeconds(3f);
            rig.Session.Tap(Screen.Size / 2f);
            rig.Pilot.RunUntil(Counted, 60f);
        }

        // Its flight to the HUD ends with it back in the pool, ready to be picked up again.
        var collected = pool.AliveObjects.Single(item => item.MyTransform.Parent is null);
        rig.Pilot.RunUntil(() => collected.MyTransform.Parent is not null, 3f);
        Assert.True(collected.MyTransform.Get<Collider>()!.Enabled);
    });

    /// <summary>
    /// Once taken, an item on its way to the HUD is still alive in its pool. A pull to the runner, as a stunt flight's release of the
    /// coins it lifted gives it, or a second meeting, must take nothing and count nothing; back in the pool, nothing takes it either.
    /// </summary>
    [Fact]
    public void AnItemIsTakenOnceThoughItIsPulledOrMetAgainOnItsWayToTheHud()
    {
        var mission = Missions.First().Data;
        Isolated.Run(() => TakeOnce(mission));
    }

    static void TakeOnce(int mission)
    {
        using var rig = new LevelRig(mission: mission);
        var pool = LevelRig.Level.DictObjectPools.Get((short)ResLoad.instance.GetCurrentMissionTargetType())!;
        rig.Pilot.PreferredLane = () => pool.AliveObjects
            .Select(item => item.MyTransform.Position)
            .Where(place => place.Z > LevelRig.PlayerZ)
            .Select(place => (int?)LevelController.GetClosestLane(place.X))
            .FirstOrDefault();
        static int Count() => RuntimeStatisticsBase.Get(RUNTIMESTAT.CountMissionItemCollected);
        rig.Pilot.RunUntil(() => Count() > 0 || rig.Session.IsOpen(GUIPANEL.UiCanvas_Tutorial), 60f);
        if (Count() == 0)
        {
            rig.Session.StepSeconds(3f);
            rig.Session.Tap(Screen.Size / 2f);
            rig.Pilot.RunUntil(() => Count() > 0, 60f);
        }

        Assert.Equal(1, Count());
        var flying = pool.AliveObjects.Single(item => item.MyTransform.Parent is null).MyTransform;
        var laneObject = flying.Get<LaneObject>()!;
        var runner = LevelRig.Level.MainCharacterController.MyTransform;
        var mover = laneObject.moveTowardsTarget ??= new MoveTowardsTarget(flying);
        mover.PerformMoveTowardsTarget(runner.Position, 40f, 1f);
        rig.Session.StepSeconds(0.1f);
        flying.Get<Collectable>()!.CollectedByPlayer();
        Assert.False(flying.Get<Collider>()!.Enabled);

        rig.Pilot.RunUntil(() => flying.Parent is not null, 3f);
        flying.Get<Collectable>()!.CollectedByPlayer();
        rig.Session.StepSeconds(0.5f);
        Assert.Equal(1, Count());
    }
}
