using System.Text;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Appends text to a file on a worker thread: <see cref="Hand"/> takes the caller's text and returns at
/// once, a worker writes it, and whatever is handed over meanwhile waits for that write to end and goes
/// with the next. Text keeps its order; <see cref="Drain"/> writes all of it before returning. The file
/// stays open between writes, unbuffered, so written text outlives a crash of the process. Nothing is
/// allocated once the buffers have grown to the largest hand-over.
/// </summary>
public sealed class FileAppender : IThreadPoolWorkItem, IDisposable
{
    private const int HandOverRoom = 8192;

    private readonly object handOver = new();
    private readonly object file = new();
    private readonly string path;
    private readonly string contents;
    private readonly Action<IThreadPoolWorkItem> queue;
    // Room for a few seconds of lines, so a hand-over does not grow them.
    private StringBuilder waiting = new(HandOverRoom);
    private StringBuilder writing = new(HandOverRoom);
    private readonly Encoder encoder = new UTF8Encoding(false).GetEncoder();
    private byte[] bytes = new byte[4096];
    private FileStream? stream;
    private bool queued;
    private bool disposed;

    /// <summary>Appends to <paramref name="filePath"/>; <paramref name="contentsName"/> ("Analytics events") names what a failed write loses.</summary>
    public FileAppender(string filePath, string contentsName)
        : this(filePath, contentsName, static work => ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false))
    {
    }

    internal FileAppender(string filePath, string contentsName, Action<IThreadPoolWorkItem> queueWrite)
    {
        path = filePath;
        contents = contentsName;
        queue = queueWrite;
    }

    /// <summary>Takes <paramref name="text"/> to be appended by the worker, and empties it.</summary>
    public void Hand(StringBuilder text)
    {
        bool start;
        lock (handOver)
        {
            waiting.Append(text);
            start = !queued;
            queued = true;
        }

        text.Clear();
        if (start)
        {
            queue(this);
        }
    }

    /// <summary>Writes all the text handed over, and waits for a write under way.</summary>
    public void Drain()
    {
        lock (file)
        {
            WriteWaiting();
        }
    }

    public void Execute()
    {
        lock (file)
        {
            lock (handOver)
            {
                // Cleared before the write: text handed over during it starts the next.
                queued = false;
            }

            WriteWaiting();
        }
    }

    /// <summary>Writes what waits and closes the file.</summary>
    public void Dispose()
    {
        lock (file)
        {
            WriteWaiting();
            disposed = true;
            stream?.Dispose();
            stream = null;
        }
    }

    private void Write(ReadOnlySpan<char> text, bool last)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (bytes.Length < most)
        {
            bytes = new byte[Math.Max(most, bytes.Length * 2)];
        }

        stream!.Write(bytes, 0, encoder.GetBytes(text, bytes, last));
    }

    // Under the file's lock, so writes keep the order of the hand-overs.
    private void WriteWaiting()
    {
        lock (handOver)
        {
            (waiting, writing) = (writing, waiting);
        }

        if (writing.Length == 0 || disposed)
        {
            writing.Clear();
            return;
        }

        try
        {
            stream ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            foreach (var chunk in writing.GetChunks())
            {
                Write(chunk.Span, last: false);
            }

            Write([], last: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{contents} lost, {path} cannot be written: {e.Message}");
            encoder.Reset();
            stream?.Dispose();
            stream = null;
        }
        finally
        {
            writing.Clear();
        }
    }
}
