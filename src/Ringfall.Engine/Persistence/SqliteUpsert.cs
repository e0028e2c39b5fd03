using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Writes one key's value through a statement of its own, text encoded into a kept buffer: a command's
/// parameter would make a string, a boxed number and a UTF-8 copy on every save, and saves come every level.
/// Each write is a transaction of its own; callers hold the store's gate.
/// </summary>
internal sealed class SqliteUpsert : IDisposable
{
    private const string Sql =
        "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    private readonly sqlite3 database;
    private readonly sqlite3_stmt statement;
    private byte[] utf8 = new byte[4096];

    public SqliteUpsert(SqliteConnection connection)
    {
        database = connection.Handle ?? throw new InvalidOperationException("The store's connection is not open.");
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(database, Sql, out statement), database);
    }

    public void Write(string key, long value)
    {
        Bind(key);
        Run(raw.sqlite3_bind_int64(statement, 2, value));
    }

    public void Write(string key, ReadOnlySpan<char> text)
    {
        Bind(key);
        var length = Encoding.UTF8.GetByteCount(text);
        if (length > utf8.Length)
        {
            utf8 = new byte[length];
        }

        Encoding.UTF8.GetBytes(text, utf8);

        // An empty span has no address, which SQLite would bind as NULL: the empty text goes as a string.
        Run(length == 0 ? raw.sqlite3_bind_text(statement, 2, string.Empty) : raw.sqlite3_bind_text(statement, 2, utf8.AsSpan(0, length)));
    }

    public void Dispose() => statement.Dispose();

    private void Bind(string key) => SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text(statement, 1, key), database);

    private void Run(int bound)
    {
        try
        {
            SqliteException.ThrowExceptionForRC(bound, database);
            SqliteException.ThrowExceptionForRC(raw.sqlite3_step(statement), database);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }
}
