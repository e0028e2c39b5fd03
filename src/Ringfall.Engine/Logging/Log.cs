namespace Ringfall.Engine.Logging;

/// <summary>
/// Engine log. The game may switch it off; <see cref="Forced"/> (set by --verbose) keeps it on.
/// Errors always pass, so a damaged save or a broken table is never silent.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly object Gate = new();

    /// <summary>The game's on/off switch.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Keeps the log on whatever the game asks (the --verbose option).</summary>
    public static bool Forced { get; set; }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Whether info and warning lines are written.</summary>
    public static bool IsOn => Enabled || Forced;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Info(ref LogMessage message)
    {
        if (message.IsOn)
        {
            Write(LogLevel.Info, message.ToStringAndClear());
        }
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(ref LogMessage message)
    {
        if (message.IsOn)
        {
            Write(LogLevel.Warning, message.ToStringAndClear());
        }
    }

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error && !IsOn)
        {
            return;
        }

        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                sink.Write(level, message);
            }
        }
    }
}
