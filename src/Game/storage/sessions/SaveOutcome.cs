namespace GubboRun.Game;

/// <summary>
/// Whether the progress reaches the disk. A run of failed saves is told to the player once, and a failed last save fails the exit.
/// Saves are written on the database thread and on the main thread, so every member takes the lock.
/// </summary>
public static class SaveOutcome
{
    static readonly Lock Gate = new();
    static string? untold;

    /// <summary>Why the newest save failed; null while the newest one was written, or none was tried.</summary>
    public static string? LastFailure
    {
        get
        {
            lock (Gate)
                return field;
        }
        private set;
    }

    public static int Failures
    {
        get
        {
            lock (Gate)
                return field;
        }
        private set;
    }

    public static void Written()
    {
        lock (Gate)
            (LastFailure, untold) = (null, null);
    }

    public static void Failed(string reason)
    {
        lock (Gate)
        {
            // One notice for each run of failures: the player already knows, until a save works again.
            if (LastFailure is null || untold is not null)
                untold = reason;
            LastFailure = reason;
            Failures++;
        }
    }

    /// <summary>The reason of a failure that the player has not been told of, which from now on counts as told.</summary>
    public static bool TryTakeUntold(out string reason)
    {
        lock (Gate)
        {
            reason = untold ?? "";
            untold = null;
            return reason.Length > 0;
        }
    }
}
