/*
 * Drives the real game over long stretches of road with a pilot and checks what must hold however
 * far he runs. Run is the shared driver: it hooks a RoadWatch to the frames, stops at each 500
 * units of distance to check blocks, meshes and object counts, and returns what it gathered to the
 * tests of the whole road and of equal seeds. The power-up and side-ramp tests steer by
 * themselves, by replacing the pilot's PreferredLane. The games run inside Isolated.Run, since
 * they are reached through static instances.
 */
using Enums;
using GubboRun.Content;
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class LongRunTests
{
    /// <summary>Runs a distance under watch, and counts the scene's objects now and then.</summary>
    public static (RoadWatch Road, int MostObjects) Run(LevelRig rig, float distance)
    {
        var road = new RoadWatch();
        var mostObjects = 0;
        HashSet<Mesh> merged = [];
        rig.Session.AfterFrame += road.Check;
        rig.Pilot.PreferredLane = road.ExploringLane;
        // A distance of 3000 gives six checkpoints, at 500, 1000 and so on to 3000; a remainder
        // below 500 is not run.
        for (var goal = 500; goal <= distance; goal += 500)
        {
            rig.Pilot.RunUntil(() => road.Distance >= goal, 40);
            // Inactive objects count too, or those parked out of use could hide a leak.
            mostObjects = Math.Max(mostObjects, SceneObject.FindComponents<Transform>(includeInactive: true).Count);
            Assert.InRange(Level.ActiveBlocks.Count, 1, 24);
            Assert.Equal(Level.ActiveBlocks.Count(promise => promise.Block.Exists), Level.Level.ChildCount);

            // Merged meshes are the only ones that a run makes, and each must go with its block.
            var ofLiveBlocks = Level.ActiveBlocks.SelectMany(promise => promise.Block?.ExtraResources ?? []).ToList();
            Assert.NotEmpty(ofLiveBlocks);
            // The set holds the meshes seen at earlier checkpoints. One that no live block owns
            // now must have been destroyed; the first checkpoint has nothing to compare, as the
            // set is still empty.
            Assert.DoesNotContain(merged.Except(ofLiveBlocks), mesh => mesh.Exists);
            merged.UnionWith(ofLiveBlocks);
        }

        rig.Session.AfterFrame -= road.Check;
        return (road, mostObjects);
    }

    [Fact]
    public void TheRoadLeadsThroughEverySiteWithoutAGapAStallOrALeak() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
        var objectsAtStart = SceneObject.FindComponents<Transform>(includeInactive: true).Count;
        var (road, mostObjects) = Run(rig, 30_000);

        Assert.Equal(7, road.SitesLeft.Count);
        Assert.Equal(2, road.Turns.Count);
        Assert.Equal(Configs.SpeedIncreaseSteps, Level.BlockGenSpeedIncrease);
        Assert.InRange(mostObjects, 0, objectsAtStart + 1200);
        // Coins in use and coins waiting are added up, so the total shows the pool's size, which
        // must stay bounded however many coins were met.
        var coins = Level.DictObjectPools.Get((short)LaneObjectType.Collectable_Coin)!;
        Assert.InRange(coins.CountAvailable() + coins.AliveObjects.Count, 200, 300);
    });

    [Fact]
    public void EveryPowerUpAppearsOnTheRoadAndCanBePickedUp() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig(prepare: () =>
        {
            // The loop takes in both ends and relies on the unlock flags standing side by side in
            // the enum.
            for (var flag = IntValueFlag.PowerUp_DoubleCoins_Unlocked; flag <= IntValueFlag.PowerUp_SuperPowers_Unlocked; flag++)
                Main.UserDataInstance.setIntFlag(flag, true);
        });
        Dictionary<LaneObjectType, Func<bool>> wanted = new()
        {
            [LaneObjectType.Collectable_Magnet] = () => MagnetSkill.MagnetActive,
            [LaneObjectType.Collectable_DoubleCoins] = () => DoubleCoinsSkill.DoubleCoinsActive,
            [LaneObjectType.Collectable_Pogostick] = () => PogostickSkill.PogostickActive,
            [LaneObjectType.Collectable_FirstPerson] = () => FirstPersonSkill.FirstPersonActive,
            [LaneObjectType.Collectable_SuperPowers] = () => SuperPowersSkill.SuperPowersActive,
            [LaneObjectType.Collectable_SuperHero] = () => Level.CurrentGameMode == GameMode.SuperHero,
        };
        // The lane is chosen from the wanted kinds anew at each call, so a kind already had is no
        // longer chased. The first item found within 60 units ahead decides, not the nearest; with
        // none there, the cast to int? makes the result null rather than lane 0, the middle.
        rig.Pilot.PreferredLane = () => wanted.Keys
            .SelectMany(type => Level.DictObjectPools.Get((short)type)!.AliveObjects.Select(item => item.MyTransform.Position))
            .Where(place => place.Z - PlayerZ is > 0 and < 60 && MathF.Abs(place.X) < 3)
            .Select(place => (int?)LevelController.GetClosestLane(place.X))
            .FirstOrDefault();

        while (wanted.Count > 0)
        {
            // One kind is struck off per pass. If two are active together, the next pass finds its
            // condition met and strikes off the second.
            rig.Pilot.RunUntil(() => wanted.Values.Any(isActive => isActive()), 300);
            wanted.Remove(wanted.First(entry => entry.Value()).Key);
        }
    });

    [Fact]
    public void TheSameSeedAndMovesGiveTheSameWorld()
    {
        var first = Isolated.Run(static () => World(seed: 5));
        Assert.Equal(first, Isolated.Run(static () => World(seed: 5)));
        // A world that ignored its seed would pass the comparison above, but not this one.
        Assert.NotEqual(first, Isolated.Run(static () => World(seed: 6)));

        static string World(int seed)
        {
            using var rig = new LevelRig(seed, prepare: Shortcuts.OpenAllSites);
            return string.Join('\n', Run(rig, 3000).Road.Visited);
        }
    }

    [Fact]
    public void ASideRampLeadsUpOnlyWhoeverTakesItAndOnlyAPassedOfferCountsAsMissed() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var road = new RoadWatch();
        rig.Session.AfterFrame += road.Check;
        void Pass(BlockInfo.BlockTemplate entrance, int lane)
        {
            // Read before the entrance is laid, while zPosForNextBlock still marks where it will
            // begin.
            var endZ = Level.zPosForNextBlock + entrance.WorldLength;
            LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, entrance, true);
            rig.Pilot.PreferredLane = () => lane;
            rig.Pilot.RunUntil(() => PlayerZ > endZ + 60, 30);
        }

        var sideRamp = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops);

        // Whoever steers right too late is thrown back by the deck's side.
        var footZ = Level.zPosForNextBlock + Gval.LanePieceLength;
        LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 0;
        rig.Pilot.RunUntil(() => PlayerZ > footZ + 2, 30);
        rig.Session.Swipe(Swipe.Right);
        rig.Session.WaitUntil(() => Level.MainCharacterController.PartialHitOn, 0.3f);
        rig.Session.StepSeconds(0.4f);
        Assert.Equal(0f, Gval.PlayerTransform.Position.X, 0.01f);
        rig.Pilot.RunUntil(() => PlayerZ > footZ + 100, 30);
        Assert.Equal((Site.Gubville_Streets, 0f), (Level.CurrentSite, Level.CurrentGroundY));
        // Kept to compare at the end: neither taking the ramp nor passing the end of the road may
        // add to it.
        var missed = Analytics.Instance.SitesMissedString.ToString();
        Assert.NotEmpty(missed);

        // The cloud and the haze hide the exchange of the roads at the foot, and the runner climbs without a jump.
        var lastY = 0f;
        List<(float Cloud, float Haze)> opacities = [];
        rig.Session.AfterFrame += () =>
        {
            var y = Gval.PlayerTransform.Position.Y;
            if (Level.MainCharacterController.BasicRunner.LaneHeightChangeInProgress)
            {
                Assert.InRange(y - lastY, -0.5f, 0.5f);
                if (Level.currentBlock is { } block && Level.MainCharacterController.BasicRunner.FindVisiblityBlocker(block) is { } cloud)
                    opacities.Add((cloud.Get<MeshRenderer>()!.Material!.Color.A, block.GetInChildren<PassageHaze>()!.Model.Tint.A));
            }

            // Updated outside a climb too, so that a climb's first frame is compared with the
            // frame just before it.
            lastY = y;
        };
        Pass(sideRamp, 1);
        // A third of the way through the samples both must be fully opaque; by the last, the cloud
        // has nearly gone while the haze remains.
        Assert.Equal((1f, 1f), opacities[opacities.Count / 3]);
        Assert.True(opacities[^1] is (Cloud: < 0.1f, Haze: 1));
        Assert.Equal((Site.Gubville_Rooftops, 20f), (Level.CurrentSite, Level.CurrentGroundY));

        Pass(Level.CurrentSiteTemplate.TransitionBlocks.Blocks.First(design => design.EndOfRoad), 0);
        Assert.Equal((Site.Gubville_Streets, 0f), (Level.CurrentSite, Level.CurrentGroundY));
        Assert.Equal(missed, Analytics.Instance.SitesMissedString.ToString());
    });
}
