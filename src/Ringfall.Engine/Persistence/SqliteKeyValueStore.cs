namespace Ringfall.Engine.Persistence;

/// <summary>
/// The key-value store on disk: one SQLite file, one open connection, one prepared statement per operation.
/// Every write is a transaction of its own, so a crash leaves each key old or new; a write lasts a crash of
/// the process once it returns, and <see cref="Flush"/> syncs it to the disk (see <see cref="SqliteStoreConnection"/>).
/// The log is moved into the file on a worker thread, never in a write (see <see cref="WalCheckpointer"/>).
/// A damaged file is set aside and replaced by a fresh store (see <see cref="SqliteStoreConnection"/>).
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private readonly object gate = new();
    private readonly SqliteDatabase database;
    private readonly SqliteLookup lookup;
    private readonly SqliteUpsert upsert;
    private readonly SqliteStatement delete;
    private readonly SqliteStatement copy;
    private readonly SqliteStatement checkpoint;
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
        database = SqliteStoreConnection.Open(databasePath);
        try
        {
            lookup = new SqliteLookup(database);
            upsert = new SqliteUpsert(database);
            delete = database.Prepare("DELETE FROM entries WHERE key = ?1");
            copy = database.Prepare(
                "INSERT INTO entries (key, value) SELECT ?2, value FROM entries WHERE key = ?1 ON CONFLICT (key) DO UPDATE SET value = excluded.value");
            checkpoint = database.Prepare("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch
        {
            Close();
            throw;
        }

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
            checkpoint.Run();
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
            Close();
        }
    }

    // The statements first: a connection closed with one still open would keep the file open.
    private void Close()
    {
        lookup?.Dispose();
        upsert?.Dispose();
        delete?.Dispose();
        copy?.Dispose();
        checkpoint?.Dispose();
        database.Dispose();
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

    private void Run(SqliteStatement statement, string key, string? toKey = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            statement.Bind(1, key);
            if (toKey != null)
            {
                statement.Bind(2, toKey);
            }

            statement.Run();
            checkpointer.Committed();
        }
    }
}
