namespace Lumora.Jobs;

/// <summary>
/// Keeps progress that could not be written to the save beside it, as <see cref="KeptSaveRow"/> writes a row, so that what the player
/// won is not lost at the exit. One copy for each launch, replaced by the newer progress at each save that fails; the newest few stay.
/// </summary>
public static class UnwrittenSaves
{
    public static readonly KeptCopies Kept = new("unwritten-save-");

    /// <summary>
    /// The launch's copy, written anew in the folder at its first failed save, and over its own name after that, unless something
    /// else stands at that name by then: the copy then takes a new one.
    /// </summary>
    /// <exception cref="IOException">The copy can't be written; none is left half done.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static string Write(string? launchCopy, string folder, DateTime utc, KeptSaveRow row)
    {
        byte[] bytes = row.ToBytes();
        return launchCopy is not null && Kept.Replace(launchCopy, bytes) ? launchCopy : Kept.Add(folder, utc, bytes);
    }
}
