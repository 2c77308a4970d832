using static GubboRun.Game.JobQueue.JobBase;

namespace GubboRun.Game;

/// <summary>Spreads work over frames: runs its jobs strictly in order until one has to wait or the time budget is spent.</summary>
public partial class JobQueue
{
    public const float MaxSecondsPerFrame = 1f;

    /// <summary>The deadline of the current call, in real seconds since start.</summary>
    public float TimeLimitCurrentFrame;

    public float MaxTimeCurrentFrame;

    // Scratch counters for jobs that re-enter their own step; zeroed before every step.
    public int RecursiveCount;
    public int RecursiveIntData;

    /// <summary>While not empty, the routine on top owns the queue and the jobs wait.</summary>
    public readonly List<Routine> MyRoutineStack = new(2);

    public int ListJobsIndex;

    /// <summary>The current batch. Finished jobs stay in it, behind the index, until the batch is through.</summary>
    public readonly List<JobBase> ListJobs = new(10);

    public readonly List<JobBase> ListJobsInsertAfterCurrent = new(5);
    public bool ProcessAllOngoing;

    // Seconds as a float lose the millisecond after a few hours of play, so the deadline is tested in ticks.
    long deadlineTicks;

    /// <summary>Whether the budget of the current call is spent.</summary>
    public bool IsOutOfTime => Time.RealTicks >= deadlineTicks;

    public void AddToQueue(JobBase job, bool insertAfterCurrent = false) =>
        (insertAfterCurrent ? ListJobsInsertAfterCurrent : ListJobs).Add(job);

    public bool AllDone() => ListJobs.Count == 0 && ListJobsInsertAfterCurrent.Count == 0;

    /// <summary>Hands the queue to a routine until that routine ends.</summary>
    public Wait WaitUntilDone(Routine routine)
    {
        MyRoutineStack.Add(routine);
        return Wait.Frame;
    }

    public void Update(float maxTime)
    {
        MaxTimeCurrentFrame = maxTime;
        var budget = Math.Min(maxTime, MaxSecondsPerFrame);
        if (ListJobs.Count == 0)
            InsertWaitingJobs(0);

        TimeLimitCurrentFrame = (float)Time.RealSeconds + budget;
        deadlineTicks = Time.RealTicks + (long)(budget * TimeSpan.TicksPerSecond);

        if (MyRoutineStack.Count > 0)
            StepRoutine();
        else
            BaseJobProcessing();
    }

    public void BaseJobProcessing()
    {
        while (ListJobsIndex < ListJobs.Count)
        {
            var status = Step(ListJobs[ListJobsIndex]);
            if (status == UPDATE_STATUS.Done)
                MoveToNextJob();

            if (MyRoutineStack.Count > 0 || status is not (UPDATE_STATUS.Done or UPDATE_STATUS.CallAgain) || IsOutOfTime)
                return;
        }
    }

    void StepRoutine()
    {
        var top = MyRoutineStack.Count - 1;
        if (!MyRoutineStack[top].MoveNext())
            MyRoutineStack.RemoveAt(top);
    }

    UPDATE_STATUS Step(JobBase job)
    {
        RecursiveCount = 0;
        RecursiveIntData = 0;
        ProcessAllOngoing = true;
        try
        {
            job.LastStatus = job.Update(this);
        }
        catch (Exception e)
        {
            Log.WriteError($"JobQueue {job} {e.Message}\nState {job.State} index {job.Index}\nstackTrace: {e.StackTrace}");
            job.LastStatus = UPDATE_STATUS.Done;
        }

        ProcessAllOngoing = false;
        return job.LastStatus;
    }

    void MoveToNextJob()
    {
        ListJobsIndex++;
        InsertWaitingJobs(Math.Min(ListJobsIndex, ListJobs.Count));
        if (ListJobsIndex >= ListJobs.Count)
        {
            ListJobsIndex = 0;
            ListJobs.Clear();
        }
    }

    void InsertWaitingJobs(int position)
    {
        ListJobs.InsertRange(position, ListJobsInsertAfterCurrent);
        ListJobsInsertAfterCurrent.Clear();
    }
}
