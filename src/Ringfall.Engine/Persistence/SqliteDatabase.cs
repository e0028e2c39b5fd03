using SQLitePCL;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// One open connection to a SQLite file, on the native library directly: the statements it prepares, and
/// SQLite's failures turned into <see cref="SqliteException"/>. Disposing it closes the file, once its
/// statements are disposed.
/// </summary>
internal sealed class SqliteDatabase : IDisposable
{
    private readonly sqlite3 handle;

    static SqliteDatabase() => Batteries_V2.Init();

    private SqliteDatabase(sqlite3 handle) => this.handle = handle;

    public static SqliteDatabase Open(string path, SqliteOpenMode mode)
    {
        ArgumentNullException.ThrowIfNull(path);
        var flags = mode switch
        {
            SqliteOpenMode.ReadOnly => raw.SQLITE_OPEN_READONLY,
            SqliteOpenMode.ReadWrite => raw.SQLITE_OPEN_READWRITE,
            _ => raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE,
        };

        // SQLite hands back a connection even when the open fails, to tell why; it is closed all the same.
        var result = raw.sqlite3_open_v2(path, out var handle, flags, null);
        if (result != raw.SQLITE_OK)
        {
            var failure = Failure(result, handle);
            handle.Dispose();
            throw failure;
        }

        return new SqliteDatabase(handle);
    }

    /// <summary>Lets SQLite wait up to <paramref name="milliseconds"/> for a lock another connection holds.</summary>
    public void WaitForLocks(int milliseconds) => Check(raw.sqlite3_busy_timeout(handle, milliseconds));

    /// <summary>A statement kept to run many times; its values are bound, never written into <paramref name="sql"/>.</summary>
    public SqliteStatement Prepare(string sql)
    {
        ArgumentNullException.ThrowIfNull(sql);
        var result = raw.sqlite3_prepare_v2(handle, sql, out var statement);
        if (result != raw.SQLITE_OK)
        {
            var failure = Failure(result, handle);
            statement.Dispose();
            throw failure;
        }

        return new SqliteStatement(this, statement);
    }

    /// <summary>Runs one statement to its end; answers the first value of its first row as text, or null.</summary>
    public string? Execute(string sql)
    {
        using var statement = Prepare(sql);
        if (!statement.Step())
        {
            return null;
        }

        var answer = statement.Text(0);
        statement.Run();
        return answer;
    }

    /// <summary>Throws SQLite's failure when <paramref name="result"/> is one.</summary>
    public void Check(int result)
    {
        if (result is not (raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE))
        {
            throw Failure(result, handle);
        }
    }

    public void Dispose() => handle.Dispose();

    // The connection's own message tells more than the code's, when there is a connection to ask.
    private static SqliteException Failure(int result, sqlite3 handle) =>
        new(result, (handle.IsInvalid ? raw.sqlite3_errstr(result) : raw.sqlite3_errmsg(handle)).utf8_to_string());
}
