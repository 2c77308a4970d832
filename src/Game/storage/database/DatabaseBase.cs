namespace GubboRun.Game;

/// <summary>
/// Owns the game's database connection and the thread that runs its jobs. Finished jobs come back to the main thread once a frame.
/// </summary>
public abstract partial class DatabaseBase : Component
{
    /// <summary>The database's file in the data folder.</summary>
    public const string FileName = "db.sqlite";

    /// <summary>Every file that the database keeps beside it in the data folder, itself included, but for the copies kept beside it.</summary>
    public static readonly string[] Files =
        [FileName, SQLite.JournalOf(FileName), UnfinishedOf(FileName), SQLite.JournalOf(UnfinishedOf(FileName))];

    /// <summary>The copies kept beside the save, each written through a part file under a name of its own.</summary>
    public static readonly Lumora.Jobs.KeptCopies[] KeptBeside = [Lumora.Jobs.RefusedSaves.Kept, Lumora.Jobs.UnwrittenSaves.Kept];

    const int ShutdownWaits = 10;
    const int ShutdownWaitMillis = 500;

    public static DatabaseBase _instance = null!;

    /// <summary>Set by whoever still has to save at quit; it then calls <see cref="OnApplicationQuitExternal"/> itself.</summary>
    public bool applicationQuitExternalControl;
    public string filepath = "";

    /// <summary>The attempt to open the file is over, whatever its result.</summary>
    public volatile bool startupDone;
    public volatile int startupError;

    protected internal readonly SQLite db = new();

    readonly List<Job> jobsWaiting = new(10);
    readonly List<Job[]> jobsWaiting_transaction = new(5);
    readonly List<Job> jobsDone = new(10);
    readonly List<Job> _jobsDone = new(10);
    int jobsOutstanding;

    public delegate void OnDoneDelegate(Job job);

    /// <summary>True when every queued job has run and has been taken back by the main thread.</summary>
    public bool allJobsDone => Volatile.Read(ref jobsOutstanding) == 0;

    public static JobWriteDummy begin() => new("BEGIN;");

    public static JobWriteDummy commit() => new("COMMIT;");

    public void executeAsync(Job job)
    {
        Interlocked.Increment(ref jobsOutstanding);
        lock (jobsWaiting)
            jobsWaiting.Add(job);
        WakeFor(job);
    }

    /// <summary>Queues a transaction, which the caller frames with <see cref="begin"/> and <see cref="commit"/>.</summary>
    public void executeAsync(Job[] transaction)
    {
        if (transaction.Length == 0)
            return;

        Interlocked.Add(ref jobsOutstanding, transaction.Length);
        lock (jobsWaiting_transaction)
            jobsWaiting_transaction.Add(transaction);
        WakeFor(transaction[^1]);
    }

    public JobWriteDummy executeAsync(string statement) => QueueIf(true, new JobWriteDummy(statement));

    /// <summary>Takes back the finished jobs and runs their callbacks.</summary>
    public void checkFinishedJobs()
    {
        // A callback that checks again must not restart the batch that it is part of.
        if (_jobsDone.Count > 0)
            return;

        lock (jobsDone)
        {
            _jobsDone.AddRange(jobsDone);
            jobsDone.Clear();
        }

        Interlocked.Add(ref jobsOutstanding, -_jobsDone.Count);
        foreach (var job in _jobsDone)
        {
            if (job.onDoneThreaded == 0)
                Notify(job);
        }

        _jobsDone.Clear();
    }

    /// <summary>Lets the thread finish what is queued, then closes the file.</summary>
    public void OnApplicationQuitExternal()
    {
        StopThread();
        if (_instance is null)
            return;

        _instance = null!;
        CloseUnlessStuck();
        quitting();
    }

    /// <summary>Shuts down, unless that is left to <see cref="applicationQuitExternalControl"/>.</summary>
    public void HandleQuit()
    {
        if (_instance is not null && !applicationQuitExternalControl)
            OnApplicationQuitExternal();
    }

    protected abstract bool openDatabase();

    protected abstract void quitting();

    protected abstract void init();

    protected override void OnCreate()
    {
        _instance = this;
        SetDatabasePath();
        init();
        dbThread = Worker.Start("Database", RunThread);
        Worker.Lockstep(() => startupDone);
    }

    protected override void OnFrame() => checkFinishedJobs();

    protected override void OnQuit() => HandleQuit();

    protected override void OnDestroy() => HandleQuit();

    void SetDatabasePath()
    {
        string folder = Tools.getPersistentDataPath();
        if (string.IsNullOrEmpty(folder))
            Log.WriteError("The persistent data path and its fallback both failed");
        filepath = folder + "/" + FileName;
    }

    T QueueIf<T>(bool executeAutomatically, T job) where T : Job
    {
        if (executeAutomatically)
            executeAsync(job);
        return job;
    }

    void WakeFor(Job job)
    {
        threadResetEvent.Set();
        if (dbThread is { } thread)
            Worker.Lockstep(() => job.HandedBack || !thread.IsAlive);
    }

    // One faulty callback must not keep the others from hearing of their jobs.
    static void Notify(Job job)
    {
        try
        {
            job.onDone?.Invoke(job);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    // A thread that was given up on may hold the lock for ever. The file is then left for the end of the process to close.
    void CloseUnlessStuck()
    {
        if (!db.myLock.TryEnter(ShutdownWaitMillis))
            return;
        try
        {
            db.close();
        }
        finally
        {
            db.myLock.Exit();
        }
    }

    void StopThread()
    {
        runThread = false;
        if (dbThread is not { } thread)
            return;

        threadResetEvent.Set();
        if (!thread.Join(ShutdownWaits * ShutdownWaitMillis))
            Log.WriteError("terminating database thread");
        dbThread = null;
    }
}
