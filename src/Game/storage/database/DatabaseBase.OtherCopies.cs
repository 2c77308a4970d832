using System.Globalization;
using Lumora.Jobs;

namespace GubboRun.Game;

// Two copies of the game can come to share a save: the lock file deleted behind the first one's back lets a second one start.
// Neither writes over a save that the other made after the one it holds, and what can't be written is kept beside the save.
public abstract partial class DatabaseBase
{
    const string AnotherCopySaved = "another copy of the game has saved newer progress in the same data folder";

    /// <summary>This launch's copy of progress that could not be written. Guarded by the connection's lock.</summary>
    string? unwrittenCopy;

    /// <summary>
    /// Before a save: a lock file deleted alone keeps no other copy out, so it is taken again where it is gone. A copy that came in
    /// meanwhile keeps it, and the save's own rule keeps each copy's saves from the other's.
    /// </summary>
    static void HoldTheFolder()
    {
        try
        {
            Device.FolderLock?.TakeAgain();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.WriteWarning($"The data folder's lock could not be taken again: {FileFailure.Explain(exception)}");
        }
    }

    // An account that this copy never read nor wrote may hold anything; only a row newer than the progress itself stays.
    long StoredGenerationHeld(UpdateSaveData save) =>
        storedGenerations.TryGetValue(save.accountId, out long held) ? held : save.generationCount;

    /// <summary>The words for a save that found a newer row in its place. The caller holds the connection's lock.</summary>
    string WhyANewerSaveStays(UpdateSaveData save)
    {
        List<object?[]> rows = [];
        db.executeSelect_noLock("SELECT generationCount FROM SaveData WHERE accountId = ?;", [save.accountId], rows);
        string newer = rows is [[long generation]] ? generation.ToString(CultureInfo.InvariantCulture) : "a newer one";
        Log.WriteErrorThreaded(FormattableString.Invariant(
            $"The save of generation {save.generationCount} was not written to {Path.GetFullPath(filepath)}: another copy of the game saved generation {newer} there after this one held {save.storedGenerationHeld}"));
        return AnotherCopySaved;
    }

    /// <summary>At the start, before the save is read: what a game stopped while it kept a copy beside the save left of it.</summary>
    protected void TakeUpUnfinishedCopies()
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(filepath))!;
        RefusedSaves.Kept.TakeUpLeftovers(folder, Time.UtcNow);
        UnwrittenSaves.Kept.TakeUpLeftovers(folder, Time.UtcNow);
    }

    /// <summary>The copy that now holds the progress of a save that could not be written; null if it could not be kept either.</summary>
    string? KeepUnwritten(UpdateSaveData save)
    {
        try
        {
            unwrittenCopy = UnwrittenSaves.Write(unwrittenCopy, Path.GetDirectoryName(Path.GetFullPath(filepath))!, Time.UtcNow, save.Row);
            Log.WriteWarning($"The progress that could not be saved is kept in {unwrittenCopy}");
            return unwrittenCopy;
        }
        catch (Exception exception)
        {
            Log.WriteErrorThreaded($"The progress that could not be saved could not be kept beside the save either: {exception.Message}");
            return null;
        }
    }
}
