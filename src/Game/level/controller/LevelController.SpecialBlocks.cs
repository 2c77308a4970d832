/*
 * Registers planned blocks and weaves checkpoints and stunt blocks into the main road.
 * NewBlockQueued updates the current site and the distance counters, then lets the two insert
 * methods decide whether something is due. They lay a block through SpawnSpecialBlock and add its
 * length to the block in front. Since the laid block is registered here too, checkpointSpawned and
 * lastBlockPromise are what keep an insertion from setting off another of its kind.
 */
using Enums;
using JobQueueJobs;

namespace GubboRun.Game;

public partial class LevelController
{
    const int CheckpointDecided = 1;
    const int CheckpointOnRoad = 2;

    /// <summary>
    /// Registers a planned block. Behind a main-road block it may weave in a checkpoint or a stunt block, which come through here
    /// in their turn; their length is added to this block's distance, so that its planner counts them.
    /// </summary>
    public void NewBlockQueued(BlockPromise blockPromise, MovementDirection direction)
    {
        var design = blockPromise.Template;
        ActiveBlocks.Add(blockPromise);
        lastBlockPromise = blockPromise;
        // Read before the site may change below, because a design with Site.None gets the answer
        // of the current site.
        var predefined = UsingPredefinedBlocks(design.Site);
        if (direction != MovementDirection.Forward)
            return;

        if (design.TransitionBlock && design.BlockType == BlockType.SiteEntrance)
            ChangeCurrentSiteTemplate(LevelData.TemplateOf(design.TargetSite));
        speedUpDistanceCounter += design.WorldLength;

        // Checkpoints and stunt blocks do not count as transition blocks, so this test alone does
        // not exclude them.
        var mayInsert = !design.TransitionBlock && blockPromise.criticalOrder == 0;
        if (mayInsert)
            InsertCheckpointIfDue(blockPromise);
        // Called even when nothing may be inserted, so that the block's length still counts
        // towards the next stunt block.
        if (predefined != Enums.UsingPredefinedBlocks.Yes)
            InsertStuntBlockIfDue(blockPromise, mayInsert);
    }

    public BlockPromise SpawnEnergyCheckpoint(SiteTemplate siteTemplate)
    {
        // Set before the block is laid, so that its own registration finds a checkpoint already
        // present. The site's CheckpointBlockIndex must not be -1, which both callers check first.
        checkpointSpawned = CheckpointOnRoad;
        return SpawnSpecialBlock(siteTemplate.TransitionBlocks.Blocks[siteTemplate.CheckpointBlockIndex], MovementDirection.Forward);
    }

    /// <summary>Lays the checkpoint again after the road that held it was removed.</summary>
    public void CheckEnergyCheckpointMissed()
    {
        // No block in front takes the length as extra distance here, so it is counted directly,
        // cut to a whole number.
        if (checkpointSpawned != 0 && CurrentSiteTemplate.CheckpointBlockIndex >= 0)
            CountPlannedDistance((int)SpawnEnergyCheckpoint(CurrentSiteTemplate).Distance());
    }

    /// <summary>Lays one of the site's stunt blocks; a negative index picks one at random.</summary>
    public BlockPromise? SpawnStuntBlock(SiteTemplate siteTemplate, int index, MovementDirection movementDirection)
    {
        var stuntBlocks = siteTemplate.StuntBlockIndexes;
        if (stuntBlocks.Count == 0)
            return null;
        if (index >= stuntBlocks.Count)
        {
            Log.WriteError($"SpawnStuntBlock index oob {index} max {stuntBlocks.Count}");
            return null;
        }

        if (index < 0)
            index = RandomInt(0, stuntBlocks.Count - 1, RANDOMGENS.Default);
        return SpawnSpecialBlock(siteTemplate.TransitionBlocks.Blocks[stuntBlocks[index]], movementDirection);
    }

    BlockPromise SpawnSpecialBlock(BlockInfo.BlockTemplate design, MovementDirection direction) =>
        BlockPlanner.Lay(MyJobQueue, (byte)RANDOMGENS.Default, new BlockPromise(design), direction);

    void InsertCheckpointIfDue(BlockPromise after)
    {
        var hud = energyController.gameplayCanvas;
        if (LevelData.Stats.PlayMode != PLAYMODE.free_run || checkpointSpawned != 0 || !hud.Exists || hud.energyMaxed)
            return;

        // A flight lands at the start of a new road.
        var fromZ = CurrentGameMode == GameMode.SuperHero ? 0 : PlayerZ;
        var site = LevelData.TemplateOf(after.Template.Site);
        // With a checkpoint distance of 300 and the player at Z 650, a block ending at 900 gives
        // 250 and is passed over; one ending at 960 gives 310 and gets the checkpoint behind it.
        if (hud.FreeRunCheckpointDistance() > after.EndZ - fromZ || site.CheckpointBlockIndex < 0)
            return;

        checkpointSpawned = CheckpointDecided;
        var checkpoint = SpawnEnergyCheckpoint(site);
        hud.FreeRunCheckpointSpawned();
        after.extraDistanceAdded += checkpoint.Distance();
    }

    void InsertStuntBlockIfDue(BlockPromise after, bool mayInsert)
    {
        var isStuntMission = LevelData.Stats.MissionType == MissionType.Get_StuntPoints;
        if (isStuntMission || DataHandler.instance.IsStuntsAvailable())
            stuntBlockSpawnCounter += after.Template.WorldLength;

        var spacing = isStuntMission && LevelData.PlayedMission is { } mission
            ? mission.GetTargetSpacing(mission.completion)
            : LevelData.Configs.StuntBlockSpacing;
        // The last test reads the newest promise rather than the block passed in, so two stunt
        // blocks never follow each other directly by this path.
        if (!mayInsert || stuntBlockSpawnCounter < spacing || lastBlockPromise!.Template.BlockType == BlockType.Stunt)
            return;

        if (SpawnStuntBlock(LevelData.TemplateOf(after.Template.Site), -1, MovementDirection.Forward) is { } stuntBlock)
        {
            after.extraDistanceAdded += stuntBlock.Distance();
            // An overshoot carries over: 230 with a spacing of 200 leaves 30. When the site has no
            // stunt block, nothing is taken off and the next block tries again.
            stuntBlockSpawnCounter -= spacing;
        }
    }
}
