/*
 * Checks how a font file is chosen for a script or a language, first against the fonts installed
 * on the machine, then with a supplied fontconfig answer and folders. The constructor resets the
 * world, makes a uniquely named temp folder and hooks up a log sink. Dispose undoes the last two.
 * The controlled cases pass the locator a query function, its preferred folders and its system
 * folders, in that order.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Tests.Text;

/// <summary>
/// Classes in one xUnit collection don't run in parallel with each other, which matters because the
/// constructor resets shared world state.
/// </summary>
[Collection("World")]
public sealed class FontLocatorTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "ringfall-fonts-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();

    public FontLocatorTests()
    {
        World.Reset();
        Directory.CreateDirectory(root);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(root, true);
    }

    [Theory]
    [InlineData(Script.Latin)]
    [InlineData(Script.Cyrillic)]
    [InlineData(Script.Han)]
    [InlineData(Script.Kana)]
    [InlineData(Script.Hangul)]
    [InlineData(Script.Thai)]
    public void This_machine_has_a_font_for_every_script(Script script)
    {
        var font = new FontLocator().Find(script);

        Assert.NotNull(font);
        Assert.True(File.Exists(font.Path), font.Path);
    }

    [Fact]
    public void Every_language_has_a_regular_and_a_bold_font_and_chinese_faces_differ()
    {
        var locator = new FontLocator();

        foreach (var code in Ringfall.Engine.Localization.LanguageCode.All)
        {
            Assert.NotNull(locator.FindForLanguage(code));
            Assert.NotNull(locator.FindForLanguage(code, bold: true));
        }

        Assert.NotEqual(locator.FindForLanguage("CN"), locator.FindForLanguage("TW"));
    }

    [Fact]
    public void A_fontconfig_match_that_lacks_the_language_is_not_taken()
    {
        var latin = Touch("latin", "Whatever.ttf");
        var thai = Touch("system", "NotoSansThai-Regular.ttf");
        // The query gives the same tab-separated answer whatever is asked: path, face index,
        // languages. Thai is not in the list, so that search goes on to the system folder.
        var locator = new FontLocator(_ => $"{latin}\t0\ten|fr|de", [], [Path.Combine(root, "system")]);

        Assert.Equal(new FontFile(thai), locator.Find(Script.Thai));
        Assert.Equal(new FontFile(latin), locator.Find(Script.Latin));
    }

    [Fact]
    public void Preferred_folders_come_before_fontconfig_and_name_the_collection_face()
    {
        var fromFontconfig = Touch("fc", "Other.ttc");
        var preferred = Touch("mine", "deep", "NotoSansCJK-Bold.ttc");
        // The preferred folder holds just a bold file, one level down. Bold TW takes its face 3,
        // while regular TW falls through to fontconfig's face 5.
        var locator = new FontLocator(_ => $"{fromFontconfig}\t5\tja|ko|zh-tw", [Path.Combine(root, "mine")], []);

        Assert.Equal(new FontFile(preferred, 3), locator.FindForLanguage("TW", bold: true));
        Assert.Equal(new FontFile(fromFontconfig, 5), locator.FindForLanguage("TW"));
    }

    [Fact]
    public void Nothing_found_gives_null_and_one_warning_per_language()
    {
        var locator = new FontLocator(_ => null, [Path.Combine(root, "absent")], [root]);

        // Hangul and KO lead to the same language, so the second failed search must not add
        // another 'ko' warning.
        Assert.Null(locator.Find(Script.Hangul));
        Assert.Null(locator.FindForLanguage("KO"));
        Assert.Null(locator.Find(Script.Other));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'ko'", StringComparison.Ordinal));
    }

    private string Touch(params string[] parts)
    {
        var path = Path.Combine([root, .. parts]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Empty files are enough, since these searches go by file name and the query's answer.
        File.WriteAllBytes(path, []);
        return path;
    }
}
