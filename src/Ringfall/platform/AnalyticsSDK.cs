using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringfall.Data;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Platform;

/// <summary>
/// The analytics layer: every event becomes one JSON line (category, action, label, time, app key,
/// channel) appended to <see cref="FileName"/> in the data folder. Lines wait in memory for at most
/// a second of real time, then a worker thread writes them, so a frame never waits on the disk; they
/// are written at once, and waited for, when the app pauses, loses focus or quits. A crash loses at
/// most the last second.
/// </summary>
public sealed class AnalyticsSDK : Component
{
    public const string FileName = "analytics.jsonl";

    public const double FlushInterval = 1.0;

    // The waiting lines and one line's bytes and text, kept from line to line so that an event allocates nothing.
    private readonly StringBuilder pending = new(4096);
    private readonly ArrayBufferWriter<byte> lineBytes = new(512);
    private Utf8JsonWriter? lineWriter;
    private char[] lineText = new char[512];
    private string appKey = "";
    private string channel = "";
    private string? filePath;
    private FileAppender? file;
    private double lastFlush;
    private bool keepsNoFiles;

    public static AnalyticsSDK SDK => PersistentTool.Get<AnalyticsSDK>();

    public bool IsStarted { get; private set; }

    /// <summary>The file the events go to; null until started.</summary>
    public string? FilePath => filePath;

    /// <summary>The wall clock stamped on every event; tests set their own.</summary>
    public Func<DateTimeOffset> Now { get; set; } = () => DateTimeOffset.Now;

    /// <summary>Starts the layer over the data folder of the current settings; only the first call counts.</summary>
    public void init(string key, string channelId)
    {
        if (IsStarted)
        {
            Log.Warning("Analytics already started; the second start is ignored.");
            return;
        }

        var folder = GameSettings.Current.dataFolder;
        if (folder.Length == 0)
        {
            // Runs over an in-memory store keep nothing on disk, analytics included.
            keepsNoFiles = true;
            Log.Info("Analytics off: this run keeps no data folder.");
            return;
        }

        appKey = key;
        channel = channelId;
        filePath = Path.Combine(folder, FileName);
        file = new FileAppender(filePath, "Analytics events");
        lastFlush = Time.RealtimeSinceStartup;
        IsStarted = true;
    }

    /// <summary>One event named <paramref name="category"/> with the single attribute <paramref name="action"/> = <paramref name="label"/>.</summary>
    public void onEvent(string category, string action, ReadOnlySpan<char> label)
    {
        if (!IsStarted)
        {
            if (!keepsNoFiles)
            {
                Log.Warning($"Analytics not started; event {category}/{action}/{label.ToString()} dropped.");
            }

            return;
        }

        AppendLine(category, action, label);
    }

    /// <summary>Writes the waiting lines now, and those handed to the worker, before returning.</summary>
    public void Flush()
    {
        HandOver();
        file?.Drain();
    }

    protected override void Update()
    {
        if (pending.Length > 0 && Time.RealtimeSinceStartup - lastFlush >= FlushInterval)
        {
            HandOver();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Flush();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Flush();
        }
    }

    protected override void OnApplicationQuit() => Flush();

    protected override void OnDestroy()
    {
        HandOver();
        file?.Dispose();
    }

    private void HandOver()
    {
        lastFlush = Time.RealtimeSinceStartup;
        if (pending.Length > 0)
        {
            file?.Hand(pending);
        }
    }

    private void AppendLine(string category, string action, ReadOnlySpan<char> label)
    {
        lineBytes.ResetWrittenCount();
        var json = lineWriter ??= new Utf8JsonWriter(lineBytes);
        json.Reset(lineBytes);
        json.WriteStartObject();
        json.WriteString("category", category);
        json.WriteString("action", action);
        json.WriteString("label", label);
        Span<char> time = stackalloc char[40];
        Now().TryFormat(time, out var timeLength, "o", CultureInfo.InvariantCulture);
        json.WriteString("time", time[..timeLength]);
        json.WriteString("appKey", appKey);
        json.WriteString("channel", channel);
        json.WriteEndObject();
        json.Flush();

        var length = Encoding.UTF8.GetCharCount(lineBytes.WrittenSpan);
        if (lineText.Length < length)
        {
            lineText = new char[length * 2];
        }

        Encoding.UTF8.GetChars(lineBytes.WrittenSpan, lineText);
        pending.Append(lineText, 0, length).Append('\n');
    }
}
