namespace GubboRun.Game;

/// <summary>
/// Tells in plain words what stands where the save file should be, when that is no plain file: a folder, a pipe, a link to nothing,
/// or no folder at all. The library's own codes for these say only that the file could not be opened, or that the disk failed.
/// </summary>
public static class SaveFilePath
{
    /// <summary>Null for a plain file, and for nothing at all where a new save can be made.</summary>
    public static string? Trouble(string path)
    {
        if (LinkTrouble(path) is { } link)
            return link;
        if (Directory.Exists(path))
            return "it is a folder, not a file";
        if (File.Exists(path))
            return IsPipe(path) ? "it is a pipe (FIFO), not a file" : null;
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && !Directory.Exists(folder))
            return $"its folder \"{folder}\" is missing";
        return null;
    }

    static string? LinkTrouble(string path)
    {
        var link = new FileInfo(path);
        if (link.LinkTarget is null)
            return null;
        try
        {
            var target = link.ResolveLinkTarget(returnFinalTarget: true);
            return target is null || Path.Exists(target.FullName) ? null : $"it is a link to \"{target.FullName}\", which is missing";
        }
        catch (IOException)
        {
            return $"it is a link to \"{link.LinkTarget}\", which leads round in a loop";
        }
    }

    // Opened for reading alone, a pipe waits for a writer; for reading and writing, it opens at once and only fails to seek.
    static bool IsPipe(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1);
            return !stream.CanSeek;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whatever can't be opened for writing is told as a file that can only be read.
            return false;
        }
    }
}
