using Microsoft.Data.Sqlite;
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

    private const int BusyTimeoutMilliseconds = 5_000;
    private const int LogSizeLimit = 1 << 20;

    public static SqliteConnection Open(string path)
    {
        var damage = File.Exists(path) ? Check(path) : null;
        if (damage is null)
        {
            var connection = TryOpen(path, out damage);
            if (connection is not null)
            {
                return connection;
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
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            var answer = Execute(connection, "PRAGMA quick_check") as string;
            return answer == "ok" ? SchemaFault(connection) : answer ?? "no answer from the check";
        }
        catch (SqliteException e)
        {
            // Anything else (a journal that only a writer may roll back) is left to the read-write open.
            return IsDamage(e) ? e.Message : null;
        }
    }

    /// <summary>The open connection, or null with the reason when the file is damaged; other failures throw.</summary>
    private static SqliteConnection? TryOpen(string path, out string damage)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();

            // In WAL mode a commit is in the log once it returns, so it outlives a crash of the process; NORMAL
            // leaves the sync to checkpoints (Flush, closing), so a save costs the frame no wait on the disk.
            // Only a power cut before the next checkpoint could take the latest commits back, never half of one.
            // Where WAL is not available the rollback journal stays, which FULL keeps atomic and durable.
            var journal = Execute(connection, "PRAGMA journal_mode = WAL") as string;
            Execute(connection, string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase) ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = FULL");

            // Checkpoints are the worker's (WalCheckpointer), never a commit's.
            Execute(connection, "PRAGMA wal_autocheckpoint = 0");
            ShareTheFile(connection);
            Execute(connection, CreateTable);
            damage = "";
            return connection;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = e.Message;
            connection.Dispose();
            return null;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new IOException($"cannot open the save file {path}: {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A second connection to an open store's file, for the checkpoints of <see cref="WalCheckpointer"/>.</summary>
    public static SqliteConnection OpenForCheckpoints(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA synchronous = NORMAL");
            ShareTheFile(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Two connections take turns at the write lock: SQLite's own wait retries within a millisecond, where the
    // library's retry would sleep far longer. A log once grown long is cut back when it starts again.
    private static void ShareTheFile(SqliteConnection connection)
    {
        Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
        Execute(connection, $"PRAGMA journal_size_limit = {LogSizeLimit}");
    }

    /// <summary>Why an entries table made by something else cannot be used, or null when it is this store's (or absent).</summary>
    private static string? SchemaFault(SqliteConnection connection)
    {
        var columns = Execute(connection, "SELECT group_concat(name || ' ' || type, ', ') FROM pragma_table_info('entries')") as string;
        return columns is null or ExpectedColumns ? null : $"the entries table has the columns ({columns}) instead of ({ExpectedColumns})";
    }

    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is CorruptCode or NotADatabaseCode;

    // No pooling: closing must release the file, so that a damaged one can be moved.
    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    private static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
