namespace Ringfall.Engine.Logging;

/// <summary>Receives every log line that passes the switch.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
