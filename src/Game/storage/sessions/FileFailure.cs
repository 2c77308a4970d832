namespace GubboRun.Game;

/// <summary>Says in plain words why a file beside the save could not be written.</summary>
public static class FileFailure
{
    /// <summary>How Linux and macOS, then Windows, say that the disk is full.</summary>
    static readonly int[] DiskFull = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>How Linux and macOS say that the disk can only be read.</summary>
    const int ReadOnlyDisk = 30;

    public static string Explain(Exception exception) => exception switch
    {
        NotAPlainFileException notPlain => $"\"{notPlain.FilePath}\" is in the way: {notPlain.Trouble}",
        FolderInUseException => "another copy of the game is using the data folder",
        Lumora.Jobs.NoFreeNameException => "something is in the way at every name that a copy beside the save could take",
        IOException when DiskFull.Contains(exception.HResult) => "the disk is full",
        UnauthorizedAccessException or IOException { HResult: ReadOnlyDisk } => "the data folder can't be written",
        IOException => "the disk reported an error",
        _ => $"the game met an error while writing it ({exception.Message.TrimEnd('.', ' ')})",
    };
}
