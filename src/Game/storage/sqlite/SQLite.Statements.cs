/*
 * Runs SQL text with loosely typed parameters and gives rows back as object arrays. The plain
 * forms take myLock and call their _noLock twins, which a caller that already holds the lock can
 * use directly. Both kinds go through PrepareAndBind, step the statement and dispose it, and they
 * report failure by returning false.
 */
using System.Text;
using SQLitePCL;

namespace GubboRun.Game;

// Statements with loosely typed lists of binds and results. The _noLock forms expect the caller to hold myLock.
public partial class SQLite
{
    const int RowLimit = 1_000_000;

    public bool executeNonSelect(string statement, List<object?>? binds = null)
    {
        lock (myLock)
            return executeNonSelect_noLock(statement, binds);
    }

    public bool executeNonSelect_noLock(string statement, List<object?>? binds = null)
    {
        // Null here means that the connection is closed, or that preparing or binding failed;
        // using accepts null and disposes nothing.
        using var prepared = PrepareAndBind(statement, binds);
        return prepared is not null && StepToEnd(prepared, statement);
    }

    public bool executeSelect(string statement, List<object?>? binds, List<object?[]> results)
    {
        lock (myLock)
            return executeSelect_noLock(statement, binds, results);
    }

    /// <summary>Appends the rows to <paramref name="results"/>, which a failed step empties.</summary>
    public bool executeSelect_noLock(string statement, List<object?>? binds, List<object?[]> results)
    {
        using var prepared = PrepareAndBind(statement, binds);
        // No row was read yet, so the list keeps what the caller had in it.
        if (prepared is null)
            return false;

        bool succeeded = StepThroughRows(prepared, statement, RowLimit, () =>
        {
            // The row is copied out at once, because its column values last only until the next
            // step.
            results.Add(readRow(prepared));
            return true;
        });
        // Keeps a partial result from passing for a whole one. Rows that were in the list before
        // the call go too.
        if (!succeeded)
            results.Clear();
        return succeeded;
    }

    /// <summary>
    /// The caller owns the returned statement and must dispose it. After a failed bind it is
    /// disposed here, as the caller gets only null.
    /// </summary>
    sqlite3_stmt? PrepareAndBind(string statement, List<object?>? binds)
    {
        if (!isOpen || Prepare(statement) is not { } prepared)
            return null;
        if (bindValues(prepared, binds))
            return prepared;

        ReportBindFailure(statement);
        prepared.Dispose();
        return null;
    }

    static bool bindValues(sqlite3_stmt prepared, List<object?>? binds)
    {
        // With no list the count is null, the comparison is false and the loop is skipped.
        for (int i = 0; i < binds?.Count; i++)
        {
            // SQLite numbers parameters from 1, so binds[0] goes to parameter 1. A null is bound
            // as empty text, not as NULL.
            if (!Bind(prepared, i + 1, binds[i] ?? ""))
                return false;
        }

        return true;
    }

    static bool Bind(sqlite3_stmt prepared, int parameter, object value)
    {
        int? code = value switch
        {
            int number => raw.sqlite3_bind_int(prepared, parameter, number),
            long number => raw.sqlite3_bind_int64(prepared, parameter, number),
            double number => raw.sqlite3_bind_double(prepared, parameter, number),
            float number => raw.sqlite3_bind_double(prepared, parameter, number),
            byte[] bytes => raw.sqlite3_bind_blob(prepared, parameter, bytes),
            string text => raw.sqlite3_bind_text(prepared, parameter, text),
            _ => null,
        };
        if (code is null)
            Log.WriteErrorThreaded($"bad type for bind value {value.GetType().Name}");
        // An unsupported type, such as bool, leaves the code null, which is not equal to
        // SQLITE_OK, so the bind fails.
        return code == SQLITE_OK;
    }

    static object?[] readRow(sqlite3_stmt prepared)
    {
        var row = new object?[raw.sqlite3_column_count(prepared)];
        for (int column = 0; column < row.Length; column++)
            row[column] = ReadColumn(prepared, column);
        return row;
    }

    static object? ReadColumn(sqlite3_stmt prepared, int column)
    {
        int type = raw.sqlite3_column_type(prepared, column);
        switch (type)
        {
            case SQLITE_INTEGER:
                // Integers come back as long, even those bound as int, so unboxing one straight to
                // int throws.
                return raw.sqlite3_column_int64(prepared, column);
            case SQLITE_FLOAT:
                return raw.sqlite3_column_double(prepared, column);
            case SQLITE_TEXT:
                return Encoding.UTF8.GetString(raw.sqlite3_column_blob(prepared, column));
            case SQLITE_BLOB:
                // The span points into SQLite's own memory, which the next step may reuse, so the
                // bytes are copied.
                return raw.sqlite3_column_blob(prepared, column).ToArray();
            case SQLITE_NULL:
                return null;
            default:
                Log.WriteErrorThreaded($"unexpected sqlite type {type}");
                return null;
        }
    }
}
