namespace JobQueueJobs;

/// <summary>A job of the level's queue.</summary>
public abstract class LevelJob : JobQueue.JobBase
{
    /// <summary>The state of a job that has nothing left to set up or to do.</summary>
    public const byte Finished = 255;

    protected static LevelController Level => LevelController.instance;

    /// <summary>Moves on to the next of a number of elements, one for each step.</summary>
    protected UPDATE_STATUS Advance(int count) => ++Index < count ? UPDATE_STATUS.CallAgain : UPDATE_STATUS.Done;
}
