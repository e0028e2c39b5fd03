using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Tests.Data;

/// <summary>A fresh world over a temporary assets folder, with the log captured.</summary>
public sealed class TableFiles : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ringfall-tables-").FullName;

    public TableFiles()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        Engine.World.Reset(new WorldOptions { AssetRoot = root, Seed = 7 });
        Log.AddSink(LogLines);
    }

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>Writes the text resource "Data/<paramref name="name"/>".</summary>
    public void Write(string name, string text) => File.WriteAllText(Path.Combine(root, "Data", name + ".json"), text);

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Engine.World.Reset();
        Directory.Delete(root, recursive: true);
    }
}
