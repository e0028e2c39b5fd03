/*
 * Checks how Localizer finds, formats and announces texts, using a small table parsed from a
 * string. xUnit builds a new instance per test, so each starts with a fresh localizer and an empty
 * log sink. The sink hangs on the static Log, so Dispose has to take it off again, and the World
 * collection keeps these tests from running beside others that use the same global state.
 */
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Tests.Localization;

[Collection("World")]
public sealed class LocalizerTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    /// <summary>
    /// OnlyEnglish has an empty CN cell and no DE cell at all. Broken has an unclosed brace in CN
    /// and EN, but in DE an index that one argument cannot fill.
    /// </summary>
    private readonly Localizer localizer = new(TermTable.Parse(
        "Key\tCN\tEN\tDE\n" +
        "Hello\t你好\tHello\tHallo\n" +
        "OnlyEnglish\t\tEnglish only\n" +
        "Level\t第{0}关\tLevel {0}\tLevel {0}\n" +
        "Broken\tbad {0\tbad {0\tkaputt {1}\n"));

    public LocalizerTests()
    {
        World.Reset();
        Log.AddSink(log);
    }

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void Looks_up_the_current_language_then_english_then_the_key()
    {
        localizer.SetLanguage("DE");

        Assert.Equal("Hallo", localizer.Get("Hello"));
        Assert.Equal("English only", localizer.Get("OnlyEnglish"));
        Assert.Equal("Missing_Key", localizer.Get("Missing_Key"));
    }

    /// <summary>
    /// A text that falls back to English is still reported as a gap in the current language, once,
    /// however often it is asked for.
    /// </summary>
    [Fact]
    public void Missing_terms_are_logged_once_per_key()
    {
        localizer.Get("Missing_Key");
        localizer.Get("Missing_Key");
        localizer.Get("Other_Key");
        localizer.SetLanguage("CN");
        localizer.Get("OnlyEnglish");
        localizer.Get("OnlyEnglish");

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Missing_Key'", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Message.Contains("'Other_Key'", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Message.Contains("'OnlyEnglish' has no CN text", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second CN changes nothing and so raises no event. XX becomes EN, which differs from CN,
    /// and is announced under the code really in use.
    /// </summary>
    [Fact]
    public void Language_change_is_announced_once_and_unknown_codes_fall_back_to_english()
    {
        var heard = new List<string>();
        localizer.LanguageChanged += heard.Add;

        localizer.SetLanguage("CN");
        localizer.SetLanguage("CN");
        localizer.SetLanguage("XX");

        Assert.Equal(["CN", "EN"], heard);
        Assert.Equal("EN", localizer.Language);
        Assert.True(log.Contains("Unknown language code 'XX'"));
    }

    /// <summary>
    /// A format that fails comes back as its raw text. The warning is tied to the text, not the
    /// key: two CN calls log one line, and the DE text of the same key logs its own.
    /// </summary>
    [Fact]
    public void Formats_fill_placeholders_and_survive_broken_formats()
    {
        localizer.SetLanguage("CN");

        Assert.Equal("第3关", localizer.Format("Level", 3));
        Assert.Equal("bad {0", localizer.Format("Broken", 1));
        Assert.Equal("bad {0", localizer.Format("Broken", 1));
        localizer.SetLanguage("DE");
        Assert.Equal("kaputt {1}", localizer.Format("Broken", 1));
        Assert.Equal("10000 points", localizer.FormatText("{0} points", 10000));

        Assert.Single(log.Lines, l => l.Message.Contains("Broken format in term text 'bad {0'", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Message.Contains("'kaputt {1}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The inputs hold a backslash and the letter n as two characters; a backslash before another
    /// letter stays as it is.
    /// </summary>
    [Theory]
    [InlineData("One\\nTwo", "One\nTwo")]
    [InlineData("A\\n\\nB", "A\n\nB")]
    [InlineData("No break", "No break")]
    [InlineData("Back\\slash", "Back\\slash")]
    public void Backslash_n_becomes_a_line_break_when_asked(string text, string expected)
    {
        Assert.Equal(expected, TextFormat.ExpandLineBreaks(text));
    }
}
