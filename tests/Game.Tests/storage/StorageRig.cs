using GubboRun.Playtest;
using static GubboRun.Game.SaveValueLimitsAsset;

namespace GubboRun.Game.Tests;

/// <summary>The database on a real file with its real thread, and nothing else of the game.</summary>
sealed class StorageRig : IDisposable
{
    /// <summary>
    /// Null when the caller gave the folder, which Dispose then leaves in place for a second rig to
    /// open.
    /// </summary>
    readonly TempFolder? ownFolder;
    readonly HeadlessHost host;

    public StorageRig(string? folder = null, FolderLock? folderLock = null, TimeProvider? clock = null)
    {
        folder ??= (ownFolder = new TempFolder()).Path;
        host = new HeadlessHost(new PlatformServices
        {
            DataFolder = folder,
            FolderLock = folderLock,
            Clock = clock ?? TimeProvider.System,
            KeyStore = new AesKeyStore(Path.Combine(folder, AesKeyStore.FileName)),
        });
        MainBase.mainThread = Thread.CurrentThread;
        ResLoadBase._instance = Template.Create("Loader").Add<ResLoad>();
        // One default limit for each value, from index 0 to MAX - 1.
        ResLoadBase._instance.saveValueLimitsAsset = new SaveValueLimitsAsset
        {
            intLimits = [.. Enumerable.Range(0, (int)IntValues.MAX).Select(_ => new IntValueLimit())],
            longLimits = [.. Enumerable.Range(0, (int)LongValues.MAX).Select(_ => new LongValueLimit())],
        };

        Db = new SceneObject("db").Add<Database>();
        Finish(Db.load1());
        // The first step can end in a request to quit. The second is then skipped, and a test of
        // that case finds Db set but not fully loaded.
        if (!MainBase.quitting)
            Finish(Db.load2());
    }

    public Database Db { get; }

    /// <summary>The errors logged since this was last asked.</summary>
    public List<string> TakeErrors()
    {
        // Copied into a new list first, since the next line clears the host's own.
        List<string> errors = [.. host.Errors.Select(entry => entry.Message)];
        host.Errors.Clear();
        return errors;
    }

    public void WaitForJobs()
    {
        // Finished jobs are handed back on the calling thread, by the condition itself each time
        // that it is tried.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Db.checkFinishedJobs();
            return Db.allJobsDone;
        }, TimeSpan.FromSeconds(60)), "A job was never handed back");
    }

    /// <summary>Keeps the database thread between two passes while the action queues its jobs.</summary>
    public void InOnePass(Action queue)
    {
        using ManualResetEventSlim entered = new(), released = new();
        // onDone has to run on the database thread here. Handed back through checkFinishedJobs it
        // would never run, as this thread waits below without calling that.
        Db.executeAsync(new DatabaseBase.JobReadInt("SELECT 1;")
        {
            onDoneThreaded = 1,
            onDone = _ =>
            {
                entered.Set();
                released.Wait();
            },
        });
        entered.Wait();
        queue();
        released.Set();
        // Waits before the method returns, because the job uses both events until it ends and they
        // are disposed of on the way out.
        WaitForJobs();
    }

    public void Dispose()
    {
        // The host goes first, so the folder is deleted only after what ran on it has been shut
        // down.
        host.Dispose();
        ownFolder?.Dispose();
    }

    /// <summary>The rows of a query, each as its values joined by bars, read through a connection of its own.</summary>
    public static List<string> Query(string folder, string statement, params object?[] binds) =>
        [.. Rows(folder, statement, binds).Select(row => string.Join('|', row))];

    public static List<object?[]> Rows(string folder, string statement, params object?[] binds)
    {
        var connection = new SQLite();
        var rows = new List<object?[]>();
        // A failed open skips the select, and either failure fails the test rather than passing
        // for an empty result.
        Assert.True(connection.open(Path.Combine(folder, "db.sqlite")) && connection.executeSelect(statement, [.. binds], rows));
        connection.close();
        return rows;
    }

    public List<string> Query(string statement) => Query(Device.DataFolder, statement);

    static void Finish(Routine routine)
    {
        // Steps the routine by hand, as no frame loop runs here, and yields between steps to let
        // the database thread work.
        while (routine.MoveNext())
            Thread.Yield();
    }
}
