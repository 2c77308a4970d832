/*
 * Takes the next design from a site and has BlockPlanner lay it, returning the promise so that the
 * caller can go on from it. Without a design, RepeatLiveBlock takes one from the blocks under the
 * level object. A transition design is handed to LevelController_CheckChangeSite, which lays the
 * whole crossing itself, so null comes back although road was laid.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>Plans a site's next block, on the main road or on a branch.</summary>
public static class LevelController_ActivateNextBlock
{
    public static BlockPromise? Update(
        JobQueue jobQueue, byte RandomIndex, bool ForceLoad, SiteTemplate siteTemplate, MovementDirection Direction,
        BlockPromise? junctionRoot, bool allowTransitionBlock)
    {
        var design = siteTemplate.GetNextBlock(RandomIndex, LevelController.instance.BlockGenSpeedIncrease);
        if (design == null)
            return RepeatLiveBlock(jobQueue, RandomIndex, Direction, junctionRoot);
        if (!design.TransitionBlock)
            return BlockPlanner.Lay(jobQueue, RandomIndex, new BlockPromise(design) { MyJunctionRoot = junctionRoot }, Direction);

        // Callers that fill the road around a transition pass false, which keeps one transition
        // from being laid inside another.
        if (!allowTransitionBlock)
        {
            Log.WriteError($"Not allowing transition block {design.BlockIdentifier}");
            return null;
        }

        if (siteTemplate.predefinedBlocksUsed != UsingPredefinedBlocks.Yes)
            Log.WriteError($"unexpected transition block {design.BlockIdentifier}");
        LevelController_CheckChangeSite.ShowTransition(jobQueue, RandomIndex, design, withStartingBlock: false);
        return null;
    }

    /// <summary>The last resort of a site that offers no design: one that is on the road already.</summary>
    static BlockPromise? RepeatLiveBlock(JobQueue jobQueue, byte randomIndex, MovementDirection direction, BlockPromise? junctionRoot)
    {
        var level = LevelController.instance;
        var count = level.Level.ChildCount;
        if (count == 0)
        {
            Log.WriteError("No blocks active??!");
            return null;
        }

        var start = count >= 2 ? LevelController.RandomInt(1, count - 1, randomIndex) : 0;
        // Starts at a random child and wraps round so that each is tried at most once: with 4
        // children and start 2 the order is 2, 3, 0, 1.
        for (var step = 0; step < count; step++)
        {
            var design = level.Level.GetChild((start + step) % count).Get<Block>()?.MyBlockTemplate;
            // Junctions and entrances laid on the main road are marked DontPool, so they are
            // passed over here.
            if (design is not { IsOrdinary: true, DontPool: false } || design.Site != level.CurrentSite)
                continue;

            var promise = BlockPlanner.Lay(jobQueue, randomIndex, new BlockPromise(design) { MyJunctionRoot = junctionRoot }, direction);
            Log.WriteError($"Taking from ELSE blocks 2! Type was: {design.BlockType} {design.Site} pos {promise.Position}");
            return promise;
        }

        Log.WriteError("No blocks available!");
        return null;
    }
}
