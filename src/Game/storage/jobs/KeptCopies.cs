using System.Globalization;

namespace Lumora.Jobs;

/// <summary>
/// Rows kept beside the save, whole as <see cref="KeptSaveRow"/> writes them, one file each, named after a time in UTC: the time given,
/// or just after the newest copy when that is later, so that the names keep the order in which the copies were made. A copy is written
/// under a part file that its writer makes for itself alone and holds locked until the copy has reached the disk and taken its name; a
/// name that another file already has is never written over, as another copy of the game may be keeping its own copies in the same
/// folder. The newest few copies stay, and the one just written is always among them.
/// </summary>
/// <remarks>
/// Only the names that the keeper writes are its own: the prefix, a time to the second and the extension, exactly. Whatever else is in
/// the folder, a file the player made or a name that holds no time, is neither counted nor touched, and neither is anything at its own
/// names that is no plain file, such as a folder or a link: those names are passed over.
/// </remarks>
public sealed class KeptCopies(string prefix)
{
    public const int MostKept = 5;

    /// <summary>How many names in a row a copy passes over, because something is in the way at each, before it gives up.</summary>
    public const int MostNamesPassedOver = 100;

    const string Extension = ".bin", PartExtension = ".part";
    const string TimeFormat = "yyyyMMdd-HHmmss";

    /// <summary>The last second that a name can hold: no name comes after it.</summary>
    static readonly DateTime LastSecond = SecondOf(DateTime.MaxValue);

    /// <summary>
    /// How a lock that another open file holds is refused: Linux's and macOS's codes for a lock that would have to wait, and Windows's
    /// sharing and lock violations.
    /// </summary>
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    /// <summary>How a file made anew is refused because the name is taken: Linux's and macOS's code, and Windows's.</summary>
    static readonly int[] NameTaken = [17, unchecked((int)0x80070050)];

    /// <summary>
    /// How a part file is held by whoever writes or takes it up, so that no one else can while it does. On Linux and macOS the runtime
    /// locks the file for its holder alone only when it is shared with no one, and a file can be renamed and deleted while it is open;
    /// on Windows, the file has to be shared for deletion for its holder to rename it, and no other can open it for reading or writing.
    /// </summary>
    static readonly FileShare HeldAlone = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None;

    /// <summary>Every name of a copy, and many more.</summary>
    public string Pattern => prefix + "*" + Extension;

    /// <summary>Every name of a part file that copies are written as until they are whole, and many more.</summary>
    public string PartPattern => prefix + "*" + PartExtension;

    /// <summary>The copies in the folder, newest first: plain files under names of the keeper's own.</summary>
    public string[] Copies(string folder) =>
        [.. Directory.EnumerateFiles(folder, Pattern).Where(file => TimeIn(file, Extension) is not null && IsPlainFile(file))
            .Order(StringComparer.Ordinal).Reverse()];

    /// <summary>Whatever stands in the folder at a part file's name of the keeper's own, whether a file or not.</summary>
    public string[] Parts(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, PartPattern).Where(part => TimeIn(part, PartExtension) is not null)
            .Order(StringComparer.Ordinal)];

    /// <summary>Writes a new copy under a name that nothing in the folder has; the copy, which stays while older ones go.</summary>
    /// <exception cref="IOException">The copy can't be written, or every name that it could take is in the way; nothing of it is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public string Add(string folder, DateTime utc, ReadOnlySpan<byte> row)
    {
        folder = Directory.CreateDirectory(folder).FullName;
        foreach (var time in NamesFor(folder, utc))
        {
            string copy = CopyAt(folder, time);
            if (!Path.Exists(copy) && Write(copy, row, replace: false))
            {
                DropOldest(folder, copy);
                return copy;
            }
        }

        throw NoFreeName(folder, utc);
    }

    /// <summary>
    /// Writes the row over a copy that this writer made, so that the name it was told by holds the newer row; false, and nothing
    /// written, when something other than that plain file or its own part file is in the way there.
    /// </summary>
    /// <exception cref="IOException">The copy can't be written; it is then as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public bool Replace(string copy, ReadOnlySpan<byte> row)
    {
        string folder = Directory.CreateDirectory(Path.GetDirectoryName(copy)!).FullName;
        if (Path.Exists(copy) && !IsPlainFile(copy) || !Write(copy, row, replace: true))
            return false;
        DropOldest(folder, copy);
        return true;
    }

    /// <summary>
    /// At the start, before anything is kept: a game stopped while it wrote a copy leaves its part file. One that holds a whole row
    /// takes the name that it was written for, as its writer would have done, or, where a file has that name, the one that a copy
    /// added at <paramref name="utc"/> would take; any other holds nothing that the game can take back, and goes. A part file that a
    /// running copy of the game holds is left to it, and so is one larger than any row can be. Nothing here throws: what goes wrong is
    /// a line in the log.
    /// </summary>
    public void TakeUpLeftovers(string folder, DateTime utc)
    {
        try
        {
            if (!Directory.Exists(folder))
                return;

            folder = Path.GetFullPath(folder);
            foreach (string part in Parts(folder))
                TryToTakeUp(folder, part, utc);
        }
        catch (Exception exception)
        {
            Log.WriteWarning($"The copies that were being written in {folder} when the game stopped could not be looked for: {exception.Message}");
        }
    }

    // What the game writes is a plain file: a folder, a pipe or a link at the name, even one to a whole copy, is none of its own.
    void TryToTakeUp(string folder, string part, DateTime utc)
    {
        if (!IsPlainFile(part))
            return;
        try
        {
            TakeUp(folder, part, utc);
        }
        catch (Exception exception)
        {
            Log.WriteWarning($"A copy that was being written when the game stopped, {part}, could not be taken up: {exception.Message}");
        }
    }

    void TakeUp(string folder, string part, DateTime utc)
    {
        FileStream file;
        try
        {
            file = new FileStream(part, FileMode.Open, FileAccess.ReadWrite, HeldAlone);
        }
        catch (IOException exception) when (exception is FileNotFoundException || HeldElsewhere.Contains(exception.HResult))
        {
            // Its writer holds it still, or has named it since the look into the folder.
            return;
        }

        using (file)
        {
            // Its writer may have named it between the opening and the lock.
            if (!File.Exists(part))
                return;

            if (file.Length > KeptSaveRow.MostBytes)
            {
                Log.WriteWarning(FormattableString.Invariant(
                    $"{part} holds {file.Length} bytes, more than any copy of a row can be, so it is no copy that the game wrote. It is left as it is"));
                return;
            }

            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            if (KeptSaveRow.FromBytes(bytes) is null)
            {
                File.Delete(part);
                // An empty one may also have been made by a writer that has yet to hold it: that one passes over the name.
                Log.WriteWarning(bytes.Length == 0
                    ? $"{part} is empty: no copy was written to it. It is removed"
                    : $"A copy was being written to {part} when the game stopped, and it holds no whole row. It is removed");
                return;
            }

            file.Flush(flushToDisk: true);
            string copy = Name(folder, part, utc);
            Log.WriteWarning($"A copy was being written when the game stopped, and it is whole. It is kept in {copy}");
        }
    }

    /// <summary>Gives a whole part file the name that it was written for, or the one that a copy added at the time given would take.</summary>
    string Name(string folder, string part, DateTime utc)
    {
        var written = TimeIn(part, PartExtension)!.Value;
        foreach (var time in NamesFor(folder, utc).Prepend(written))
        {
            string copy = CopyAt(folder, time);
            if (Path.Exists(copy))
                continue;
            try
            {
                File.Move(part, copy, overwrite: false);
                return copy;
            }
            catch (IOException exception) when (NameTaken.Contains(exception.HResult) || Path.Exists(copy))
            {
            }
        }

        throw NoFreeName(folder, utc);
    }

    /// <summary>False when something is in the way: another writer's part file, or a copy that took the name meanwhile.</summary>
    static bool Write(string copy, ReadOnlySpan<byte> row, bool replace)
    {
        string part = PartOf(copy);
        FileStream file;
        try
        {
            // Made anew, so that whatever has the name already, a file, a folder, a pipe or a link, is passed over untouched.
            file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, HeldAlone);
        }
        // Told from the refusal itself: another writer may have named its part file since, and then nothing is at the name.
        catch (IOException exception) when (NameTaken.Contains(exception.HResult) || HeldElsewhere.Contains(exception.HResult) || Path.Exists(part))
        {
            return false;
        }

        using (file)
        {
            // A start that looked at the folder as the file was made, before it was held, may have found it empty and removed it.
            if (!File.Exists(part))
                return false;

            try
            {
                file.Write(row);
                file.Flush(flushToDisk: true);

                // Named while it is held, so that no copy of the game that starts meanwhile takes it up as left by a stopped one.
                File.Move(part, copy, overwrite: replace);
                return true;
            }
            catch (IOException exception) when (!replace && (NameTaken.Contains(exception.HResult) || Path.Exists(copy)))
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
    }

    static string PartOf(string copy) => Path.ChangeExtension(copy, PartExtension);

    string CopyAt(string folder, DateTime time) => Path.Combine(folder, prefix + time.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension);

    NoFreeNameException NoFreeName(string folder, DateTime utc) => new(FormattableString.Invariant(
        $"no name for a copy is free in {folder}: something is in the way at each that a copy made at {utc:yyyy-MM-dd HH:mm:ss} UTC could take, from {First(folder, utc):yyyy-MM-dd HH:mm:ss} on"));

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

    static bool IsPlainFile(string path) => new FileInfo(path) is { Exists: true, LinkTarget: null } && PlainFile.Trouble(path) is null;

    /// <summary>The names to try, one second apart, as many as a copy passes over, and none after the last second a name can hold.</summary>
    static IEnumerable<DateTime> NamesFrom(DateTime first)
    {
        var time = first;
        for (int name = 0; name < MostNamesPassedOver; name++)
        {
            yield return time;
            if (time >= LastSecond)
                yield break;
            time = time.AddSeconds(1);
        }
    }

    /// <summary>
    /// The names that a copy made at the time given may take, in turn: those from <see cref="First"/> on, and where they run out before
    /// the last second that a name can hold, those from the time given on.
    /// </summary>
    IEnumerable<DateTime> NamesFor(string folder, DateTime utc)
    {
        DateTime first = First(folder, utc), second = SecondOf(utc);
        return first == second ? NamesFrom(first) : NamesFrom(first).Concat(NamesFrom(second));
    }

    static DateTime SecondOf(DateTime utc) => utc.AddTicks(-(utc.Ticks % TimeSpan.TicksPerSecond));

    // A copy within the same second as the newest one, or after the clock went back, is named just after it; after a copy named at
    // the last second that a name can hold, no name follows, and the time given is taken.
    DateTime First(string folder, DateTime utc)
    {
        var second = SecondOf(utc);
        return Copies(folder).Select(copy => TimeIn(copy, Extension)).Max() is { } newest && newest >= second && newest < LastSecond
            ? newest.AddSeconds(1)
            : second;
    }

    /// <summary>The time that a name of the keeper's own holds; null for any other name.</summary>
    DateTime? TimeIn(string path, string extension)
    {
        string name = Path.GetFileName(path);
        if (name.Length != prefix.Length + TimeFormat.Length + extension.Length || !name.StartsWith(prefix, StringComparison.Ordinal)
            || !name.EndsWith(extension, StringComparison.Ordinal))
        {
            return null;
        }

        string time = name.Substring(prefix.Length, TimeFormat.Length);
        const int Dash = 8;
        bool shaped = time[Dash] == '-' && time.Remove(Dash, 1).All(char.IsAsciiDigit);
        return shaped && DateTime.TryParseExact(time, TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc) ? utc : null;
    }

    // The new copy is whole whatever becomes of the old ones: a copy that stays when it should go is no failure of the new one.
    void DropOldest(string folder, string kept)
    {
        string[] older;
        try
        {
            older = [.. Copies(folder).Where(copy => !string.Equals(copy, kept, StringComparison.Ordinal)).Skip(MostKept - 1)];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.WriteWarning($"The old copies beside {kept} could not be looked for, so more than {MostKept} may stay: {exception.Message}");
            return;
        }

        foreach (string old in older)
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.WriteWarning($"An old copy, {old}, could not be deleted, so more than {MostKept} copies stay beside the save: {exception.Message}");
            }
        }
    }
}

/// <summary>Something is in the way at every name that a copy could take.</summary>
public sealed class NoFreeNameException(string message) : IOException(message);
