namespace GubboRun.Game;

/// <summary>
/// The framework's older database object, with loosely typed jobs on a polling thread that the subclass starts.
/// The game uses <see cref="Database"/>.
/// </summary>
public abstract class DatabaseLegacy : Component
{
    /// <summary>Ids up to this are jobs of several statements, which the subclass runs itself.</summary>
    public const int idMultistageEnd = 10000;

    /// <summary>Ids below this are named jobs, of which the subclass is told; the rest are plain statements.</summary>
    public const int idNamedEnd = 20000;
    const int threadSleepMillis = 500;
    const int ShutdownWaitMillis = 5000;

    public static DatabaseLegacy? _instance;

    public string filepath = "";
    public volatile bool startupDone;
    public volatile int startupError;

    protected readonly SQLite db = new();
    protected Thread? dbThread;

    readonly List<Job> listJobsWaiting = new(10);
    readonly List<Job[]> listJobsWaiting_transaction = new(3);
    readonly List<Job> listJobsDone = new(10);
    readonly List<Job> listCheckJobs = new(10);
    readonly List<Job[]> listCheckJobs_transaction = new(3);
    volatile bool runThread = true;
    int entriesOutstanding;

    public bool allWritesDone => Volatile.Read(ref entriesOutstanding) == 0;

    public bool allJobsDone
    {
        get
        {
            lock (listJobsDone)
                return allWritesDone && listJobsDone.Count == 0;
        }
    }

    public void getFinishedJobs(List<Job> finished) => MoveAll(listJobsDone, finished);

    public void executeAsync(Job job) => Enqueue(listJobsWaiting, job);

    public void executeAsync(Job[] jobs) => Enqueue(listJobsWaiting_transaction, jobs);

    public void execute(Job job) => execute([job]);

    /// <summary>Runs the jobs now, with no other statement between them, but not as a transaction.</summary>
    public void execute(Job[] jobs)
    {
        lock (db.myLock)
        {
            for (int i = 0; i < jobs.Length; i++)
            {
                Run(jobs[i]);
                if (jobs[i].id is > idMultistageEnd and < idNamedEnd)
                    namedJobFinished(ref jobs[i]);
                jobs[i].done = 1;
            }
        }
    }

    protected abstract bool openDatabase();

    protected abstract void executeMultistage(Job job);

    protected abstract void namedJobFinished(ref Job job);

    protected abstract string idToString(int id);

    protected virtual void quitting()
    {
    }

    /// <summary>The body of <see cref="dbThread"/>.</summary>
    protected void RunThread()
    {
        bool opened = openDatabase();
        startupDone = true;
        if (!opened)
            return;

        startupError = 0;
        RunPass();
        while (runThread)
        {
            Thread.Sleep(threadSleepMillis);
            RunPass();
        }
    }

    protected override void OnQuit()
    {
        runThread = false;
        if (dbThread is { IsAlive: true } && !dbThread.Join(ShutdownWaitMillis))
            EngineLog.Error("terminating database thread");
        lock (db.myLock)
            db.close();
        quitting();
    }

    void RunPass()
    {
        MoveAll(listJobsWaiting, listCheckJobs);
        MoveAll(listJobsWaiting_transaction, listCheckJobs_transaction);
        foreach (var jobs in listCheckJobs_transaction)
        {
            lock (db.myLock)
                Array.ForEach(jobs, Run);
            HandBack(jobs);
        }

        foreach (var job in listCheckJobs)
        {
            lock (db.myLock)
                Run(job);
            if (job.id > idMultistageEnd)
                HandBack(job);
        }

        Interlocked.Add(ref entriesOutstanding, -(listCheckJobs.Count + listCheckJobs_transaction.Count));
        listCheckJobs_transaction.Clear();
        listCheckJobs.Clear();
    }

    void Run(Job job)
    {
        // The thread leaves the done code to the subclass, and a job that has run must not run again when it is collected.
        GC.SuppressFinalize(job);
        if (job.id <= idMultistageEnd)
        {
            executeMultistage(job);
            return;
        }

        job.errors = job.results is null
            ? !db.executeNonSelect_noLock(job.statement, job.binds)
            : !db.executeSelect_noLock(job.statement, job.binds, job.results);
        if (job.rowid != 0 && db.isOpen)
            job.rowid = db.LastInsertRowId;
    }

    void HandBack(params ReadOnlySpan<Job> jobs)
    {
        lock (listJobsDone)
            listJobsDone.AddRange(jobs);
    }

    void Enqueue<T>(List<T> waiting, T entry)
    {
        Interlocked.Increment(ref entriesOutstanding);
        lock (waiting)
            waiting.Add(entry);
    }

    static void MoveAll<T>(List<T> from, List<T> to)
    {
        lock (from)
        {
            to.AddRange(from);
            from.Clear();
        }
    }

    public class Job
    {
        static int idCounter = idNamedEnd;

        public bool errors;
        public string statement = "";
        public List<object?>? binds;

        /// <summary>A job with a result list runs as a select.</summary>
        public List<object?[]>? results;
        public volatile byte done;
        public int id = Interlocked.Increment(ref idCounter);
        public object? customData;

        /// <summary>Anything but 0 asks for the id of the inserted row.</summary>
        public long rowid;

        ~Job()
        {
            if (done != 0)
                return;

            if (_instance is { } database)
                database.execute(this);
            else
                EngineLog.Error("db instance is null");
            EngineLog.Error($"someone forgot to execute job! {statement}{id}");
        }
    }
}
