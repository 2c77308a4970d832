namespace JobQueueJobs;

/// <summary>Throws the whole road away while the player is in flight, and plans a new one from Z 0 for the landing.</summary>
public class RestartLevelGeneration : LevelJob
{
    const byte Clearing = 0, Planning = 1;
    const float FirstBlockZ = -5;
    const int MostFramesAtHeadOfQueue = 60;

    /// <summary>Set by the flight for as long as no new road may be planned.</summary>
    public static bool PausedState1;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (State == Clearing)
        {
            Clear(jobQueue);
            return QueueNext(jobQueue, new RestartLevelGeneration { State = Planning });
        }

        if (!PausedState1)
        {
            Plan();
            return QueueNext(jobQueue, new RestartLevelGenerationDone());
        }

        // A long wait starts over at the back of the queue, so that other jobs get their turn.
        return Index++ <= MostFramesAtHeadOfQueue ? UPDATE_STATUS.YieldFrame : QueueNext(
            jobQueue, new RestartLevelGeneration { State = Planning });
    }

    UPDATE_STATUS QueueNext(JobQueue jobQueue, JobQueue.JobBase job)
    {
        jobQueue.AddToQueue(job.SetRandomIndex(RandomIndex), false);
        return UPDATE_STATUS.Done;
    }

    void Clear(JobQueue jobQueue)
    {
        Level.zPosForNextBlock = FirstBlockZ;
        Level.BlockGenYPosition = Level.CurrentGroundY;

        // Planning may already have moved on to a site that the player never reached.
        if (Level.SiteTemplateForFog.Exists && Level.SiteTemplateForFog != Level.CurrentSiteTemplate)
            Level.ChangeCurrentSiteTemplate(Level.SiteTemplateForFog);

        jobQueue.AddToQueue(new LevelController_CheckActivesForPooling(true, false), false);
        Level.RestartPowerUpLimits(RandomIndex);
        State = Planning;
    }

    void Plan()
    {
        Level.PlanFreshRoad(RandomIndex, "block spawning failed");
        Level.SiteTemplateForFog = Level.NextSiteTemplateForFog = Level.CurrentSiteTemplate;
        Level.SiteCustomColorEffect = 1;
    }
}
