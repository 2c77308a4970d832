namespace JobQueueJobs;

/// <summary>Queued behind the new road's jobs: starts the scanner on it and tells the flight that it may land.</summary>
public class RestartLevelGenerationDone : LevelJob
{
    public static bool Done;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        PathSliceBuilder.Instance.ResetToNewYHeightAndZPos(Level.CurrentGroundY, 0);
        Level.CheckEnablePathSliceBuilder();
        PathSliceBuilder.Instance.FollowTargetZOverride = 0;
        Done = true;
        return UPDATE_STATUS.Done;
    }
}
