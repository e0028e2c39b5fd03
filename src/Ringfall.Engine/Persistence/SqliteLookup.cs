using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Reads one key's value through a statement of its own: a command's reader, record and boxed number
/// would be garbage on every read, and the game asks whether a key is there on every level's windows.
/// Callers hold the store's gate.
/// </summary>
internal sealed class SqliteLookup : IDisposable
{
    private const string Sql = "SELECT value FROM entries WHERE key = $key";

    private readonly sqlite3 database;
    private readonly sqlite3_stmt statement;

    public SqliteLookup(SqliteConnection connection)
    {
        database = connection.Handle ?? throw new InvalidOperationException("The store's connection is not open.");
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(database, Sql, out statement), database);
    }

    public bool Has(string key) => Find(key, static (_, _) => true, false);

    public long? Number(string key) => Find<long?>(key, static (s, type) => type == raw.SQLITE_INTEGER ? raw.sqlite3_column_int64(s, 0) : null, null);

    public string? Text(string key) => Find(key, static (s, type) => type == raw.SQLITE_TEXT ? raw.sqlite3_column_text(s, 0).utf8_to_string() : null, null);

    public void Dispose() => statement.Dispose();

    // The row's value as read, given its type, or missing when the key has no row.
    private T Find<T>(string key, Func<sqlite3_stmt, int, T> read, T missing)
    {
        try
        {
            SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text(statement, 1, key), database);
            var step = raw.sqlite3_step(statement);
            if (step == raw.SQLITE_DONE)
            {
                return missing;
            }

            if (step != raw.SQLITE_ROW)
            {
                SqliteException.ThrowExceptionForRC(step, database);
            }

            return read(statement, raw.sqlite3_column_type(statement, 0));
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }
}
