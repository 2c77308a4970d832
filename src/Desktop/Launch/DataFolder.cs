namespace GubboRun.Desktop;

/// <summary>The folder for saves and logs, held against other copies of the game until this one ends.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>How Linux, macOS and Windows say that another process holds a file.</summary>
    static readonly int[] SharingViolations = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream lockFile;

    /// <exception cref="StartupException">The folder can't be written, or another copy uses it.</exception>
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
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "GubboRun");

    public string FullPath { get; }

    public void Dispose() => lockFile.Dispose();
}
