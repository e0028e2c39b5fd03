using System.Diagnostics;
using System.Globalization;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.StoreWriter;

namespace Ringfall.Engine.Tests.Persistence;

/// <summary>
/// Kills a process that writes in a tight loop, at a random moment, again and again: every key must come back
/// whole and at least as new as the last write the store acknowledged.
/// </summary>
public sealed class StoreDurabilityTests
{
    private const int Rounds = 12;

    [Fact]
    public void KilledWriterLeavesEveryKeyWholeAndAcknowledgedWritesKept()
    {
        using var folder = new TempFolder();
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var acknowledged = new Dictionary<string, int>();

        for (var round = 1; round <= Rounds; round++)
        {
            var killDelay = TimeSpan.FromMicroseconds(random.Next(3_000));
            foreach (var (key, counter) in WriteUntilKilled(folder.DatabasePath, round * 1_000_000, random.Next(1, 60), killDelay))
            {
                acknowledged[key] = counter;
            }

            using var store = new SqliteKeyValueStore(folder.DatabasePath);
            Assert.True(folder.DamagedFiles().Length == 0, $"seed {seed}, round {round}: the kill damaged the file");
            foreach (var (key, counter) in acknowledged)
            {
                var stored = WriterValues.StoredCounter(store, key);
                Assert.True(stored >= counter, $"seed {seed}, round {round}: {key} holds write {stored}, acknowledged {counter}");
            }
        }

        Assert.Equal(WriterValues.KeyCount, acknowledged.Count);
    }

    /// <summary>Runs the writer until it has acknowledged a number of writes, kills it, answers every acknowledgement.</summary>
    private static List<(string Key, int Counter)> WriteUntilKilled(string databasePath, int firstCounter, int writesBeforeKill, TimeSpan killDelay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(WriterValues).Assembly.Location);
        start.ArgumentList.Add(databasePath);
        start.ArgumentList.Add(firstCounter.ToString(CultureInfo.InvariantCulture));

        using var writer = Process.Start(start)!;
        var errors = writer.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (lines.Count < writesBeforeKill && writer.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        // Land the kill anywhere within the next write, not always just after an acknowledgement.
        var pause = Stopwatch.StartNew();
        while (pause.Elapsed < killDelay)
        {
            Thread.SpinWait(100);
        }

        writer.Kill();
        writer.WaitForExit();
        Assert.True(lines.Count == writesBeforeKill, $"the writer stopped by itself: {errors.Result}");

        // Whatever it printed before dying was acknowledged too; a line cut short was not.
        var rest = writer.StandardOutput.ReadToEnd().Split('\n');
        lines.AddRange(rest[..^1]);
        return lines.Select(Parse).ToList();
    }

    private static (string Key, int Counter) Parse(string line)
    {
        var parts = line.Split(' ');
        return (parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
