namespace GubboRun.Engine;

/// <summary>
/// Every file of the data folder is opened here, and only when it is a plain file. What else stands in its place is told in plain
/// words: a folder, a pipe, a link to nothing, or no folder at all. A pipe would hold the open until another program read it, and
/// for the others the system's own codes say only that the file could not be opened, or that the folder can't be written.
/// </summary>
public static class PlainFile
{
    /// <summary>Null for a plain file, and for nothing at all where a new file can be made.</summary>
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

    /// <exception cref="NotAPlainFileException">Something other than a plain file stands at the path.</exception>
    /// <exception cref="IOException">The file can't be opened as asked.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static FileStream Open(string path, FileStreamOptions options)
    {
        Check(path);
        return new FileStream(path, options);
    }

    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read, int bufferSize = 4096) =>
        Open(path, new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize });

    /// <exception cref="NotAPlainFileException">Something other than a plain file stands at the path.</exception>
    public static void Check(string path)
    {
        if (Trouble(path) is { } trouble)
            throw new NotAPlainFileException(path, trouble);
    }

    /// <summary>
    /// Makes a file in the folder, writes so many bytes to it and lets it go at once: what the folder's permissions or its disk refuse,
    /// this throws.
    /// </summary>
    /// <exception cref="IOException">The folder can't be written, is missing, or has no room for the bytes.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static void ProveWritable(string folder, int bytes = 0)
    {
        using var file = File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose);
        file.Write(new byte[bytes]);
        file.Flush();
    }

    public static byte[] ReadAllBytes(string path)
    {
        using var file = Open(path, FileMode.Open, FileAccess.Read);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    public static string[] ReadAllLines(string path)
    {
        using var reader = new StreamReader(Open(path, FileMode.Open, FileAccess.Read));
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <summary>Null unless the path is a link to nothing, or one that leads round in a loop.</summary>
    public static string? LinkTrouble(string path)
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

/// <summary>Something other than a plain file stands where a file should be.</summary>
public sealed class NotAPlainFileException(string path, string trouble) : IOException($"\"{path}\" can't be used: {trouble}")
{
    public string FilePath { get; } = path;

    /// <summary>What stands there, such as "it is a folder, not a file".</summary>
    public string Trouble { get; } = trouble;
}
