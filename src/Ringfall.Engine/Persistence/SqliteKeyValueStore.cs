using Microsoft.Data.Sqlite;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// The key-value store on disk: one SQLite file, one open connection, one prepared command per operation.
/// Every write is a transaction of its own, so a crash leaves each key old or new; a write lasts a crash of
/// the process once it returns, and <see cref="Flush"/> syncs it to the disk (see <see cref="SqliteStoreConnection"/>).
/// The log is moved into the file on a worker thread, never in a write (see <see cref="WalCheckpointer"/>).
/// A damaged file is set aside and replaced by a fresh store (see <see cref="SqliteStoreConnection"/>).
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteLookup lookup;
    private readonly SqliteUpsert upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand copy;
    private readonly SqliteCommand checkpoint;
    private readonly WalCheckpointer checkpointer;
    private bool disposed;

    /// <summary>Opens (or makes) the store; a file that cannot be opened at all throws an <see cref="IOException"/>.</summary>
    public SqliteKeyValueStore(string databasePath)
        : this(databasePath, static work => ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false))
    {
    }

    /// <summary>The store with its checkpoints given to <paramref name="queueCheckpoint"/> to run on another thread.</summary>
    internal SqliteKeyValueStore(string databasePath, Action<IThreadPoolWorkItem> queueCheckpoint)
    {
        connection = SqliteStoreConnection.Open(databasePath);
        lookup = new SqliteLookup(connection);
        upsert = new SqliteUpsert(connection);
        delete = Prepare("DELETE FROM entries WHERE key = $key", "$key");
        copy = Prepare(
            "INSERT INTO entries (key, value) SELECT $to, value FROM entries WHERE key = $key ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            "$key",
            "$to");
        checkpoint = Prepare("PRAGMA wal_checkpoint(TRUNCATE)");
        checkpointer = new WalCheckpointer(databasePath, gate, queueCheckpoint);
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key, static (l, k) => l.Number(k)) is { } value ? (int)value : defaultValue;

    public void SetInt(string key, int value) => Upsert(key, value, default);

    public string GetString(string key, string defaultValue = "") => Read(key, static (l, k) => l.Text(k)) ?? defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetText(key, value);
    }

    public void SetText(string key, ReadOnlySpan<char> value) => Upsert(key, null, value);

    public bool HasKey(string key) => Read(key, static (l, k) => l.Has(k));

    public void DeleteKey(string key) => Run(delete, key);

    public void Copy(string key, string toKey)
    {
        ArgumentNullException.ThrowIfNull(toKey);
        Run(copy, key, toKey);
    }

    /// <summary>Moves the write-ahead log into the database file with a sync, so the file alone holds everything.</summary>
    public void Flush()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            checkpoint.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        // Outside the gate: a checkpoint under way may be waiting for it, and is let finish first.
        checkpointer.Dispose();
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            lookup.Dispose();
            upsert.Dispose();
            delete.Dispose();
            copy.Dispose();
            checkpoint.Dispose();
            connection.Dispose();
        }
    }

    private T Read<T>(string key, Func<SqliteLookup, string, T> read)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return read(lookup, key);
        }
    }

    // A number when one is given, else the text.
    private void Upsert(string key, long? number, ReadOnlySpan<char> text)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (number is { } value)
            {
                upsert.Write(key, value);
            }
            else
            {
                upsert.Write(key, text);
            }

            checkpointer.Committed();
        }
    }

    private void Run(SqliteCommand command, string key, object? value = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            command.Parameters[0].Value = key;
            if (value != null)
            {
                command.Parameters[1].Value = value;
            }

            command.ExecuteNonQuery();
            checkpointer.Committed();
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }
}
