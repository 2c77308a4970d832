using SQLitePCL;

namespace GubboRun.Game;

/// <summary>One SQLite connection and the lock that serialises its statements. Failures are logged and answered with false.</summary>
public partial class SQLite
{
    public const int SQLITE_OK = 0;
    public const int SQLITE_ROW = 100;
    public const int SQLITE_DONE = 101;
    public const int SQLITE_INTEGER = 1;
    public const int SQLITE_FLOAT = 2;
    public const int SQLITE_TEXT = 3;
    public const int SQLITE_BLOB = 4;
    public const int SQLITE_NULL = 5;

    public readonly Lock myLock = new();

    static SQLite() => Batteries_V2.Init();

    ~SQLite()
    {
        if (!isOpen)
            return;

        Log.WriteErrorThreaded("Database not closed properly. Attempting to close");
        close();
    }

    public sqlite3? _conn { get; private set; }

    public bool isOpen => _conn is not null;

    /// <summary>The file of the newest open, whose folder and journal explain some failures.</summary>
    public string FileName { get; private set; } = "";

    public long LastInsertRowId => raw.sqlite3_last_insert_rowid(_conn);

    /// <summary>The rows that the newest statement wrote.</summary>
    public int Changes => raw.sqlite3_changes(_conn);

    public bool IsInTransaction => isOpen && raw.sqlite3_get_autocommit(_conn) == 0;

    public string ErrorMessage => raw.sqlite3_errmsg(_conn).utf8_to_string();

    public bool open(string fileName)
    {
        if (isOpen)
            return true;

        FileName = fileName;
        // The library opens the journal itself, when it first needs it, and would then take what stands there for a damaged save.
        if (PlainFile.Trouble(fileName) is null && JournalTrouble(fileName) is { } journal)
        {
            Log.WriteErrorThreaded($"error opening {fileName} code {SQLITE_CANTOPEN}: {journal}");
            return false;
        }

        int code = raw.sqlite3_open(fileName, out var connection);
        if (code == SQLITE_OK && raw.sqlite3_db_readonly(connection, "main") != 1)
        {
            _conn = connection;
            return true;
        }

        // The library hands out a handle even when it fails. A file that it could open only for reading would lose every save.
        connection?.Dispose();
        Log.WriteErrorThreaded(code == SQLITE_OK
            ? $"error opening {fileName} code {SQLITE_READONLY}: {Explain(SQLITE_READONLY, "")}"
            : $"error opening {fileName} code {code}: {PlainFile.Trouble(fileName) ?? Explain(code, raw.sqlite3_errstr(code).utf8_to_string())}");
        return false;
    }

    public void close()
    {
        _conn?.Dispose();
        _conn = null;
    }

    /// <summary>The prepared statement, which the caller disposes; null after a logged failure.</summary>
    internal sqlite3_stmt? Prepare(string statement)
    {
        (LastFailure, LostItsFile) = (null, false);
        int code = raw.sqlite3_prepare_v2(_conn, statement, out var prepared);
        if (code == SQLITE_OK)
            return prepared;

        Log.WriteErrorThreaded($"error in statement prepare {statement}: {ErrorMessage} code {code}");
        NoteFailure();
        prepared?.Dispose();
        return null;
    }

    internal void ReportBindFailure(string statement) =>
        Log.WriteErrorThreaded($"error in statement bind values {statement}: {ErrorMessage}");

    /// <summary>Runs a statement that must finish without giving a row.</summary>
    internal bool StepToEnd(sqlite3_stmt prepared, string statement)
    {
        int code = raw.sqlite3_step(prepared);
        return code == SQLITE_DONE || FailStep(statement, code);
    }

    /// <summary>Hands each row to <paramref name="readRow"/> until it answers false or the rows end. False only when a step fails.</summary>
    internal bool StepThroughRows(sqlite3_stmt prepared, string statement, int rowLimit, Func<bool> readRow)
    {
        for (int rows = 0; rows <= rowLimit; rows++)
        {
            int code = raw.sqlite3_step(prepared);
            if (code != SQLITE_ROW)
                return code is SQLITE_DONE or SQLITE_OK || FailStep(statement, code);
            if (!readRow())
                return true;
        }

        Log.WriteErrorThreaded("sqlite broke out of endless loop");
        return true;
    }

    bool FailStep(string statement, int code)
    {
        Log.WriteErrorThreaded($"error in statement step {statement}: {ErrorMessage} code {code}");
        NoteFailure();
        return false;
    }
}
