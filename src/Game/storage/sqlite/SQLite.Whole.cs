using SQLitePCL;

namespace GubboRun.Game;

// Whether a file that was being written when the game stopped holds a whole database, asked without writing to it.
public partial class SQLite
{
    const int SQLITE_OPEN_READONLY = 1;

    /// <summary>
    /// True when the file is a database whose every page checks, and which holds the table. A copy cut short lacks pages, or its
    /// first page, or holds nothing yet; the library's own lines about such a file are not the game's errors, so none is logged.
    /// </summary>
    public static bool HoldsWholeDatabase(string fileName, string table)
    {
        if (raw.sqlite3_open_v2(fileName, out var connection, SQLITE_OPEN_READONLY, null) != SQLITE_OK)
        {
            connection?.Dispose();
            return false;
        }

        using (connection)
        {
            return FirstValue(connection, "PRAGMA integrity_check;") == "ok"
                && FirstValue(connection, $"SELECT name FROM sqlite_master WHERE type = 'table' AND name = '{table}';") == table;
        }
    }

    static string? FirstValue(sqlite3 connection, string statement)
    {
        if (raw.sqlite3_prepare_v2(connection, statement, out var prepared) != SQLITE_OK)
        {
            prepared?.Dispose();
            return null;
        }

        using (prepared)
            return raw.sqlite3_step(prepared) == SQLITE_ROW ? raw.sqlite3_column_text(prepared, 0).utf8_to_string() : null;
    }
}
