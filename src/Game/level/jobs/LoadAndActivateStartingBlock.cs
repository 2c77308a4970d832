/*
 * Looks up a site's starting block by index, wraps it in a promise with its junction root and
 * critical order, and returns what BlockPlanner.Lay makes of it.
 */
namespace JobQueueJobs;

/// <summary>Plans the empty stretch with which a site, or the approach to a junction, begins.</summary>
public static class LoadAndActivateStartingBlock
{
    public static BlockPromise? Update(
        JobQueue jobQueue, byte RandomIndex, bool insertAfterCurrent, SiteTemplate siteTemplate, int startingBlockIndex,
        Enums.MovementDirection direction, BlockPromise? junctionRoot, byte criticalOrder)
    {
        var design = siteTemplate.GetSiteStartingBlock(startingBlockIndex);
        // Without a block at this index nothing is laid, and the caller has to cope with null.
        if (design == null)
        {
            Log.WriteError($"No starting block found for site {siteTemplate.site}");
            return null;
        }

        var promise = new BlockPromise(design) { MyJunctionRoot = junctionRoot, criticalOrder = criticalOrder };
        return BlockPlanner.Lay(jobQueue, RandomIndex, promise, direction, insertAfterCurrent);
    }
}
