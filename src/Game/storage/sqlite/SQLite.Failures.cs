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

    /// <summary>The plain reason of the newest failed prepare or step; null until one fails. Read under <see cref="myLock"/>.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>Says in plain words why the save file could not be used, from a result code and the library's own message.</summary>
    public static string Explain(int code, string message) => (code & 0xff) switch
    {
        SQLITE_FULL => "the disk is full",
        SQLITE_READONLY => "the save file can only be read",
        SQLITE_PERM => "the save file may not be written",
        SQLITE_IOERR => "the disk reported an error",
        SQLITE_BUSY or SQLITE_LOCKED => "another program is using the save file",
        SQLITE_CANTOPEN => "the save file cannot be opened",
        SQLITE_CORRUPT or SQLITE_NOTADB => "the save file is damaged",
        _ => $"the save file refused it ({message})",
    };

    void NoteFailure(int code) => LastFailure = Explain(code, ErrorMessage);
}
