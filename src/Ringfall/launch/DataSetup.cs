using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Launch;

/// <summary>Opens the player's data folder: the save store, the log file and the settings.</summary>
public static class DataSetup
{
    private static readonly Dictionary<string, DataFolderLock> HeldFolders = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether this run reads and writes the data folder: the window always does, but for the monkey;
    /// a headless run or the monkey only with --data-dir, so scripted runs never touch the player's progress.
    /// </summary>
    public static bool KeepsData(GameOptions options) => (!options.Headless && !options.Monkey) || options.DataDir != null;

    /// <summary>
    /// World options over the data folder's store (or an in-memory one); call before the world is made.
    /// Throws <see cref="DataFolderUnavailableException"/> when the folder cannot be used or another run holds it.
    /// </summary>
    public static WorldOptions Open(GameOptions options) => Open(options, path => new SqliteKeyValueStore(path));

    /// <summary>
    /// As <see cref="Open(GameOptions)"/>, with the save's database opened on a worker thread so that
    /// the world can be made meanwhile; <see cref="Confirm"/> waits for it.
    /// </summary>
    public static WorldOptions OpenInBackground(GameOptions options) =>
        Open(options, path => new OpeningStore(() => new SqliteKeyValueStore(path)));

    /// <summary>Waits for a save opened in the background; throws <see cref="DataFolderUnavailableException"/> as opening it at once would.</summary>
    public static void Confirm(GameOptions options, WorldOptions world)
    {
        try
        {
            _ = (world.Store as OpeningStore)?.Opened;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unavailable(options, e);
        }
    }

    private static WorldOptions Open(GameOptions options, Func<string, IKeyValueStore> openStore)
    {
        Log.Forced = options.Verbose;
        // The terminal shows what went wrong; the log file, and --verbose, keep the rest too.
        Log.AddSink(new StreamLogSink(Console.Error, options.Verbose ? LogLevel.Info : LogLevel.Warning));
        if (!KeepsData(options))
        {
            return new WorldOptions { Seed = options.Seed };
        }

        try
        {
            var folder = DataFolder.Create(options.DataDir);

            // A screen opened over a sample state must not write the sample into the player's save.
            var preview = options.Open != null;
            if (!preview)
            {
                Hold(folder);
            }

            Log.AddSink(StreamLogSink.OpenFile(DataFolder.LogPath(folder)));
            return new WorldOptions
            {
                Seed = options.Seed,
                Store = preview ? new MemoryKeyValueStore() : openStore(DataFolder.DatabasePath(folder)),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unavailable(options, e);
        }
    }

    private static DataFolderUnavailableException Unavailable(GameOptions options, Exception e) =>
        new($"cannot use the data folder {options.DataDir ?? DataFolder.Locate()}: {e.Message}");

    /// <summary>Reads settings.json from the data folder into the current world.</summary>
    public static void LoadSettings(GameOptions options)
    {
        if (KeepsData(options))
        {
            GameSettings.Load(Path.Combine(DataFolder.Create(options.DataDir), GameSettings.FileName));
        }
    }

    /// <summary>Takes the folder's lock for the rest of the process (once per folder).</summary>
    private static void Hold(string folder)
    {
        if (HeldFolders.ContainsKey(folder))
        {
            return;
        }

        HeldFolders[folder] = DataFolderLock.TryAcquire(folder)
            ?? throw new DataFolderUnavailableException($"already running with data folder {folder}");
    }
}
