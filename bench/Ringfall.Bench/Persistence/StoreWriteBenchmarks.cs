using BenchmarkDotNet.Attributes;
using Ringfall.Engine.Persistence;

namespace Ringfall.Bench.Persistence;

/// <summary>What one save costs the frame that makes it: the whole profile written to the store on disk.</summary>
public class StoreWriteBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ringfall-bench-{Guid.NewGuid():N}");
    private SqliteKeyValueStore? store;
    private string[] profiles = [];
    private int next;

    [GlobalSetup]
    public void Open()
    {
        Directory.CreateDirectory(folder);
        store = new SqliteKeyValueStore(DataFolder.DatabasePath(folder));

        // Two profiles of about the real size, written in turn so every write changes the value.
        profiles = [.. Enumerable.Range(0, 2).Select(n => string.Concat(Enumerable.Range(0, 120).Select(i => $"key{i}#{i * 37 + n},")))];
    }

    [Benchmark]
    public void SaveTheProfile() => store!.SetString("AllData", profiles[next++ & 1]);

    [GlobalCleanup]
    public void Close()
    {
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
