namespace Ringfall.Engine.Logging;

/// <summary>Writes timestamped lines of at least <paramref name="least"/> to a text writer (stderr or the log file).</summary>
public sealed class StreamLogSink(TextWriter writer, LogLevel least = LogLevel.Info) : ILogSink, IDisposable
{
    public void Write(LogLevel level, string message)
    {
        if (level < least)
        {
            return;
        }

        writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {message}");
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };

    /// <summary>Opens (appending) the log file in the data folder.</summary>
    public static StreamLogSink OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamLogSink(new StreamWriter(stream));
    }
}
