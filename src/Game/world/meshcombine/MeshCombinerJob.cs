namespace JobQueueJobs;

/// <summary>One stage of a combine request. Each stage queues the next, or ends the request.</summary>
public abstract class MeshCombinerJob(MeshCombiner combiner, MeshCombiner.CombineGroupList request) : JobQueue.JobBase
{
    protected MeshCombiner Combiner { get; } = combiner;

    protected MeshCombiner.CombineGroupList Request { get; } = request;

    protected static UPDATE_STATUS ContinueWith(JobQueue jobQueue, MeshCombinerJob next)
    {
        jobQueue.AddToQueue(next, false);
        return UPDATE_STATUS.Done;
    }

    protected UPDATE_STATUS EndRequest()
    {
        Request.Done = true;
        return UPDATE_STATUS.Done;
    }
}
