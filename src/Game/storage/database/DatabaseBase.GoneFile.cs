using System.Globalization;
using Lumora.Jobs;

namespace GubboRun.Game;

// A save file deleted while the game runs, alone or with its folder, is made again. The open connection still reads the deleted
// file, so the new one gets all that it held, and the write that found it gone then runs on the new one: nothing that the game
// holds is lost. A file that stands in its place instead, moved there by someone, is theirs, and is left alone.
public abstract partial class DatabaseBase
{
    /// <summary>What the new file is written as until it is whole, beside the save.</summary>
    public static string UnfinishedOf(string file) => file + ".new";

    /// <summary>
    /// Before a write: null when the file is where it was, or has been made anew; else why it could not be, in words for the player.
    /// The caller holds the connection's lock.
    /// </summary>
    string? WhyGoneFileStaysGone() => db.isOpen && !db.IsInTransaction && FileIsGone ? RemakeGoneFile() : null;

    /// <summary>Nothing at all stands where the file was: no file, no link, perhaps no folder.</summary>
    protected bool FileIsGone => new FileInfo(filepath).LinkTarget is null && !Path.Exists(filepath);

    /// <summary>
    /// Makes the deleted file anew from the open connection and opens it. Null once it is back; else why not. The copy can't be
    /// made inside a transaction, so one that the file left in the middle fails as it would have, and the next write makes it.
    /// </summary>
    string? RemakeGoneFile()
    {
        string file = Path.GetFullPath(filepath), unfinished = UnfinishedOf(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);

            // The folder may be new, and the lock on the one deleted keeps no other copy out: it is taken here before anything is
            // written, and a copy that took the folder meanwhile keeps it.
            Device.FolderLock?.TakeAgain();
            PlainFile.Check(unfinished);
            PlainFile.Check(SQLite.JournalOf(unfinished));
            SetAsideLeftBeside(file, unfinished);
            if (!db.executeNonSelect_noLock($"VACUUM INTO '{unfinished.Replace("'", "''", StringComparison.Ordinal)}';"))
            {
                File.Delete(unfinished);
                return $"{GoneWords}, and a new one can't be made: {db.LastFailure ?? "the game met an error while writing it"}";
            }

            // Only a whole copy may take the save's name.
            using (var copy = PlainFile.Open(unfinished, FileMode.Open, FileAccess.ReadWrite))
                copy.Flush(flushToDisk: true);
            File.Move(unfinished, file, overwrite: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.WriteErrorThreaded($"The save {file} was deleted while the game ran, and could not be made anew: {exception.Message}");
            return $"{GoneWords}, and a new one can't be made: {FileFailure.Explain(exception)}";
        }

        db.close();
        if (!db.open(file))
            return $"{GoneWords}, and the new one can't be opened";

        Log.WriteWarning($"The save {file} was deleted while the game ran. It is made anew, with all that the game holds");
        return null;
    }

    const string GoneWords = "the save file was deleted while the game ran";

    /// <summary>Why a save is not used when the game stopped while it made the file anew, in the words of a refused save.</summary>
    public const string CutShort = GoneWords + ", and the game was stopped before it had made the file anew";

    /// <summary>What the start names a new file that a kill left unfinished, so that it stays for whoever can make something of it.</summary>
    public const string CutShortPattern = CutShortPrefix + "*" + CutShortExtension;

    const string CutShortPrefix = "unfinished-save-", CutShortExtension = ".sqlite";

    /// <summary>Why a new file that was never taken as the save is not used, when a save stands in its place.</summary>
    public const string LeftBeside = "the game was making it anew from what it held, and it was left unfinished beside the save";

    /// <summary>The same, for a new file that is whole.</summary>
    public const string WholeBeside = "the game had made it anew from what it held, whole, but it never took the save's place";

    /// <summary>
    /// At the start, before the file is opened: a kill during a remake leaves the new file and no save. A whole one is the save, with
    /// all that the game held, and takes its name. One that isn't whole is kept aside under a name of its own, the game starts afresh,
    /// and the player is told, as for a refused save. One that stands beside a save is kept aside and told as well; an empty one is
    /// no save to keep, and goes.
    /// </summary>
    protected void TakeUpCutShortRemake()
    {
        string file = Path.GetFullPath(filepath), unfinished = UnfinishedOf(file);
        if (PlainFile.Trouble(unfinished) is not null || !File.Exists(unfinished))
            return;

        try
        {
            if (!FileIsGone)
            {
                if (PlainFile.Trouble(file) is null)
                    SetAsideLeftBeside(file, unfinished);
                return;
            }

            if (ClearUnfinished(unfinished) is not { } length)
                return;

            if (length == 0)
            {
                File.Delete(unfinished);
                Log.WriteWarning($"The save {file} was being made anew when the game stopped, before anything was written to {unfinished}, which is removed");
                SaveOutcome.Refused(CutShort, copy: null);
                return;
            }

            if (SQLite.HoldsWholeDatabase(unfinished, KeyValue.tableKeyValDevice))
            {
                using (var copy = PlainFile.Open(unfinished, FileMode.Open, FileAccess.ReadWrite))
                    copy.Flush(flushToDisk: true);
                File.Move(unfinished, file, overwrite: false);
                Log.WriteWarning($"The save {file} was being made anew when the game stopped. The whole new file is taken as the save");
                return;
            }

            string kept = KeepAside(unfinished);
            Log.WriteWarning($"The save {file} was being made anew when the game stopped, and the new file is not whole. It is kept in {kept}");
            SaveOutcome.Refused(CutShort, Path.GetFileName(kept), unfinished: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.WriteErrorThreaded($"The save {file} was being made anew when the game stopped, and {unfinished} could not be taken up: {exception.Message}");
        }
    }

    /// <summary>
    /// Removes the journal that a kill leaves beside a new file; its length then, or null when there is no file. A kill leaves the
    /// copy's journal too, which says only that the copy was not done, as the copy is always begun on an empty file: played back, it
    /// would empty the copy, whose own pages tell whether it is whole.
    /// </summary>
    static long? ClearUnfinished(string unfinished)
    {
        if (PlainFile.Trouble(SQLite.JournalOf(unfinished)) is null)
            File.Delete(SQLite.JournalOf(unfinished));
        var left = new FileInfo(unfinished);
        return left.Exists ? left.Length : null;
    }

    /// <summary>
    /// A new file beside a save, or one met when the save is made anew, was never taken as the save and may hold what no save does:
    /// it is kept aside, never deleted, and the player is told. An empty one goes.
    /// </summary>
    void SetAsideLeftBeside(string file, string unfinished)
    {
        if (ClearUnfinished(unfinished) is not { } length)
            return;

        if (length == 0)
        {
            File.Delete(unfinished);
            return;
        }

        bool whole = SQLite.HoldsWholeDatabase(unfinished, KeyValue.tableKeyValDevice);
        string kept = KeepAside(unfinished);
        Log.WriteWarning($"A new file for the save {file}, {(whole ? "whole" : "unfinished")} and never taken as the save, stood beside it. It is kept in {kept}");
        SaveOutcome.Refused(whole ? WholeBeside : LeftBeside, Path.GetFileName(kept), startedAfresh: false);
    }

    static string KeepAside(string unfinished)
    {
        string folder = Path.GetDirectoryName(unfinished)!;
        var time = Time.UtcNow;
        string kept;
        while (Path.Exists(kept = Path.Combine(folder, CutShortPrefix + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + CutShortExtension)))
            time = time.AddSeconds(1);
        File.Move(unfinished, kept, overwrite: false);
        return kept;
    }
}
