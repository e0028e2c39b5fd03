/*
 * Tests the appender with its scheduler replaced, so that each test decides when, and on which
 * thread, queued writes run. Text goes in through Hand, waits in the appender, and reaches the
 * file by a queued work item, by Drain or by Dispose. The tests cover order, Unicode, single
 * writing, allocation and a path that can't be written.
 */
using System.Text;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

/// <summary>Text handed to the appender reaches its file through the worker, whole and in order, never on the caller's thread.</summary>
public sealed class FileAppenderTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Stands in for the thread pool: work is only collected here, and nothing runs until a test
    /// executes it.
    /// </summary>
    private readonly List<IThreadPoolWorkItem> held = [];

    private string FilePath => Path.Combine(folder.Path, "lines.jsonl");

    /// <summary>
    /// The last row mixes characters of one to four UTF-8 bytes; its second text is 40,000 bytes of
    /// 'é' followed by a surrogate pair, which must not be split.
    /// </summary>
    public static TheoryData<string[]> HandOvers => new()
    {
        { ["one\n"] },
        { ["one\n", "two\n", "three\n"] },
        { ["键 ✓ 😀 ไทย\n", new string('é', 20_000) + "😀\n"] },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void TheWorkerWritesWhatWasHandedOverInOrderAndTheCallerNothing(string[] texts)
    {
        using var appender = new FileAppender(FilePath, "Lines", held.Add);
        foreach (var text in texts)
        {
            var handed = Builder(text);
            appender.Hand(handed);
            // Hand empties the builder it is given, so a caller can fill the same one again.
            Assert.Equal(0, handed.Length);
        }

        // An empty file is allowed, since the appender may open it early; only content would mean
        // that the caller wrote.
        Assert.False(File.Exists(FilePath) && new FileInfo(FilePath).Length > 0, "the caller wrote the file");
        Assert.True(held.Count == 1, $"{held.Count} writes queued, where one still waiting stands for all");

        var worker = new Thread(held[0].Execute);
        worker.Start();
        worker.Join();
        Assert.Equal(string.Concat(texts), File.ReadAllText(FilePath));

        // Once the queued item has run it no longer stands for later text, so the next Hand must
        // queue another.
        appender.Hand(Builder("after\n"));
        Assert.Equal(2, held.Count);
    }

    [Fact]
    public void DrainAndDisposeWriteEverythingOnceWithoutTheWorker()
    {
        var appender = new FileAppender(FilePath, "Lines", held.Add);
        appender.Hand(Builder("a\n"));
        appender.Hand(Builder("b\n"));
        appender.Drain();
        Assert.Equal("a\nb\n", File.ReadAllText(FilePath));

        appender.Hand(Builder("c\n"));
        appender.Dispose();
        // The items queued before Drain and Dispose run late here, and must neither fail nor write
        // the text again.
        foreach (var work in held)
        {
            work.Execute();
        }

        Assert.Equal("a\nb\nc\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void HandingOverAndWritingAllocateNothingOnceWarm()
    {
        // Running the work inline puts the writing on this thread, the only one whose allocations
        // the counter below measures.
        using var appender = new FileAppender(FilePath, "Lines", static work => work.Execute());
        var line = Builder("{\"category\":\"Umeng\",\"action\":\"SkinBuy3001\",\"label\":\"False\"}\n");
        var handed = new StringBuilder(256);
        for (var round = 0; round < 3; round++)
        {
            handed.Append(line);
            appender.Hand(handed);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
        {
            handed.Append(line);
            appender.Hand(handed);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three warm-up rounds and 100 measured ones, so no line was dropped to save memory.
        Assert.Equal(103, File.ReadAllLines(FilePath).Length);
    }

    [Fact]
    public void AFileThatCannotBeWrittenLosesTheTextWithOneClearLine()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // The folder "missing" is never created, so the file can't be opened. Drain must
            // report that in the log and not throw.
            using var appender = new FileAppender(Path.Combine(folder.Path, "missing", "lines.jsonl"), "Lines", held.Add);
            appender.Hand(Builder("lost\n"));
            appender.Drain();
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Lines lost, ", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    public void Dispose() => folder.Dispose();

    private static StringBuilder Builder(string text) => new StringBuilder().Append(text);
}
