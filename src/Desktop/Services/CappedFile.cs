using System.Text;

namespace GubboRun.Desktop;

/// <summary>
/// A file of lines that never passes its size: when full, it drops its older half. A failing disk loses lines, which the result tells,
/// but never the lines already written, and never leaves a part of a line: each line is written whole or not at all. Whatever stands
/// in the file's place that is no plain file, such as a pipe, loses the lines too, and never holds the writer up.
/// </summary>
public sealed class CappedFile(string path, int mostBytes)
{
    readonly Lock gate = new();
    readonly string newerHalf = NewerHalfOf(path);

    /// <summary>What the newer half is written as, beside the file, until it takes the file's place.</summary>
    public static string NewerHalfOf(string file) => file + ".new";

    /// <summary>The file and what its newer half is written as: both are the owner's, in the same folder.</summary>
    public static string[] FilesOf(string file) => [file, NewerHalfOf(file)];

    /// <summary>False when the line could not be written.</summary>
    public bool AppendLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > mostBytes)
                    DropOlderHalf();
                AppendWhole(bytes);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it: the error log is one of these files, and feeds the other.
                return false;
            }
        }
    }

    // A full disk takes what fits of a write. The end is cut back to where the line began, which needs no room.
    void AppendWhole(byte[] bytes)
    {
        using var file = PlainFile.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        long end = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(bytes);
        }
        catch
        {
            file.SetLength(end);
            throw;
        }
    }

    void DropOlderHalf()
    {
        ReadOnlySpan<byte> all = PlainFile.ReadAllBytes(path);
        var newer = all[Math.Max(0, all.Length - mostBytes / 2)..];
        WholeFile.Write(path, newerHalf, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
