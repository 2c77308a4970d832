namespace Lumora.Jobs;

/// <summary>
/// Copies a refused save row into a file beside the database, because the next save replaces the row. The newest few copies
/// stay; a copy is written whole under a temporary name and only then given its own. Until a copy is on disk, the row stays.
/// </summary>
public static class RefusedSaves
{
    public const int MostKept = KeptCopies.MostKept;

    public static readonly KeptCopies Kept = new("refused-save-");

    /// <summary>The copy that holds the row, which may be one kept earlier, or null when none could be written. Both are logged.</summary>
    public static string? Keep(string folder, byte[] row, DateTime refusedUtc) => Keep(folder, row, refusedUtc, out _);

    /// <summary>As <see cref="Keep(string, byte[], DateTime)"/>; without a copy, <paramref name="failure"/> says why, in words for the player.</summary>
    public static string? Keep(string folder, byte[] row, DateTime refusedUtc, out string failure)
    {
        try
        {
            folder = Path.GetFullPath(folder);
            string copy = FindCopy(folder, row) ?? Kept.Add(folder, refusedUtc, row);
            Log.WriteWarning($"The refused save is kept in {copy}");
            failure = "";
            return copy;
        }
        catch (Exception e)
        {
            Log.WriteErrorThreaded(
                $"The refused save could not be copied beside the database, so it stays there, and no progress is saved until it can be: {e.Message}");
            failure = $"a save that could not be loaded has to be copied aside first, and {FileFailure.Explain(e)}";
            return null;
        }
    }

    /// <summary>The copies in the folder, newest first: their names hold the time of the refusal.</summary>
    public static string[] Copies(string folder) => Kept.Copies(folder);

    // A game killed before its first save meets the same row at the next start. A copy that can't be read is no such copy.
    static string? FindCopy(string folder, byte[] row) => Copies(folder).FirstOrDefault(copy => Holds(copy, row));

    static bool Holds(string copy, byte[] row)
    {
        try
        {
            return new FileInfo(copy).Length == row.Length && PlainFile.ReadAllBytes(copy).AsSpan().SequenceEqual(row);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
