using System.Text;

namespace GubboRun.Desktop;

/// <summary>
/// A file of lines that never passes its size: when full, it drops its older half. A failing disk loses lines, which the result tells,
/// but never the lines already written: the newer half goes to a new file, which then takes the old one's place.
/// </summary>
public sealed class CappedFile(string path, int mostBytes)
{
    readonly Lock gate = new();
    readonly string newerHalf = path + ".new";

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
                File.AppendAllBytes(path, bytes);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it: the error log is one of these files, and feeds the other.
                return false;
            }
        }
    }

    void DropOlderHalf()
    {
        ReadOnlySpan<byte> all = File.ReadAllBytes(path);
        var newer = all[Math.Max(0, all.Length - mostBytes / 2)..];
        try
        {
            using (var file = new FileStream(newerHalf, FileMode.Create, FileAccess.Write))
            {
                file.Write(newer[(newer.IndexOf((byte)'\n') + 1)..]);
                file.Flush(flushToDisk: true);
            }
            File.Move(newerHalf, path, overwrite: true);
        }
        catch
        {
            File.Delete(newerHalf);
            throw;
        }
    }
}
