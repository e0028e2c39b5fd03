using SQLitePCL;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// A prepared statement of a <see cref="SqliteDatabase"/>: values bound by position (?1, ?2), rows stepped
/// through, then <see cref="Reset"/> for the next run. Binding numbers, spans and short texts and stepping
/// make no garbage. One thread at a time.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    private readonly SqliteDatabase database;
    private readonly sqlite3_stmt handle;

    public SqliteStatement(SqliteDatabase database, sqlite3_stmt handle)
    {
        this.database = database;
        this.handle = handle;
    }

    public void Bind(int position, long value) => database.Check(raw.sqlite3_bind_int64(handle, position, value));

    public void Bind(int position, string value) => database.Check(raw.sqlite3_bind_text(handle, position, value));

    /// <summary>Binds text already encoded as UTF-8.</summary>
    public void Bind(int position, ReadOnlySpan<byte> utf8) =>

        // An empty span has no address, which SQLite would bind as NULL: the empty text goes as a string.
        database.Check(utf8.IsEmpty ? raw.sqlite3_bind_text(handle, position, string.Empty) : raw.sqlite3_bind_text(handle, position, utf8));

    /// <summary>Moves to the next row: true on a row, false past the last; a failure throws.</summary>
    public bool Step()
    {
        var result = raw.sqlite3_step(handle);
        database.Check(result);
        return result == raw.SQLITE_ROW;
    }

    /// <summary>Steps through every row, then resets: for a statement run for what it changes.</summary>
    public void Run()
    {
        try
        {
            while (Step())
            {
            }
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>The row's value type in <paramref name="column"/>: raw.SQLITE_INTEGER, raw.SQLITE_TEXT, ...</summary>
    public int ColumnType(int column) => raw.sqlite3_column_type(handle, column);

    public long Int64(int column) => raw.sqlite3_column_int64(handle, column);

    /// <summary>The row's value in <paramref name="column"/> as text, or null when it is NULL.</summary>
    public string? Text(int column) => ColumnType(column) == raw.SQLITE_NULL ? null : raw.sqlite3_column_text(handle, column).utf8_to_string();

    /// <summary>Ready to run again, with no value bound.</summary>
    public void Reset()
    {
        // The result repeats the last step's failure, which that step threw already.
        raw.sqlite3_reset(handle);
        raw.sqlite3_clear_bindings(handle);
    }

    public void Dispose() => handle.Dispose();
}
