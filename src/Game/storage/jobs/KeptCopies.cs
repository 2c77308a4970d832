using System.Globalization;

namespace Lumora.Jobs;

/// <summary>
/// Rows kept beside the save, whole as <see cref="KeptSaveRow"/> writes them, one file each, named after a time in UTC: the time given,
/// or just after the newest copy when that is later, so that the names keep the order in which the copies were made. A copy is written
/// under a part file that its writer makes for itself alone, reaches the disk, and only then takes its name; a name that another file
/// already has is never written over, as another copy of the game may be keeping its own copies in the same folder. The newest few
/// copies stay, and the one just written is always among them.
/// </summary>
public sealed class KeptCopies(string prefix)
{
    public const int MostKept = 5;
    const string Extension = ".bin", PartExtension = ".part";
    const string TimeFormat = "yyyyMMdd-HHmmss";

    /// <summary>The names of the copies.</summary>
    public string Pattern => prefix + "*" + Extension;

    /// <summary>The names of the part files that copies are written as until they are whole.</summary>
    public string PartPattern => prefix + "*" + PartExtension;

    /// <summary>The copies in the folder, newest first.</summary>
    public string[] Copies(string folder) => [.. Directory.GetFiles(folder, Pattern).Order(StringComparer.Ordinal).Reverse()];

    /// <summary>Writes a new copy under a name that no file in the folder has; the copy, which stays while older ones go.</summary>
    /// <exception cref="NotAPlainFileException">A folder, a pipe or a link to nothing stands where the copy is to be written.</exception>
    /// <exception cref="IOException">The copy can't be written; nothing of it is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public string Add(string folder, DateTime utc, ReadOnlySpan<byte> row)
    {
        folder = Directory.CreateDirectory(folder).FullName;
        for (var time = First(folder, utc); ; time = time.AddSeconds(1))
        {
            string copy = Path.Combine(folder, prefix + time.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension);
            if (!Path.Exists(copy) && Write(copy, row, replace: false))
            {
                DropOldest(folder, copy);
                return copy;
            }
        }
    }

    /// <summary>Writes the row over a copy that this writer made, so that the name it was told by holds the newer row.</summary>
    /// <exception cref="IOException">As for <see cref="Add"/>; the copy is then as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public void Replace(string copy, ReadOnlySpan<byte> row)
    {
        string folder = Directory.CreateDirectory(Path.GetDirectoryName(copy)!).FullName;
        if (!Write(copy, row, replace: true))
            throw new IOException($"\"{PartOf(copy)}\" is in the way: another file has its name");
        DropOldest(folder, copy);
    }

    /// <summary>
    /// At the start, before anything is kept: a game stopped while it wrote a copy leaves its part file. One that holds a whole row
    /// takes the name that it was written for, as its writer would have done; any other holds nothing that the game can take back,
    /// and goes. A part file that another running copy of the game is still writing is left to it.
    /// </summary>
    public void TakeUpLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (string part in Directory.GetFiles(folder, PartPattern).Order(StringComparer.Ordinal))
        {
            if (PlainFile.Trouble(part) is not null)
                continue;
            try
            {
                TakeUp(part);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.WriteWarning($"A copy that was being written when the game stopped, {part}, could not be taken up: {exception.Message}");
            }
        }
    }

    static void TakeUp(string part)
    {
        byte[] bytes;
        using (var file = new FileStream(part, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            file.Flush(flushToDisk: true);
        }

        if (KeptSaveRow.FromBytes(bytes) is null)
        {
            File.Delete(part);
            Log.WriteWarning(bytes.Length == 0
                ? $"A copy was being written to {part} when the game stopped, before anything was in it. It is removed"
                : $"A copy was being written to {part} when the game stopped, and it holds no whole row. It is removed");
            return;
        }

        string copy = Path.ChangeExtension(part, Extension);
        File.Move(part, copy, overwrite: true);
        Log.WriteWarning($"A copy was being written when the game stopped, and it is whole. It is kept in {copy}");
    }

    /// <summary>False when another writer has the name: its part file is there, or a copy took the name meanwhile.</summary>
    static bool Write(string copy, ReadOnlySpan<byte> row, bool replace)
    {
        string part = PartOf(copy);
        PlainFile.Check(part);
        FileStream file;
        try
        {
            file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (Path.Exists(part))
        {
            return false;
        }

        try
        {
            using (file)
            {
                file.Write(row);
                file.Flush(flushToDisk: true);
            }

            File.Move(part, copy, overwrite: replace);
            return true;
        }
        catch (IOException) when (!replace && Path.Exists(copy))
        {
            File.Delete(part);
            return false;
        }
        catch
        {
            LetGo(part);
            throw;
        }
    }

    static string PartOf(string copy) => Path.ChangeExtension(copy, PartExtension);

    // The write's own failure is the one to report.
    static void LetGo(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A copy within the same second as the newest one, or after the clock went back, is named just after it.
    DateTime First(string folder, DateTime utc)
    {
        var second = utc.AddTicks(-(utc.Ticks % TimeSpan.TicksPerSecond));
        return Copies(folder).Select(TimeOf).Max() is { } newest && newest >= second ? newest.AddSeconds(1) : second;
    }

    DateTime? TimeOf(string copy) =>
        DateTime.TryParseExact(Path.GetFileNameWithoutExtension(copy)[prefix.Length..], TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time) ? time : null;

    void DropOldest(string folder, string kept)
    {
        foreach (string old in Copies(folder).Where(copy => !string.Equals(copy, kept, StringComparison.Ordinal)).Skip(MostKept - 1))
            File.Delete(old);
    }
}
