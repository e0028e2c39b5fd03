using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Moves the store's write-ahead log into the database file on a worker thread, on a connection of its own,
/// every <see cref="CommitsPerCheckpoint"/> commits, so no save pays for a checkpoint or its syncs. The log
/// starts again from its beginning only at the first write after a checkpoint that moved all of it, and that
/// write syncs the log's new header: so after such a checkpoint this worker writes once itself, and the log
/// stays as long as the commits between two checkpoints without a save waiting on the disk.
/// </summary>
internal sealed class WalCheckpointer : IThreadPoolWorkItem, IDisposable
{
    public const int CommitsPerCheckpoint = 200;

    // Checkpoints in a row while the store keeps writing, before leaving the restart to the next round.
    private const int MaxTries = 4;

    private readonly object gate = new();
    private readonly object storeGate;
    private readonly string path;
    private readonly Action<IThreadPoolWorkItem> queue;
    private SqliteDatabase? database;
    private SqliteStatement? checkpoint;
    private SqliteStatement? restart;
    private int commits;
    private int queued;
    private bool disposed;

    /// <summary>
    /// Checkpoints the store at <paramref name="databasePath"/>, whose writes hold <paramref name="storeGate"/>,
    /// through work given to <paramref name="queue"/>, starting with one now.
    /// </summary>
    public WalCheckpointer(string databasePath, object storeGate, Action<IThreadPoolWorkItem> queue)
    {
        path = databasePath;
        this.storeGate = storeGate;
        this.queue = queue;

        // A log the last session's close removed is made again by the first write, with a sync: let it be this one.
        Queue();
    }

    /// <summary>Counts a commit of the store's connection (one thread at a time) and queues a checkpoint when it is time.</summary>
    public void Committed()
    {
        if (++commits % CommitsPerCheckpoint == 0)
        {
            Queue();
        }
    }

    public void Execute()
    {
        // Cleared first: commits made while this one runs queue the next.
        Volatile.Write(ref queued, 0);
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            try
            {
                CheckpointAndRestart();
            }
            catch (IOException e)
            {
                Log.Warning($"The save file's log could not be moved into {path}: {e.Message}; the next checkpoint tries again.");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            checkpoint?.Dispose();
            restart?.Dispose();
            database?.Dispose();
        }
    }

    private void Queue()
    {
        if (Interlocked.Exchange(ref queued, 1) == 0)
        {
            queue(this);
        }
    }

    private void CheckpointAndRestart()
    {
        database ??= SqliteStoreConnection.OpenForCheckpoints(path);
        checkpoint ??= database.Prepare("PRAGMA wal_checkpoint(PASSIVE)");

        // Any write restarts a log moved whole; this one changes nothing the store keeps.
        restart ??= database.Prepare("PRAGMA user_version = 0");

        // The copy and its syncs while the store goes on writing, again while it wrote during the last one.
        int before;
        bool movedAll;
        var tries = 0;
        do
        {
            before = Volatile.Read(ref commits);
            movedAll = MovedAll();
        }
        while (movedAll && Volatile.Read(ref commits) != before && ++tries < MaxTries);

        // The log starts again at the next write only if nothing was committed since it was moved whole, and
        // that write syncs it: so the restart is this worker's write, while the store waits for it and for the
        // move of what it wrote during the last checkpoint (most often nothing, else a few pages).
        lock (storeGate)
        {
            if (movedAll && (commits == before || MovedAll()))
            {
                restart.Run();
            }
        }
    }

    private bool MovedAll()
    {
        try
        {
            // busy, frames in the log, frames moved; -1 frames when the file is not in WAL mode.
            return checkpoint!.Step() && checkpoint.Int64(0) == 0 && checkpoint.Int64(1) >= 0 && checkpoint.Int64(2) == checkpoint.Int64(1);
        }
        finally
        {
            checkpoint!.Reset();
        }
    }
}
