/*
 * Passes the callback's status straight to the queue, which calls it again on anything but Done.
 */
namespace JobQueueJobs;

/// <summary>Runs a function in queue order.</summary>
public sealed class MethodCall(MethodCall.Dcallback callback) : JobQueue.JobBase
{
    public delegate UPDATE_STATUS Dcallback(JobQueue jobQueue);

    public readonly Dcallback callback = callback;

    public override UPDATE_STATUS Update(JobQueue jobQueue) => callback(jobQueue);
}
