/*
 * Lets other threads hand work to the main thread through a locked queue, which OnFrame empties in
 * posting order by way of CheckCallOnMainThread.
 */
namespace GubboRun.Game;

public abstract partial class MainBase
{
    readonly Queue<(Action<object?>? Callback, object? Argument)> callOnMainThreadList = new();

    public static bool IsMainThread() => Thread.CurrentThread == mainThread;

    /// <summary>May be called from any thread.</summary>
    public void CallOnMainThread(Action<object?>? callback, object? argument)
    {
        lock (callOnMainThreadList)
            callOnMainThreadList.Enqueue((callback, argument));
    }

    /// <summary>Runs the posted calls, also those that they post in turn.</summary>
    public void CheckCallOnMainThread()
    {
        // The lock is held only while taking a call, not while running it, so other threads can
        // post meanwhile.
        while (TryTakePostedCall(out var call))
        {
            try
            {
                call.Callback?.Invoke(call.Argument);
            }
            catch (Exception e)
            {
                // Caught per call, so one failing callback does not cost the rest their turn.
                Log.WriteError("Call on main thread exception " + e.Message + "\n" + e.StackTrace);
            }
        }
    }

    bool TryTakePostedCall(out (Action<object?>? Callback, object? Argument) call)
    {
        lock (callOnMainThreadList)
            return callOnMainThreadList.TryDequeue(out call);
    }
}
