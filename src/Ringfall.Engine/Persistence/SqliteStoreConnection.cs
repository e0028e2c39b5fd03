using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Opens the store's database ready for durable writes, and recovers from a damaged file by setting it aside.
/// </summary>
internal static class SqliteStoreConnection
{
    private const int CorruptCode = 11;
    private const int NotADatabaseCode = 26;

    // STRICT with an ANY column keeps each value exactly as written: an integer stays an integer and a text
    // stays a text, so one column holds either kind and a write of one kind replaces the other.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT NOT NULL PRIMARY KEY, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private const string ExpectedColumns = "key TEXT, value ANY";

    private const int LockWaitMilliseconds = 5_000;

    // A log once grown past 1 MiB is cut back to it when it starts again.
    private const string LimitTheLogSize = "PRAGMA journal_size_limit = 1048576";

    public static SqliteDatabase Open(string path)
    {
        var damage = File.Exists(path) ? Check(path) : null;
        if (damage is null)
        {
            var database = TryOpen(path, out damage);
            if (database is not null)
            {
                return database;
            }
        }

        var aside = DamagedFile.SetAside(path);
        Log.Error($"The save file {path} is damaged ({damage}); it was moved to {aside} and a fresh one was started.");
        return TryOpen(path, out damage) ?? throw new IOException($"The fresh save file {path} is damaged too: {damage}");
    }

    /// <summary>
    /// Reads the whole file through a read-only connection, which never checkpoints or deletes the log of a damaged
    /// file, so its bytes stay as they were. Answers why it is damaged, or null.
    /// </summary>
    private static string? Check(string path)
    {
        try
        {
            using var database = SqliteDatabase.Open(path, SqliteOpenMode.ReadOnly);
            var answer = database.Execute("PRAGMA quick_check");
            return answer == "ok" ? SchemaFault(database) : answer ?? "no answer from the check";
        }
        catch (SqliteException e)
        {
            // Anything else (a journal that only a writer may roll back) is left to the read-write open.
            return IsDamage(e) ? e.Message : null;
        }
    }

    /// <summary>The open connection, or null with the reason when the file is damaged; other failures throw.</summary>
    private static SqliteDatabase? TryOpen(string path, out string damage)
    {
        SqliteDatabase? database = null;
        try
        {
            database = SqliteDatabase.Open(path, SqliteOpenMode.ReadWriteCreate);

            // In WAL mode a commit is in the log once it returns, so it outlives a crash of the process; NORMAL
            // leaves the sync to checkpoints (Flush, closing), so a save costs the frame no wait on the disk.
            // Only a power cut before the next checkpoint could take the latest commits back, never half of one.
            // Where WAL is not available the rollback journal stays, which FULL keeps atomic and durable.
            var journal = database.Execute("PRAGMA journal_mode = WAL");
            database.Execute(string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase) ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = FULL");

            // Checkpoints are the worker's (WalCheckpointer), never a commit's.
            database.Execute("PRAGMA wal_autocheckpoint = 0");
            ShareTheFile(database);
            database.Execute(CreateTable);
            damage = "";
            return database;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = e.Message;
            database?.Dispose();
            return null;
        }
        catch (SqliteException e)
        {
            database?.Dispose();
            throw new IOException($"cannot open the save file {path}: {e.Message}", e);
        }
        catch
        {
            database?.Dispose();
            throw;
        }
    }

    /// <summary>A second connection to an open store's file, for the checkpoints of <see cref="WalCheckpointer"/>.</summary>
    public static SqliteDatabase OpenForCheckpoints(string path)
    {
        var database = SqliteDatabase.Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            database.Execute("PRAGMA synchronous = NORMAL");
            ShareTheFile(database);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    // Two connections take turns at the write lock: SQLite's own wait retries within a millisecond.
    private static void ShareTheFile(SqliteDatabase database)
    {
        database.WaitForLocks(LockWaitMilliseconds);
        database.Execute(LimitTheLogSize);
    }

    /// <summary>Why an entries table made by something else cannot be used, or null when it is this store's (or absent).</summary>
    private static string? SchemaFault(SqliteDatabase database)
    {
        var columns = database.Execute("SELECT group_concat(name || ' ' || type, ', ') FROM pragma_table_info('entries')");
        return columns is null or ExpectedColumns ? null : $"the entries table has the columns ({columns}) instead of ({ExpectedColumns})";
    }

    private static bool IsDamage(SqliteException e) => e.ResultCode is CorruptCode or NotADatabaseCode;
}
