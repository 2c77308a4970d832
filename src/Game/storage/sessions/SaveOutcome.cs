namespace GubboRun.Game;

/// <summary>What the save file holds of what was saved before, once a save has failed.</summary>
public enum StoredSave
{
    /// <summary>All of it, as it was.</summary>
    Safe,

    /// <summary>Nothing that can be promised: the file was deleted, moved or replaced behind the game's back.</summary>
    Lost,

    /// <summary>Another copy of the game's newer save, which went on from it.</summary>
    Overtaken,
}

/// <summary>
/// Whether the progress reaches the disk. A run of failed saves is told to the player once, and a failed last save fails the exit.
/// Saves are written on the database thread and on the main thread, so every member takes the lock.
/// </summary>
public static class SaveOutcome
{
    static readonly Lock Gate = new();
    static string? untold;
    static (string Why, string? Copy, bool StartedAfresh, bool Unfinished)? untoldRefusal;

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

    /// <summary>True while the newest save that this copy of the game tried was written; false until one is, and after one fails.</summary>
    public static bool NewestWritten
    {
        get
        {
            lock (Gate)
                return field;
        }
        private set;
    }

    /// <summary>
    /// Why the newest save failed, or null while it was written or none was tried, whether what was saved before is in the file, the
    /// copy that holds the progress instead, and whether the newest save was written, as one.
    /// </summary>
    public static (string? Failure, StoredSave Stored, string? KeptAs, bool Written) Newest
    {
        get
        {
            lock (Gate)
                return (LastFailure, Stored, KeptAs, NewestWritten);
        }
    }

    /// <summary>The file beside the save that holds the progress which the newest save could not write there; null if none does.</summary>
    public static string? KeptAs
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

    /// <summary>
    /// What the save file holds of what was saved before the newest failure: the notice and the exit promise only what it does.
    /// </summary>
    public static StoredSave Stored
    {
        get
        {
            lock (Gate)
                return field;
        }
        private set;
    }

    /// <summary>What was saved before the newest failure is still in the save file, as it was.</summary>
    public static bool StoredSaveIsSafe => Stored == StoredSave.Safe;

    public static void Written()
    {
        lock (Gate)
            (LastFailure, untold, Stored, KeptAs, NewestWritten) = (null, null, StoredSave.Safe, null, true);
    }

    public static void Failed(string reason, StoredSave stored = StoredSave.Safe, string? keptAs = null)
    {
        lock (Gate)
        {
            (Stored, KeptAs) = (stored, keptAs);
            // One notice for each run of failures: the player already knows, until a save works again.
            if (LastFailure is null || untold is not null)
                untold = reason;
            (LastFailure, NewestWritten) = (reason, false);
            Failures++;
        }
    }

    /// <summary>
    /// A stored save was refused and set aside as <paramref name="copy"/>, or held nothing to keep, so the game goes on without the
    /// progress in it: afresh, or on another save beside it. This is no failure to save, but the player has to be told as well: else
    /// all of the progress just seems gone. The copy is the refused save itself, or, <paramref name="unfinished"/>, what was written
    /// of a file that was never finished.
    /// </summary>
    public static void Refused(string why, string? copy, bool startedAfresh = true, bool unfinished = false)
    {
        lock (Gate)
            untoldRefusal = (why, copy, startedAfresh, unfinished);
    }

    /// <summary>Why a stored save was refused, and the name of its copy, when the player has not been told yet.</summary>
    public static bool TryPeekUntoldRefusal(out (string Why, string? Copy, bool StartedAfresh, bool Unfinished) refusal)
    {
        lock (Gate)
        {
            refusal = untoldRefusal ?? default;
            return untoldRefusal is not null;
        }
    }

    public static void ToldRefusal()
    {
        lock (Gate)
            untoldRefusal = null;
    }

    /// <summary>A save that an exception stopped, which also comes to whoever catches it.</summary>
    public static void Threw(Exception exception) => Failed($"the game met an error while saving ({exception.Message.TrimEnd('.', ' ')})");

    /// <summary>The reason of a failure that the player has not been told of yet.</summary>
    public static bool TryPeekUntold(out string reason)
    {
        lock (Gate)
        {
            reason = untold ?? "";
            return reason.Length > 0;
        }
    }

    /// <summary>The player has seen the notice: the failures until a save works again are told.</summary>
    public static void Told()
    {
        lock (Gate)
            untold = null;
    }

    /// <summary>The reason of a failure that the player has not been told of, which from now on counts as told.</summary>
    public static bool TryTakeUntold(out string reason)
    {
        lock (Gate)
        {
            bool untoldFailure = TryPeekUntold(out reason);
            Told();
            return untoldFailure;
        }
    }
}
