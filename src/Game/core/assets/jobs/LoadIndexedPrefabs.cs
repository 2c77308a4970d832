/*
 * Keeps up to countMaxQueue loads running at once but takes their results strictly in index order,
 * one per Update, so a slow early load holds back later ones that are already done.
 */
namespace JobQueueJobs;

/// <summary>Loads the templates 01, 02, ... of a folder into an array. The first missing number ends the series.</summary>
public sealed class LoadIndexedPrefabs(int countMaxQueue, string folder, Array<Transform> targetArray) : JobQueue.JobBase
{
    readonly Queue<(AsyncLoad Load, int AssetIndex)> ListOngoingLoads = new(countMaxQueue);

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        for (; ListOngoingLoads.Count < countMaxQueue; Index++)
            ListOngoingLoads.Enqueue((ResLoad.RequestTemplate(folder + ResLoad.AssetNumber(Index)), Index));

        if (!ListOngoingLoads.Peek().Load.isDone)
            return UPDATE_STATUS.AsyncLoad;

        var (load, assetIndex) = ListOngoingLoads.Dequeue();
        if (load.transform is not { } prefab)
        {
            // The loads past the gap were requested ahead; dropping them keeps their templates out
            // of the array.
            ListOngoingLoads.Clear();
            return UPDATE_STATUS.Done;
        }

        targetArray[assetIndex] = prefab;
        return UPDATE_STATUS.CallAgain;
    }
}
