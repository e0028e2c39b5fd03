using System.Text.Json;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Logging;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

/// <summary>A fresh headless process whose settings come from a temporary data folder, with the log captured.</summary>
internal sealed class AnalyticsFolder : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-analytics-").FullName;

    public AnalyticsFolder()
    {
        Host = new HeadlessHost();
        GameSettings.Load(Path.Combine(folder, GameSettings.FileName));
        Log.AddSink(LogLines);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink LogLines { get; } = new();

    public string FilePath => Path.Combine(folder, AnalyticsSDK.FileName);

    /// <summary>Starts the analytics layer with a fixed clock.</summary>
    public AnalyticsSDK Start(string key = "key-1", string channel = "channel-1")
    {
        var sdk = AnalyticsSDK.SDK;
        sdk.Now = () => new DateTimeOffset(2026, 3, 5, 10, 20, 30, TimeSpan.FromHours(1));
        sdk.init(key, channel);
        return sdk;
    }

    /// <summary>The lines on disk, each parsed.</summary>
    public List<JsonElement> Written() => File.Exists(FilePath)
        ? [.. File.ReadAllLines(FilePath).Select(line => JsonDocument.Parse(line).RootElement)]
        : [];

    /// <summary>The lines on disk once a worker has written <paramref name="count"/> of them, or as they are after ten seconds.</summary>
    public List<JsonElement> WrittenByTheWorker(int count)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Written().Count < count && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
        }

        return Written();
    }

    /// <summary>Flushes and returns the (category, action, label) of every event written so far.</summary>
    public List<(string Category, string Action, string Label)> Events()
    {
        AnalyticsSDK.SDK.Flush();
        return [.. Written().Select(e => (e.GetProperty("category").GetString()!, e.GetProperty("action").GetString()!, e.GetProperty("label").GetString()!))];
    }

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Directory.Delete(folder, recursive: true);
    }
}
