/*
 * Runs the database's job queue, its direct execution of single jobs and the SQLite wrapper
 * against a real SQLite database. Each test builds a StorageRig inside Isolated.Run, queues jobs
 * with executeAsync or runs one at once with executeNonSelect or executeSelect, then compares done
 * codes, the rows read back and the errors logged. Queued jobs need WaitForJobs, InOnePass or the
 * shutdown before their results can be checked. The job classes at the end each bring about one
 * kind of failure.
 */
using GubboRun.Playtest;
using Lumora.Jobs;
using static GubboRun.Game.DatabaseBase;

namespace GubboRun.Game.Tests;

public class DatabaseJobTests
{
    /// <summary>
    /// The third job names a table that isn't there. The begin and the account before it ran
    /// without error, but the rollback undoes them, so they must report failure too, and the
    /// account's row id goes back to -1. Positions count from 0: the failing job is 2 and the
    /// commit 3, hence 2/3.
    /// </summary>
    [Fact]
    public void AFailedTransactionFailsEveryJobAndTakesBackItsRowIds() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var account = new AccountData(0, "second", "", 20);
        Job[] transaction = [begin(), rig.Db.createAccount(account, false), new JobWriteDummy("INSERT INTO Nowhere VALUES (1);"), commit()];
        rig.Db.executeAsync(transaction);
        rig.WaitForJobs();

        Assert.All(transaction, job => Assert.Equal(JobDoneBase.ExecuteFail, job.done));
        Assert.Equal(-1, account.rowid);
        Assert.Equal(["player"], rig.Query("SELECT name FROM Accounts;"));
        Assert.Contains("transaction failed. Doing rollback. Position 2/3", rig.TakeErrors());
    });

    [Fact]
    public void AnExceptionRollsBackAndHandsBackTheRestOfThePass() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        Job[] transaction = [begin(), Insert("lost"), new ThrowingJob(), commit()];
        var single = Insert("dropped");
        // Both have to be in one pass: as transactions go first, the throw comes before the single
        // job has run, and that job is then failed without running.
        rig.InOnePass(() =>
        {
            rig.Db.executeAsync(single);
            rig.Db.executeAsync(transaction);
        });
        Assert.All([.. transaction, single], job => Assert.Equal(JobDoneBase.ExecuteFail, job.done));
        Assert.StartsWith("DB exception broken", Assert.Single(rig.TakeErrors()));

        // Another connection sees this only if no transaction was left open.
        rig.Db.executeAsync(Insert("later"));
        rig.WaitForJobs();
        Assert.Equal(["later"], rig.Query("SELECT key FROM KeyValUser;"));
    });

    [Fact]
    public void TransactionsRunBeforeSingleJobsAndCallbacksComeOnTheMainThread() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var first = Insert("a");
        bool heardOnMainThread = false;
        first.onDone = job => heardOnMainThread = MainBase.IsMainThread() && job.done == JobDoneBase.Done;
        rig.InOnePass(() =>
        {
            rig.Db.executeAsync(first);
            rig.Db.executeAsync(Insert("b"));
            rig.Db.executeAsync([begin(), Insert("t"), commit()]);
        });

        // Row ids follow the order of insertion, so t comes first though it was queued last.
        Assert.Equal(["t", "a", "b"], rig.Query("SELECT key FROM KeyValUser ORDER BY rowid;"));
        Assert.True(heardOnMainThread);
    });

    [Fact]
    public void EachFailureHasItsCodeAndAnswersFalse() => Isolated.Run(static () =>
    {
        // SELECT 1; is valid SQL, but run as a write job it yields a row where none is expected,
        // so it fails at the step and not at the prepare.
        using var rig = new StorageRig();
        (Job Job, JobDoneBase Code, string Message)[] cases =
        [
            (new JobWriteDummy(""), JobDoneBase.PrepareFailed, "no statement"),
            (new JobWriteDummy("NONSENSE"), JobDoneBase.PrepareFailed, "error in statement prepare NONSENSE"),
            (new OverBoundJob(), JobDoneBase.BindValuesFail, "error in statement bind values"),
            (new UnreadableJob(), JobDoneBase.ReadValuesFail, "error reading values"),
            (new JobWriteDummy("SELECT 1;"), JobDoneBase.ExecuteFail, "error in statement step SELECT 1;"),
        ];
        foreach (var (job, code, message) in cases)
        {
            Assert.False(job.read ? rig.Db.executeSelect(job, true) : rig.Db.executeNonSelect(job, true));
            Assert.Equal(code, job.done);
            Assert.StartsWith(message, Assert.Single(rig.TakeErrors()));
        }
    });

    [Fact]
    public void AnEndlessSelectIsCutOffAndStillSucceeds() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        // The recursion has no end and each row overwrites value, so 10,001 is the last row read
        // before the cut-off. That is logged, but the job still counts as done.
        var job = new JobReadInt("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n) SELECT i FROM n;");

        Assert.True(rig.Db.executeSelect(job, true));
        Assert.Equal((10_001, JobDoneBase.Done), (job.value, job.done));
        Assert.Equal(["sqlite broke out of endless loop"], rig.TakeErrors());
    });

    [Fact]
    public void ShutdownRunsWhatIsStillQueued() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        using ManualResetEventSlim passBegun = new();
        // The shutdown clears this private flag, so watching it tells the callback when the
        // shutdown has begun.
        var stop =
            typeof(DatabaseBase).GetField("runThread", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

        // The last job is queued from inside a pass that does not end until the shutdown has begun.
        rig.Db.executeAsync(new JobReadInt("SELECT 1;")
        {
            onDoneThreaded = 1,
            onDone = _ =>
            {
                rig.Db.executeAsync(Insert("last"));
                passBegun.Set();
                // Returning sooner would let an ordinary pass take the new job, and the shutdown
                // would have nothing left to run.
                SpinWait.SpinUntil(() => stop.GetValue(rig.Db) is false);
            },
        });
        passBegun.Wait();
        rig.Db.OnApplicationQuitExternal();

        Assert.Equal(["last"], rig.Query("SELECT key FROM KeyValUser;"));
    });

    [Fact]
    public void AQueuedSaveNeverReplacesALaterOne() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var store = new UserData();
        store.setInt(IntValues.Coins, 1);
        // Built but not queued. It reaches the table only after the save of generation 2, and must
        // then leave that row alone.
        var older = store.SaveToDatabase(0, 0, null, executeAsync: false);
        store.setInt(IntValues.Coins, 2);

        rig.Db.executeNonSelect(store.SaveToDatabase(0, 0, null, executeAsync: false), setDone: true);
        rig.Db.executeAsync(older);
        rig.WaitForJobs();

        Assert.Equal(["2"], rig.Query("SELECT generationCount FROM SaveData;"));
    });

    [Fact]
    public void TheWrapperBindsAndReadsEveryKindOfValue() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var row = StorageRig.Rows(
            Device.DataFolder, "SELECT ?, ?, ?, ?, ?, ?, NULL;", 1, long.MinValue, 0.5f, "ä€", new byte[] { 0, 255 }, null)[0];
        // Integers come back as long and floats as double; 0.5 is exact in both. A bound null
        // comes back as empty text, unlike the NULL written in the SQL.
        Assert.Equal([1L, long.MinValue, 0.5, "ä€", new byte[] { 0, 255 }, "", null], row);

        var connection = new SQLite();
        connection.open(":memory:");
        Assert.False(connection.executeNonSelect("SELECT ?;", [DateTime.MinValue]));
        Assert.Equal("bad type for bind value DateTime", rig.TakeErrors()[0]);
        connection.close();
    });

    /// <summary>
    /// The key is spliced into the SQL as it is, so it must hold no single quote.
    /// </summary>
    static JobWriteDummy Insert(string key) => new($"INSERT INTO KeyValUser (key) VALUES ('{key}');");

    /// <summary>
    /// Throws while the database asks for the statement, so the failure is an exception and not an
    /// SQLite error code.
    /// </summary>
    sealed class ThrowingJob() : Job(ID.None, WRITE_ONLY)
    {
        public override string getStatement() => throw new InvalidOperationException("broken");
    }

    sealed class OverBoundJob() : JobWriteDummy("DELETE FROM KeyValUser;")
    {
        protected override void _writeValues() => writeInt32(1);
    }

    /// <summary>
    /// The row itself can be read; the error count that the job sets is what makes it fail.
    /// </summary>
    sealed class UnreadableJob() : JobReadInt("SELECT 1;")
    {
        protected override void _readValues() => errors = 1;
    }
}
