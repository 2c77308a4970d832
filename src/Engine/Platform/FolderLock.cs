namespace GubboRun.Engine;

/// <summary>
/// Keeps the data folder to one copy of the game: the copy that holds the lock file open, shut to all others, owns the folder.
/// A lock on a file that was deleted with its folder keeps no one out, so whoever makes the folder anew takes the lock again.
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
    /// Lets go of the lock and takes the one at its place in the folder. The file held may be the one there or one deleted with the
    /// folder, which nothing can tell apart from here; either way, the folder is this copy's again unless another copy has it.
    /// </summary>
    /// <exception cref="FolderInUseException">Another copy of the game holds the folder now.</exception>
    public void TakeAgain()
    {
        lock (gate)
        {
            held.Dispose();
            held = Open(Folder);
        }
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
