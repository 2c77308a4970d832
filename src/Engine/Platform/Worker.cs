namespace GubboRun.Engine;

/// <summary>Background threads, and the lockstep that keeps their speed out of a headless run's result.</summary>
public static class Worker
{
    static readonly TimeSpan longestLockstepWait = TimeSpan.FromSeconds(20);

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
