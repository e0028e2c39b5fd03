/*
 * Pins the tab-separated format that TermTable.Parse accepts and what it does with faulty rows.
 * Problems are reported through the static Log and do not throw, so each test reads them from a
 * sink that is added in the constructor and removed in Dispose.
 */
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Tests.Localization;

[Collection("World")]
public sealed class TermTableTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public TermTableTests()
    {
        World.Reset();
        Log.AddSink(log);
    }

    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// Comment lines, blank lines and CRLF endings are skipped without a warning. The backslash and
    /// n in Two are kept as two characters; expanding them is left to TextFormat.
    /// </summary>
    [Fact]
    public void Reads_header_languages_and_one_term_per_line()
    {
        var table = TermTable.Parse("# note\r\nKey\tEN\tDE\r\n\r\nHello\tHello\tHallo\r\nTwo\tLine one\\nLine two\tZeile\r\n");

        Assert.Equal(["EN", "DE"], table.Languages);
        Assert.Equal(["Hello", "Two"], table.Keys);
        Assert.True(table.TryGet("Hello", "DE", out var text));
        Assert.Equal("Hallo", text);
        Assert.True(table.TryGet("Two", "EN", out text));
        Assert.Equal("Line one\\nLine two", text);
        Assert.False(table.TryGet("Hello", "FR", out _));
        Assert.False(table.TryGet("Nope", "EN", out _));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The second A row does not even fill the DE gap of the first. B's row is shorter than the
    /// header, which counts as a missing text, and the row with an empty key is dropped with a log
    /// line.
    /// </summary>
    [Fact]
    public void Empty_cells_are_missing_translations_and_repeated_keys_keep_the_first_line()
    {
        var table = TermTable.Parse("Key\tEN\tDE\nA\tfirst\t\nA\tsecond\tzweite\nB\tonly\n\tno key\n");

        Assert.Equal(["A", "B"], table.Keys);
        Assert.True(table.TryGet("A", "EN", out var text));
        Assert.Equal("first", text);
        Assert.False(table.TryGet("A", "DE", out _));
        Assert.False(table.TryGet("B", "DE", out _));
        Assert.True(log.Contains("repeated key 'A'"));
        Assert.True(log.Contains("no key"));
    }

    /// <summary>
    /// The first header cell has to be Key, so the Term row is no header and the row below it is
    /// not read either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    [InlineData("Term\tEN\nA\ta\n")]
    public void Text_without_a_header_gives_an_empty_table_and_an_error(string text)
    {
        var table = TermTable.Parse(text);

        Assert.Empty(table.Keys);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("header", StringComparison.Ordinal));
    }
}
