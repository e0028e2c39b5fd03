using System.Text.RegularExpressions;
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

/// <summary>A fresh directory for one test, removed with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateDirectory(
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"ringfall-test-{Guid.NewGuid():N}")).FullName;

    public string DatabasePath => DataFolder.DatabasePath(Path);

    /// <summary>The database files set aside as damaged, or with a suffix such as "-wal" their companions.</summary>
    public string[] DamagedFiles(string suffix = "")
    {
        var name = new Regex($@"^ringfall\.db\.damaged-\d{{8}}-\d{{6}}(-\d+)?{Regex.Escape(suffix)}$");
        return Directory.GetFiles(Path)
            .Where(file => name.IsMatch(System.IO.Path.GetFileName(file)))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
