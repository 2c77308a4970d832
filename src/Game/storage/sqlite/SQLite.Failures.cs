using SQLitePCL;

namespace GubboRun.Game;

// What went wrong last on the connection, in words that a player can act on.
public partial class SQLite
{
    const int SQLITE_PERM = 3;
    const int SQLITE_BUSY = 5;
    const int SQLITE_LOCKED = 6;
    const int SQLITE_READONLY = 8;
    const int SQLITE_IOERR = 10;
    const int SQLITE_CORRUPT = 11;
    const int SQLITE_FULL = 13;
    const int SQLITE_CANTOPEN = 14;
    const int SQLITE_NOTADB = 26;

    // The file under the open connection was deleted, or another was renamed over it, as a folder-syncing tool does.
    const int SQLITE_READONLY_DBMOVED = SQLITE_READONLY | (4 << 8);

    // The journal could not be made beside the file.
    const int SQLITE_READONLY_DIRECTORY = SQLITE_READONLY | (6 << 8);

    /// <summary>
    /// The plain reason why the newest statement failed to prepare or step; null when it did not, as after a failed bind.
    /// Read under <see cref="myLock"/>.
    /// </summary>
    public string? LastFailure { get; private set; }

    /// <summary>The newest statement failed because the file that the connection has is no longer the one at its path.</summary>
    public bool LostItsFile { get; private set; }

    /// <summary>
    /// Says in plain words why the save file could not be used, from a result code, extended or not, and the library's own message.
    /// </summary>
    public static string Explain(int code, string message) => code switch
    {
        SQLITE_READONLY_DBMOVED => "the save file was moved, deleted or replaced while the game ran",
        SQLITE_READONLY_DIRECTORY => FolderUnwritable,
        _ => ExplainPrimary(code & 0xff, message),
    };

    static string ExplainPrimary(int code, string message) => code switch
    {
        SQLITE_FULL => DiskFull,
        SQLITE_READONLY => "the save file can only be read",
        SQLITE_PERM => "the save file may not be written",
        SQLITE_IOERR => "the disk reported an error",
        SQLITE_BUSY or SQLITE_LOCKED => InUse,
        SQLITE_CANTOPEN => "the save file cannot be opened",
        SQLITE_CORRUPT => Damaged,
        SQLITE_NOTADB => DamagedOrNoDatabase,
        _ => $"the save file refused it ({message})",
    };

    const string DiskFull = "the disk is full", InUse = "another program is using the save file";
    const string Damaged = "the save file is damaged", DamagedOrNoDatabase = "the save file is damaged, or is no database";

    /// <summary>
    /// What the player can do when the start can't go on for this reason, as a sentence; null when only the log can tell more. A save
    /// that can't be read is never replaced by the game: it may hold progress that a copy no longer has.
    /// </summary>
    public static string? NextStep(string reason) => reason switch
    {
        Damaged or DamagedOrNoDatabase =>
            "If you kept a copy of it, put that in its place; else move it out of its folder, and the game starts afresh.",
        DiskFull => "Free some space on the disk, then start the game again.",
        InUse => "Close the program that uses it, then start the game again.",
        _ => null,
    };

    const string FolderUnwritable = "the data folder can't be written";

    public static string JournalOf(string fileName) => fileName + "-journal";

    // The step answers with the primary code alone; the connection still knows the extended one. A file that can't be opened, or a
    // disk error, is most often the journal beside the file, which can't be made there or is no file.
    void NoteFailure()
    {
        int code = raw.sqlite3_extended_errcode(_conn);
        LostItsFile = code == SQLITE_READONLY_DBMOVED;
        LastFailure = (code & 0xff) is SQLITE_CANTOPEN or SQLITE_IOERR
            ? JournalTrouble(FileName) ?? (FolderIsWritable(FileName) ? null : FolderUnwritable) ?? Explain(code, ErrorMessage)
            : Explain(code, ErrorMessage);
    }

    static string? JournalTrouble(string fileName) =>
        PlainFile.Trouble(JournalOf(fileName)) is { } trouble ? $"the save's journal \"{JournalOf(fileName)}\" is in the way: {trouble}" : null;

    static bool FolderIsWritable(string fileName)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(fileName))!;
        try
        {
            PlainFile.ProveWritable(folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return !Directory.Exists(folder);
        }
    }
}
