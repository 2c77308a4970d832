namespace GubboRun.Engine;

/// <summary>
/// Keeps the data folder to one copy of the game: the copy that holds the lock file open, shut to all others, owns the folder.
/// A lock on a file that was deleted, alone or with its folder, keeps no one out, so the game takes the lock again where its file is gone.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>How Linux, macOS and Windows say that another process holds a file.</summary>
    static readonly int[] SharingViolations = [11, 35, unchecked((int)0x80070020)];

    readonly Lock gate = new();
    FileStream held;

    FolderLock(string folder)
    {
        Folder = folder;
        held = Open(folder);
    }

    public string Folder { get; }

    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="NotAPlainFileException">Something other than a plain file stands where the lock file should be.</exception>
    /// <exception cref="IOException">The lock file can't be made or opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static FolderLock Take(string folder) => new(folder);

    /// <summary>
    /// Holds the folder again after its lock file may have been deleted, alone or with the folder. The file held stays held while
    /// it is still the one at its place, so that no other copy can take the folder in between; only where it is gone is the file
    /// at its place taken, and the deleted one let go once that is held.
    /// </summary>
    /// <exception cref="FolderInUseException">Another copy of the game holds the file at the lock's place now.</exception>
    public void TakeAgain()
    {
        lock (gate)
        {
            if (IsInPlace())
                return;

            var taken = Open(Folder);
            held.Dispose();
            held = taken;
        }
    }

    // A deleted file and the one at its place share a path, and neither can be opened a second time while it is locked, so the
    // held file is told by what a change to it does: its new length shows at the path only if the file there is the one held.
    bool IsInPlace()
    {
        var atItsPlace = new FileInfo(Path.Combine(Folder, FileName));
        if (atItsPlace.LinkTarget is not null || !atItsPlace.Exists)
            return false;

        long marked = atItsPlace.Length == 1 ? 2 : 1;
        held.SetLength(marked);
        atItsPlace.Refresh();
        return atItsPlace.Exists && atItsPlace.Length == marked;
    }

    public void Dispose()
    {
        lock (gate)
            held.Dispose();
    }

    static FileStream Open(string folder)
    {
        try
        {
            return PlainFile.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (SharingViolations.Contains(exception.HResult))
        {
            throw new FolderInUseException(folder, exception);
        }
    }
}

/// <summary>Another copy of the game holds the data folder.</summary>
public sealed class FolderInUseException(string folder, Exception inner) : IOException($"Another copy of the game is using \"{folder}\"", inner)
{
    public string Folder { get; } = folder;
}
