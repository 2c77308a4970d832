using Lumora.Jobs;

namespace GubboRun.Game;

// A refused save row is replaced only once its copy is whole on disk. Until then it stays, and each save of its account fails.
// Once the copy is made, the player is told where it is.
public abstract partial class DatabaseBase
{
    /// <summary>The refused rows that have no copy yet, by account. Guarded by the connection's lock.</summary>
    readonly Dictionary<long, (byte[] Row, DateTime RefusedUtc, string Why)> uncopiedRows = [];

    /// <summary>
    /// Copies a refused row aside, whole as <see cref="KeptSaveRow"/> writes it, and tells the player why it was refused and where it
    /// is kept. Without a copy, the player is told that progress is not being saved.
    /// </summary>
    public void KeepRefused(long accountId, byte[] row, DateTime refusedUtc, string why)
    {
        lock (db.myLock)
        {
            uncopiedRows[accountId] = (row, refusedUtc, why);
            if (WhyRowIsUncopied(accountId) is { } reason)
                SaveOutcome.Failed(reason);
        }
    }

    /// <summary>Null when the account has no refused row without a copy. Each ask tries the copy again, as the disk may have room now.</summary>
    /// <remarks>The caller holds the connection's lock.</remarks>
    string? WhyRowIsUncopied(long accountId)
    {
        if (!uncopiedRows.TryGetValue(accountId, out var row))
            return null;

        string folder = Path.GetDirectoryName(Path.GetFullPath(filepath))!;
        if (RefusedSaves.Keep(folder, row.Row, row.RefusedUtc, out string failure) is not { } copy)
            return failure;

        uncopiedRows.Remove(accountId);
        SaveOutcome.Refused(row.Why, Path.GetFileName(copy));
        return null;
    }
}
