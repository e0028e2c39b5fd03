using SQLitePCL;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Reads one key's value through a statement of its own, so that a read makes no garbage but the text it
/// answers: the game asks whether a key is there on every level's windows. Callers hold the store's gate.
/// </summary>
internal sealed class SqliteLookup(SqliteDatabase database) : IDisposable
{
    private readonly SqliteStatement statement = database.Prepare("SELECT value FROM entries WHERE key = ?1");

    public bool Has(string key) => Find(key, static (_, _) => true, false);

    public long? Number(string key) => Find<long?>(key, static (s, type) => type == raw.SQLITE_INTEGER ? s.Int64(0) : null, null);

    public string? Text(string key) => Find(key, static (s, type) => type == raw.SQLITE_TEXT ? s.Text(0) : null, null);

    public void Dispose() => statement.Dispose();

    // The row's value as read, given its type, or missing when the key has no row.
    private T Find<T>(string key, Func<SqliteStatement, int, T> read, T missing)
    {
        try
        {
            statement.Bind(1, key);
            return statement.Step() ? read(statement, statement.ColumnType(0)) : missing;
        }
        finally
        {
            // Left on its row, the statement would hold a read of the file open and keep checkpoints from finishing.
            statement.Reset();
        }
    }
}
