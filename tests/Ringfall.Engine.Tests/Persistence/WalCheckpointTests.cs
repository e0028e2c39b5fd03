using System.Globalization;
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

/// <summary>The write-ahead log goes into the database file on another thread, never in a write, and stays short.</summary>
public sealed class WalCheckpointTests : IDisposable
{
    // Past SQLite's own checkpoint at 1,000 pages of log, one page a commit.
    private const int ManyCommits = 2_500;

    private readonly TempFolder folder = new();

    private string LogPath => folder.DatabasePath + "-wal";

    [Fact]
    public void WritesLeaveTheLogToTheWorkerThatMovesItIntoTheFileAndStartsItAgain()
    {
        var held = new List<IThreadPoolWorkItem>();
        using var store = new SqliteKeyValueStore(folder.DatabasePath, held.Add);
        for (var i = 0; i < ManyCommits; i++)
        {
            store.SetString(Key(i), "value " + i);
        }

        var grown = new FileInfo(LogPath).Length;
        Assert.True(FileAloneHolds() == 0, "a write moved the log into the database file itself");
        Assert.True(held.Count == 1, $"{held.Count} checkpoints queued, where one still waiting for the worker stands for all");

        var worker = new Thread(held[0].Execute);
        worker.Start();
        worker.Join();

        Assert.Equal(ManyCommits, FileAloneHolds());
        Assert.True(new FileInfo(LogPath).Length < grown / 4, $"the log of {grown} bytes is {new FileInfo(LogPath).Length} after the checkpoint");
    }

    [Fact]
    public void TheLogStaysShortOverManyCommits()
    {
        const int commits = 10_000;
        const int commitsAFrame = 20;
        const long bound = 8 << 20;
        long longest = 0;
        // Each checkpoint on a thread of its own: a test host's busy thread pool must not stand in for the worker.
        using (var store = new SqliteKeyValueStore(folder.DatabasePath, static work => new Thread(work.Execute) { IsBackground = true }.Start()))
        {
            for (var i = 0; i < commits; i++)
            {
                store.SetString(Key(i % 50), new string('x', 1_000) + i);
                longest = Math.Max(longest, new FileInfo(LogPath).Length);

                // A game writes a few times a frame at most, never without a pause.
                if (i % commitsAFrame == 0)
                {
                    Thread.Sleep(1);
                }
            }

            Assert.Equal(new string('x', 1_000) + (commits - 1), store.GetString(Key((commits - 1) % 50)));
        }

        Assert.True(longest < bound, $"the log grew to {longest} bytes over {commits} commits");
    }

    public void Dispose() => folder.Dispose();

    private static string Key(int i) => "key" + i.ToString(CultureInfo.InvariantCulture);

    // How many of the written keys the database file holds without its log, as a power cut could leave it.
    private int FileAloneHolds()
    {
        var copy = Path.Combine(folder.Path, $"copy-{Guid.NewGuid():N}.db");
        File.Copy(folder.DatabasePath, copy);
        using var store = new SqliteKeyValueStore(copy, static _ => { });
        return Enumerable.Range(0, ManyCommits).Count(i => store.HasKey(Key(i)));
    }
}
