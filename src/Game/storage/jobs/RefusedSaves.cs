using System.Globalization;

namespace Lumora.Jobs;

/// <summary>
/// Copies a refused save row into a file beside the database, because the next save replaces the row. The newest few copies
/// stay; a copy is written whole under a temporary name and only then given its own. Until a copy is on disk, the row stays.
/// </summary>
public static class RefusedSaves
{
    public const int MostKept = 5;
    public const string Pattern = Prefix + "*" + Extension;
    const string Prefix = "refused-save-";
    const string Extension = ".bin";
    /// <summary>What a copy is written as until it is whole.</summary>
    public const string Unfinished = "refused-save.part";
    const string TimeFormat = "yyyyMMdd-HHmmss";

    /// <summary>The copy that holds the row, which may be one kept earlier, or null when none could be written. Both are logged.</summary>
    public static string? Keep(string folder, byte[] row, DateTime refusedUtc) => Keep(folder, row, refusedUtc, out _);

    /// <summary>As <see cref="Keep(string, byte[], DateTime)"/>; without a copy, <paramref name="failure"/> says why, in words for the player.</summary>
    public static string? Keep(string folder, byte[] row, DateTime refusedUtc, out string failure)
    {
        try
        {
            folder = Path.GetFullPath(folder);
            string copy = FindCopy(folder, row) ?? Write(folder, row, refusedUtc);
            Log.WriteWarning($"The refused save is kept in {copy}");
            DropOldest(folder, copy);
            failure = "";
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WriteErrorThreaded(
                $"The refused save could not be copied beside the database, so it stays there, and no progress is saved until it can be: {e.Message}");
            failure = $"a save that could not be loaded has to be copied aside first, and {FileFailure.Explain(e)}";
            return null;
        }
    }

    /// <summary>The copies in the folder, newest first: their names hold the time of the refusal.</summary>
    public static string[] Copies(string folder) =>
        [.. Directory.GetFiles(folder, Pattern).Order(StringComparer.Ordinal).Reverse()];

    // A game killed before its first save meets the same row at the next start.
    static string? FindCopy(string folder, byte[] row) =>
        Copies(folder).FirstOrDefault(copy =>
            new FileInfo(copy).Length == row.Length && PlainFile.ReadAllBytes(copy).AsSpan().SequenceEqual(row));

    static string Write(string folder, byte[] row, DateTime refusedUtc)
    {
        string copy = Path.Combine(folder, Name(After(folder, refusedUtc)));
        WholeFile.Write(copy, Path.Combine(folder, Unfinished), row);
        return copy;
    }

    static string Name(DateTime refusedUtc) => Prefix + refusedUtc.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension;

    // A refusal within the same second as the newest copy, or after the clock went back, is filed just after it, so that the
    // names keep the order of the copies.
    static DateTime After(string folder, DateTime refusedUtc)
    {
        var second = refusedUtc.AddTicks(-(refusedUtc.Ticks % TimeSpan.TicksPerSecond));
        return Copies(folder).Select(TimeOf).Max() is { } newest && newest >= second ? newest.AddSeconds(1) : second;
    }

    static DateTime? TimeOf(string copy) =>
        DateTime.TryParseExact(Path.GetFileNameWithoutExtension(copy)[Prefix.Length..], TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time) ? time : null;

    static void DropOldest(string folder, string keep)
    {
        foreach (string old in Copies(folder).Where(copy => !string.Equals(copy, keep, StringComparison.Ordinal)).Skip(MostKept - 1))
            File.Delete(old);
    }
}
