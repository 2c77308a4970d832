/*
 * Turns a placed promise into queued work: setup first, then collectables and activation, all
 * given the same RandomIndex. With onlyLoad the block is set up but not opened.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>Queues the jobs that fill and activate a block that has been placed.</summary>
public static class LevelController_LoadAndActivateBlock
{
    public static JobQueue.JobBase.UPDATE_STATUS Update(
        JobQueue jobQueue, byte RandomIndex, bool insertAfterCurrent, BlockPromise blockPromise, bool onlyLoad, Site nextSite,
        MovementDirection direction)
    {
        // A block that is already there and pooled skips the setup.
        if (!blockPromise.Block.Exists || blockPromise.Block.MyStatus != ObjectStatus.Pooled)
            Block.SetupWithTemplate(jobQueue, RandomIndex, insertAfterCurrent, blockPromise, false, nextSite);

        if (!onlyLoad)
        {
            // Queued ahead of the activation, since randomizeObjects corrects the places that
            // collectables have noted by then.
            jobQueue.AddToQueue(new Block_CreateCollectables(blockPromise, false).SetRandomIndex(RandomIndex), insertAfterCurrent);
            jobQueue.AddToQueue(new LevelController_ActivateBlock(blockPromise, direction).SetRandomIndex(RandomIndex), insertAfterCurrent);
        }

        return JobQueue.JobBase.UPDATE_STATUS.Done;
    }
}
