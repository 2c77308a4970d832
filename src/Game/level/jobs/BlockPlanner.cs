using Enums;

namespace JobQueueJobs;

/// <summary>The steps that all planners share. Planning is immediate; only the building is queued.</summary>
internal static class BlockPlanner
{
    /// <summary>Places a block at the end of the main road or of a branch, queues its building and registers it.</summary>
    public static BlockPromise Lay(
        JobQueue jobQueue, byte randomIndex, BlockPromise promise, MovementDirection direction, bool insertAfterCurrent = false)
    {
        LevelController_ActivateBlock.PositionBlock(promise, direction);
        QueueBuilding(jobQueue, randomIndex, promise, direction != MovementDirection.Forward, direction, insertAfterCurrent);
        LevelController.instance.NewBlockQueued(promise, direction);
        return promise;
    }

    public static void QueueBuilding(
        JobQueue jobQueue, byte randomIndex, BlockPromise promise, bool alternativeRoute, MovementDirection direction,
        bool insertAfterCurrent = false)
    {
        jobQueue.AddToQueue(new LevelController_InstantiateBlock(promise, alternativeRoute).SetRandomIndex(randomIndex), insertAfterCurrent);
        LevelController_LoadAndActivateBlock.Update(jobQueue, randomIndex, insertAfterCurrent, promise, false, Site.None, direction);
    }

    /// <summary>Plans blocks until the road is long enough, and returns its length. Gives up on a site that cannot supply them.</summary>
    public static float FillRoad(
        float distance, int mostTries, Func<BlockPromise?> planNext, string shortRoadMessage = "activating too many blocks")
    {
        for (var tries = 0; distance < Gval.MinimumBlockGenerationDistance; tries++)
        {
            if (tries == mostTries)
            {
                Log.WriteError(shortRoadMessage);
                break;
            }

            distance += planNext()?.Distance() ?? 0;
        }

        return distance;
    }
}
