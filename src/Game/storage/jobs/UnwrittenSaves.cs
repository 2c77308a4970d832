using System.Globalization;

namespace Lumora.Jobs;

/// <summary>
/// Keeps progress that could not be written to the save beside it, as <see cref="KeptSaveRow"/> writes a row, so that what the player
/// won is not lost at the exit. One copy for each launch, replaced by the newer progress at each save that fails; the newest few stay.
/// </summary>
public static class UnwrittenSaves
{
    public const int MostKept = 5;
    public const string Pattern = Prefix + "*" + Extension;
    const string Prefix = "unwritten-save-";
    const string Extension = ".bin";

    /// <summary>What a copy is written as until it is whole.</summary>
    public const string Unfinished = "unwritten-save.part";

    /// <summary>A name in the folder that no copy has, after the time given.</summary>
    public static string NewName(string folder, DateTime utc)
    {
        var time = utc;
        string copy;
        while (Path.Exists(copy = Path.Combine(folder, Prefix + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + Extension)))
            time = time.AddSeconds(1);
        return copy;
    }

    /// <exception cref="IOException">The copy can't be written; none is left half done.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static void Write(string copy, KeptSaveRow row)
    {
        string folder = Path.GetDirectoryName(copy)!;
        Directory.CreateDirectory(folder);
        WholeFile.Write(copy, Path.Combine(folder, Unfinished), row.ToBytes());
        foreach (string old in Directory.GetFiles(folder, Pattern).Order(StringComparer.Ordinal).Reverse().Skip(MostKept))
            File.Delete(old);
    }
}
