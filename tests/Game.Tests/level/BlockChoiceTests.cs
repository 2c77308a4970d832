/*
 * Checks which block comes next on the road and where it is put. Small sites made by Design and
 * SiteOf show how designs are drawn by speed, while the LevelRig's level shows how checkpoints,
 * the tutorial and a change of site add to the list of active blocks. The later tests cover the
 * spacing of power-ups and the weights of collectables. Anything that alters a site's designs has
 * to call CategorizeBlocks before the next draw.
 */
using Enums;
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class BlockChoiceTests
{
    [Fact]
    public void EachDesignThatSuitsTheSpeedIsServedTwiceBeforeAnyComesAgain() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        // At speed 3 only designs 2 and 3 qualify: 1 ends at 2, 4 starts at 4, and 5 is not in
        // use. A maximum of 0 means no upper limit.
        var site = SiteOf([Design(1, min: 1, max: 2), Design(2, min: 2), Design(3, min: 1), Design(4, min: 4), Design(5, used: false)]);
        // The order of the draws is free, so they are sorted; each round of four has to use up
        // both designs twice before the next begins.
        for (var round = 0; round < 3; round++)
            Assert.Equal([2, 2, 3, 3], Enumerable.Range(0, 4).Select(_ => (int)site.GetNextBlock(0, 3)!.BlockIdentifier).Order());

        // Two copies of each fitting design would exceed this limit, so loading has to stop at
        // three.
        Configs.siteValues.maxBlocksInAvailableList = 3;
        site.LoadBlocksToBeUsed(0, true, false);
        Assert.Equal(3, site.BlocksAvailableCount());
    });

    [Fact]
    public void ASiteWithNothingToServeSaysSoAndTheRoadGoesOn() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        rig.Session.ExpectError("no block found");
        rig.Session.ExpectError("Taking from ELSE blocks 2!");

        // The only design needs speed 4, yet it is served at speed 1 rather than nothing at all.
        Assert.Equal(1, (int)SiteOf([Design(1, min: 4)]).GetNextBlock(0, 1)!.BlockIdentifier);
        // With no designs whatever, the road still gets an ordinary block and the jobs can finish.
        var repeated =
            LevelController_ActivateNextBlock.Update(Level.MyJobQueue, 0, false, SiteOf([]), MovementDirection.Forward, null, false);
        Assert.True(repeated!.Template.IsOrdinary);
        rig.FinishJobs();
        Assert.Equal(3, rig.Session.SeenErrors.Count);
    });

    [Fact]
    public void ACheckpointIsCountedOnceAndOnlyLaidWhereTheSiteHasOne() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig(prepare: () => Main.UserDataInstance.setInt(IntValues.Mission_Energy, 0));
        // When a block is planned, the next position grows by its length and the distance counter
        // shrinks by as much, so this sum stays constant. A block counted twice, or not at all,
        // would shift it.
        int Imbalance() => (int)Level.zPosForNextBlock + Level.checkPlayerPosDistanceCounter;
        var balance = Imbalance();
        for (var block = 0; block < 40; block++)
            Level.CheckPlayerPosition();
        Assert.Equal(balance, Imbalance());

        // A missed checkpoint plans another one, which must keep the same balance as any other
        // block.
        Level.CheckEnergyCheckpointMissed();
        Assert.Equal(2, Level.ActiveBlocks.Count(promise => promise.Template.BlockType == BlockType.FreeRunCheckpoint));
        Assert.Equal(balance, Imbalance());

        // Taking the transition blocks away leaves no checkpoint to lay. The call must then add no
        // block, and must not count a checkpoint that was not laid.
        Streets.TransitionBlocks = new BlockInfo();
        Streets.CategorizeBlocks();
        var planned = Level.ActiveBlocks.Count;
        Level.CheckEnergyCheckpointMissed();
        Assert.Equal((planned, 2), (Level.ActiveBlocks.Count, Level.checkpointSpawned));
    });

    [Fact]
    public void TheTutorialIsServedOnceInOrderWithNothingInBetween() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig(mission: 0);
        for (var block = 0; block < 6; block++)
            Level.CheckPlayerPosition();

        // Block 150 leads, followed by the six tutorial blocks in rising order. The state checked
        // after it shows that the list is finished with and will not start over.
        Assert.Equal(
            [150, 901, 902, 903, 904, 905, 906], Level.ActiveBlocks.Take(7).Select(promise => (int)promise.Template.BlockIdentifier));
        Assert.Equal(UsingPredefinedBlocks.StoppedUsing, Streets.predefinedBlocksUsed);
    });

    [Fact]
    public void AfterAnEntranceTheRoadResumesBehindTheLastBlockThatExists() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        rig.Session.ExpectError("Block not activated yet?");
        var endZ = Level.ActiveBlocks[^1].EndZ;
        // This promise has a place but no built block. The entrance has to start at that same Z,
        // taking its place, and not behind it.
        Level.ActiveBlocks.Add(new BlockPromise(Design(1)) { Position = new Vector3(0, 0, endZ) });

        var job = new LevelController_ChangeSite(Site.Gubville_Streets, true, false, 0);
        Level.MyJobQueue.AddToQueue(job, false);
        rig.FinishJobs();

        Assert.Equal(endZ, Level.ActiveBlocks.FindLast(promise => promise.Template.BlockType == BlockType.StartingBlock)!.Position.Z);
        // The flag and the shared counter both have to be back at rest, or the change would still
        // count as going on.
        Assert.Equal((false, 0), (job.ChangeSiteOngoing, LevelController_ChangeSite.ChangeSiteOngoingCount));
    });

    [Fact]
    public void SpawnLimitsMoveOnFurtherAfterAShortGapThanAfterALongOne() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        const POWERUPSPAWNGROUP Group = POWERUPSPAWNGROUP.Default;
        var settings = Configs.GetPowerupSpawnGroupSettings(Group)!;
        (settings.PowerupSpawnDistance, settings.PowerupSpawnDistanceVariance) = (100, 0);
        // The limit lies distance * distance / gap beyond the spawn at 500. A gap of 50 gives
        // 10000 / 50 = 200, so 700; a gap of 150 gives 66.67. With no earlier spawn the plain
        // distance of 100 applies.
        foreach (var (lastZ, limitZ) in (ReadOnlySpan<(float, float)>)[(450, 700), (350, 566.67f), (float.NegativeInfinity, 600)])
        {
            Level.PowerupSpawnLimits[(int)Group].LastSpawnWorldPosZ = lastZ;
            Level.PowerUpSpawned(Group, 500, 0);
            // The margin of 0.1 on either side allows for the rounded 566.67.
            Assert.False(Level.PowerUpMaySpawn(Group, limitZ - 0.1f));
            Assert.True(Level.PowerUpMaySpawn(Group, limitZ + 0.1f));
        }
    });

    /// <summary>
    /// The bonus type's weight is doubled and the others are halved. The pogostick is locked and
    /// weighs 0, and when it is the bonus itself, the others keep their weight of 1.
    /// </summary>
    [Theory]
    [InlineData(LaneObjectType.Collectable_Magnet, 2, 0.5f)]
    [InlineData(LaneObjectType.Collectable_DoubleCoins, 0.5f, 2)]
    [InlineData(LaneObjectType.Collectable_Pogostick, 1, 1)]
    public void TheRunBonusIsFavouredUnlessItIsLocked(LaneObjectType bonus, float magnet, float doubleCoins)
    {
        var table = Array.ConvertAll(
            [LaneObjectType.Collectable_Magnet, LaneObjectType.Collectable_Pogostick, LaneObjectType.Collectable_DoubleCoins],
            type => new CollectableCreator.AvailableCollectable { CollectableType = type, probability = 1 });
        Assert.Equal([magnet, 0, doubleCoins], CollectableCreator.Weigh(table, bonus, type => type == LaneObjectType.Collectable_Pogostick));
    }

    /// <summary>
    /// By default a design is in use and fits any speed from 1 up, as a maximum of 0 sets no limit.
    /// </summary>
    static BlockInfo.BlockTemplate Design(int id, byte min = 1, byte max = 0, bool used = true) => new()
    {
        UsedInGame = used,
        Site = Site.Gubville_Streets,
        BlockIdentifier = (BlockIdentifier)id,
        MinSpeed = min,
        MaxSpeed = max,
        BlockLength = 4,
    };

    static SiteTemplate SiteOf(BlockInfo.BlockTemplate[] designs)
    {
        var site = new SiteTemplate
        {
            site = Site.Gubville_Streets,
            LevelBlockInfo = new BlockInfo { Blocks = designs },
            TransitionBlocks = new BlockInfo()
        };
        // Sorting the designs comes last, because it needs both block lists in place.
        site.CategorizeBlocks();
        return site;
    }
}
