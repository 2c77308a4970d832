namespace GubboRun.Engine;

/// <summary>Background threads, and the lockstep that keeps their speed out of a headless run's result.</summary>
public static class Worker
{
    static readonly TimeSpan longestLockstepWait = TimeSpan.FromSeconds(20);

    static readonly Dictionary<string, Errands> errandsByName = [];

    public static bool IsLockstep => Device.Services.Lockstep;

    /// <summary>Starts a background thread on which an exception is logged instead of ending the process.</summary>
    public static Thread Start(string name, Action body)
    {
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        })
        { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>
    /// Hands work to the long-lived background thread of this name, which does what it is handed in the order given; the first
    /// hand-over starts it. Work that comes back again and again, as the merging of each new stretch of street does, so never pays on
    /// the calling thread for starting a thread of its own, which takes about a quarter of a millisecond. An exception is logged, and
    /// the work ends with it.
    /// </summary>
    public static Errand Hand(string name, Action body)
    {
        Errands errands;
        lock (errandsByName)
        {
            if (!errandsByName.TryGetValue(name, out errands!))
                errandsByName[name] = errands = new Errands(name);
        }
        var errand = new Errand();
        errands.Add(errand, body);
        return errand;
    }

    /// <summary>Call after handing work to a thread. In lockstep it waits for that work; otherwise it does nothing.</summary>
    public static void Lockstep(Func<bool> finished)
    {
        if (!IsLockstep || !Runtime.IsMainThread)
            return;
        var started = TimeProvider.System.GetTimestamp();
        var spinner = new SpinWait();
        while (!finished() && TimeProvider.System.GetElapsedTime(started) < longestLockstepWait)
            spinner.SpinOnce(sleep1Threshold: 2000);
    }
}

/// <summary>Work handed to a long-lived background thread (<see cref="Worker.Hand"/>).</summary>
public sealed class Errand
{
    volatile bool ended;

    /// <summary>Whether the work has ended, in whatever way; all that it wrote before then can be read once this says so.</summary>
    public bool Ended => ended;

    internal void End() => ended = true;
}

/// <summary>One long-lived background thread and the work waiting for it.</summary>
sealed class Errands
{
    readonly System.Collections.Concurrent.BlockingCollection<(Errand Errand, Action Body)> waiting = [];

    public Errands(string name) => Worker.Start(name, Run);

    public void Add(Errand errand, Action body) => waiting.Add((errand, body));

    void Run()
    {
        foreach (var (errand, body) in waiting.GetConsumingEnumerable())
        {
            try
            {
                body();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
            finally
            {
                errand.End();
            }
        }
    }
}
