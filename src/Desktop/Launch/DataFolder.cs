namespace GubboRun.Desktop;

/// <summary>The folder for saves and logs, held against other copies of the game until this one ends.</summary>
public sealed class DataFolder : IDisposable
{
    const string WayOut = "choose another folder with --data-dir";

    /// <summary>Every file that the game keeps in the folder, but for the lock and the copies kept beside the save, as each owner names its own.</summary>
    static readonly string[] Files = [.. Game.DatabaseBase.Files, AesKeyStore.FileName, .. GameLog.Files, .. AnalyticsFile.Files];

    /// <exception cref="StartupException">The folder or the save in it can't be used, or another copy uses it.</exception>
    public DataFolder(string path)
    {
        if (path.Length == 0)
            throw new StartupException("The data folder is given as an empty path. Name a folder after --data-dir, or leave it out for the usual one.");

        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            PlainFile.ProveWritable(FullPath);
            Lock = FolderLock.Take(FullPath);
        }
        catch (FolderInUseException)
        {
            throw new StartupException($"Another copy of the game is using \"{path}\". Close it, or {WayOut}.");
        }
        catch (NotAPlainFileException exception) when (!Directory.Exists(exception.FilePath))
        {
            throw new StartupException(InTheWay(exception.FilePath, exception.Trouble));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(WhyUnusable(path));
        }

        try
        {
            RefuseWhatIsInTheWay();
            RefuseUnusableSave();
        }
        catch
        {
            Lock.Dispose();
            throw;
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "GubboRun");

    public string FullPath { get; }

    /// <summary>What keeps the folder to this copy; the game takes it again where it makes the folder anew.</summary>
    public FolderLock Lock { get; }

    public void Dispose() => Lock.Dispose();

    // What stands in the way is named when it is a file where a folder should be, a link that leads nowhere, which the system takes
    // for a file, or a folder where a file should be; else the folder is locked to us.
    static string WhyUnusable(string path)
    {
        if (PlainFile.LinkTrouble(path) is { } link)
            return $"The data folder \"{path}\" can't be used: {link}. Choose another with --data-dir.";
        if (File.Exists(path))
            return $"The data folder \"{path}\" is a file, not a folder. Choose another with --data-dir.";
        if (FileAbove(path) is { } file)
        {
            return PlainFile.LinkTrouble(file) is { } above
                ? $"The data folder \"{path}\" can't be made, because \"{file}\" can't be used: {above}. Choose another with --data-dir."
                : $"The data folder \"{path}\" can't be made, because \"{file}\" is a file, not a folder. Choose another with --data-dir.";
        }
        if (Directory.Exists(Path.Combine(path, FolderLock.FileName)))
            return $"The data folder \"{path}\" holds a folder named \"{FolderLock.FileName}\", where the game keeps its lock file. Remove it, or {WayOut}.";
        return $"The data folder \"{path}\" can't be written. Choose another with --data-dir.";
    }

    static string? FileAbove(string path)
    {
        for (string? above = Path.GetDirectoryName(Path.GetFullPath(path)); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return above;
        }

        return null;
    }

    static string InTheWay(string file, string trouble) => Path.GetFileName(file) == Game.DatabaseBase.FileName
        ? $"The save \"{file}\" can't be used: {trouble}. Move it away, or {WayOut}."
        : $"The game's file \"{file}\" can't be used: {trouble}. Move it away, or {WayOut}.";

    // What stands where one of the game's files should be would stop the game later, in words that name the wrong cause, or hold
    // it up for good, as a pipe does.
    void RefuseWhatIsInTheWay()
    {
        var parts = Game.DatabaseBase.KeptBeside.SelectMany(kept => kept.Parts(FullPath));
        foreach (string file in Files.Select(name => Path.Combine(FullPath, name)).Concat(parts))
        {
            if (PlainFile.Trouble(file) is { } trouble)
                throw new StartupException(InTheWay(file, trouble));
        }
    }

    // The database would open a file that it may only read for reading alone, and every save of the session would fail.
    void RefuseUnusableSave()
    {
        string save = Path.Combine(FullPath, Game.DatabaseBase.FileName);

        try
        {
            if (File.Exists(save))
                new FileStream(save, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"The save \"{save}\" can only be read, so no progress could be kept. Make it writable, or {WayOut}.");
        }
    }
}
