namespace GubboRun.Game;

// The database thread: it moves whole queues into private batches, so that callers never wait for a statement.
public abstract partial class DatabaseBase
{
    const int threadSleepMillis = 500;

    readonly ManualResetEventSlim threadResetEvent = new(false);
    readonly List<Job> _jobs = new(10);
    readonly List<Job[]> _jobs_transaction = new(5);
    Thread? dbThread;
    volatile bool runThread = true;

    void RunThread()
    {
        if (MainBase.IsMainThread())
            Log.WriteErrorThreaded("should not be main thread");

        bool opened = openDatabase();
        startupDone = true;
        if (!opened)
            return;

        startupError = 0;
        while (runThread)
        {
            RunPass();
            if (threadResetEvent.Wait(threadSleepMillis))
                threadResetEvent.Reset();
        }

        // What was queued just before the shutdown may be a save or a new account's password.
        RunPass();
    }

    void RunPass()
    {
        MoveAll(jobsWaiting, _jobs);
        MoveAll(jobsWaiting_transaction, _jobs_transaction);
        try
        {
            foreach (var transaction in _jobs_transaction)
            {
                RunTransaction(transaction);
                HandBack(transaction);
            }

            foreach (var job in _jobs)
            {
                Execute(job, job.read, setDone: false);
                HandBack(job);
            }
        }
        catch (Exception e)
        {
            Log.WriteErrorThreaded($"DB exception {e.Message}\n{e.StackTrace}");
            AbandonPass();
        }

        _jobs_transaction.Clear();
        _jobs.Clear();
    }

    static void MoveAll<T>(List<T> waiting, List<T> batch)
    {
        lock (waiting)
        {
            batch.AddRange(waiting);
            waiting.Clear();
        }
    }

    void RunTransaction(Job[] transaction)
    {
        lock (db.myLock)
        {
            try
            {
                int failedAt = Array.FindIndex(transaction, job => !RunInTransaction(job));
                if (failedAt < 0)
                    return;

                Log.WriteErrorThreaded($"transaction failed. Doing rollback. Position {failedAt}/{transaction.Length - 1}");
                Array.ForEach(transaction, job => job.Abandon());
                RollBack();
            }
            catch
            {
                // Still under the lock: a save made on the main thread must never land inside the doomed transaction.
                RollBack();
                throw;
            }
        }
    }

    bool RunInTransaction(Job job)
    {
        Run(job, job.read);
        if (job.done != JobDoneBase.NotDone)
            return false;

        if (job.onDoneThreaded == 1)
            job.onDone?.Invoke(job);
        return true;
    }

    void RollBack()
    {
        if (db.IsInTransaction)
            Execute(new JobWriteDummy("ROLLBACK;"), Job.WRITE_ONLY, setDone: true);
    }

    // Somebody may be waiting for each of the jobs that the pass did not get to.
    void AbandonPass()
    {
        Job[] unfinished = [.. _jobs_transaction.SelectMany(transaction => transaction).Concat(_jobs).Where(job => !job.HandedBack)];
        Array.ForEach(unfinished, job => job.Abandon());
        HandBack(unfinished);
    }

    // One locked section, so that whoever sees a job handed back also finds it in the list, with its final code.
    void HandBack(params ReadOnlySpan<Job> jobs)
    {
        lock (jobsDone)
        {
            jobsDone.AddRange(jobs);
            foreach (var job in jobs)
            {
                job.Finish();
                job.HandedBack = true;
            }
        }
    }
}
