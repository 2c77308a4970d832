/*
 * Works as a small state machine driven by repeated Update calls: it halts the path scanner, stays
 * in state 1 until the loads are done, then queues the restart and reports Done.
 */
namespace JobQueueJobs;

/// <summary>Stops the path scanner and queues the restart of level generation, so that a flight has a new road to land on.</summary>
public class SuperHeroLanding : JobQueue.JobBase
{
    const int LoadCapacity = 5;
    const int RestartRandomStream = 1;

    public Int16SmallDictionary<Transform> Prefabs = new(LoadCapacity);
    public List<AssetRequest>? ListLoads = new(LoadCapacity);

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        switch (State)
        {
            case 0:
                PathSliceBuilder.Instance.DelaySeconds = float.PositiveInfinity;
                State = 1;
                return UPDATE_STATUS.CallAgain;
            case 1:
                if (!TryTakeLoads())
                    return UPDATE_STATUS.AsyncLoad;
                State = 2;
                return UPDATE_STATUS.CallAgain;
            default:
                jobQueue.AddToQueue(new RestartLevelGeneration { RandomIndex = RestartRandomStream });
                // The flight polls this flag before it lands, and a true left from an earlier
                // restart would let it land too soon.
                RestartLevelGenerationDone.Done = false;
                return UPDATE_STATUS.Done;
        }
    }

    bool TryTakeLoads()
    {
        var loads = ListLoads ?? [];
        if (!loads.TrueForAll(load => load.IsDone))
            return false;

        // The key is the position in ListLoads, so a load without a SceneObject leaves a gap: if
        // the second of three fails, the keys are 0 and 2.
        for (short i = 0; i < loads.Count; i++)
        {
            if (loads[i].Asset is SceneObject template)
                Prefabs.Add(i, template.Transform);
        }

        ListLoads = null;
        return true;
    }
}
