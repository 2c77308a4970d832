namespace GubboRun.Desktop;

/// <summary>The folder for saves and logs, held against other copies of the game until this one ends.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>How Linux, macOS and Windows say that another process holds a file.</summary>
    static readonly int[] SharingViolations = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream lockFile;

    /// <exception cref="StartupException">The folder or the save in it can't be written, or another copy uses it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            lockFile = new FileStream(Path.Combine(FullPath, "game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (SharingViolations.Contains(exception.HResult))
        {
            throw new StartupException($"Another copy of the game is using \"{path}\". Close it, or choose another folder with --data-dir.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder \"{path}\" can't be written. Choose another with --data-dir.");
        }

        try
        {
            RefuseReadOnlySave();
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "GubboRun");

    public string FullPath { get; }

    public void Dispose() => lockFile.Dispose();

    // The database would open such a file for reading only, and every save of the session would fail.
    void RefuseReadOnlySave()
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
                $"The save \"{save}\" can only be read, so no progress could be kept. Make it writable, or choose another folder with --data-dir.");
        }
    }
}
