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
}
