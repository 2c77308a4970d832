namespace JobQueueJobs;

/// <summary>A number that a job can write and a routine can watch.</summary>
public sealed class IntReference
{
    public int Value;
}

/// <summary>Writes a number once every job queued before it has run.</summary>
public sealed class SetIntReference(IntReference intReference, int value) : JobQueue.JobBase
{
    public readonly IntReference intReference = intReference;
    public readonly int value = value;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        intReference.Value = value;
        return UPDATE_STATUS.Done;
    }
}
