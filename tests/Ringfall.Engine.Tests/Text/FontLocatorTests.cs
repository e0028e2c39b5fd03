/*
 * Checks which font file and collection face FontLocator picks for a script or language, and what
 * it logs when it finds none. Some tests use the machine's own fonts and lookup program; the
 * others pass the three constructor arguments themselves: a lookup function, folders tried before
 * it and folders tried after it. Touch makes empty font files under a temporary root that is new
 * for each test and deleted in Dispose. The log sink is taken out there too, because Log is static
 * and would keep it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Tests.Text;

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

        foreach (var code in LanguageCode.All)
        {
            Assert.NotNull(locator.FindForLanguage(code));
            Assert.NotNull(locator.FindForLanguage(code, bold: true));
        }

        // Both are Han, so a lookup by script alone could give them one face; the pair must differ
        // in path or face index.
        Assert.NotEqual(locator.FindForLanguage("CN"), locator.FindForLanguage("TW"));
    }

    [Fact]
    public void A_fontconfig_match_that_lacks_the_language_is_not_taken()
    {
        var latin = Touch("latin", "Whatever.ttf");
        var thai = Touch("system", "NotoSansThai-Regular.ttf");
        // The lookup answers with path, face index and languages, separated by tabs. Its list
        // "en|fr|de" has no Thai, so the Thai search goes on to the system folder and finds the
        // file there by name, while Latin takes the lookup's file.
        var locator = new FontLocator(_ => $"{latin}\t0\ten|fr|de", [], [Path.Combine(root, "system")]);

        Assert.Equal(new FontFile(thai), locator.Find(Script.Thai));
        Assert.Equal(new FontFile(latin), locator.Find(Script.Latin));
    }

    [Fact]
    public void Preferred_folders_come_before_fontconfig_and_name_the_collection_face()
    {
        var fromFontconfig = Touch("fc", "Other.ttc");
        var preferred = Touch("mine", "deep", "NotoSansCJK-Bold.ttc");
        var locator = new FontLocator(_ => $"{fromFontconfig}\t5\tja|ko|zh-tw", [Path.Combine(root, "mine")], []);

        // The bold file lies two folders down, so the search goes into subfolders. The index 3
        // comes from the locator, since an empty file can't supply it. The regular face has no
        // file in the folder and falls through to the lookup, which brings its own index 5.
        Assert.Equal(new FontFile(preferred, 3), locator.FindForLanguage("TW", bold: true));
        Assert.Equal(new FontFile(fromFontconfig, 5), locator.FindForLanguage("TW"));
    }

    [Fact]
    public void Nothing_found_gives_null_and_one_warning_per_language()
    {
        var locator = new FontLocator(_ => null, [Path.Combine(root, "absent")], [root]);

        Assert.Null(locator.Find(Script.Hangul));
        Assert.Null(locator.FindForLanguage("KO"));
        Assert.Null(locator.Find(Script.Other));
        // The Hangul script and the language KO both end in the same 'ko' warning, so the second
        // miss must stay silent.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'ko'", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_face_the_game_asks_fontconfig_for_is_the_one_fc_match_names()
    {
        var asked = new ConcurrentBag<string>();
        // Wrapping Fontconfig.Match records the patterns the locator really builds, so the check
        // at the end compares the two ways of running the program on exactly those.
        var spawned = new FontLocator(p => { asked.Add(p); return Fontconfig.Match(p); }, [], []);
        var started = new FontLocator(MatchThroughProcess, [], []);

        foreach (var bold in new[] { false, true })
        {
            foreach (var script in Enum.GetValues<Script>())
            {
                Assert.Equal(started.Find(script, bold), spawned.Find(script, bold));
            }

            foreach (var code in LanguageCode.All)
            {
                Assert.NotNull(spawned.FindForLanguage(code, bold));
                Assert.Equal(started.FindForLanguage(code, bold), spawned.FindForLanguage(code, bold));
            }
        }

        // Assert.All passes on an empty collection, so this makes sure that patterns were
        // recorded.
        Assert.NotEmpty(asked);
        Assert.All(asked, pattern => Assert.Equal(MatchThroughProcess(pattern), Fontconfig.Match(pattern)));
    }

    [Fact]
    public void A_missing_lookup_program_or_font_falls_back_to_the_folders_else_warns_once_in_one_line()
    {
        var system = Path.GetDirectoryName(Touch("system", "NotoSans-Regular.ttf"))!;
        var noProgram = new FontLocator(p => Fontconfig.Match("ringfall-no-such-fc-match", p), [], [system]);

        // A machine without a Korean font: fontconfig still answers, with a font that lacks Korean.
        var noKorean = new FontLocator(p => Fontconfig.Match(p.Replace("lang=ko", "lang=tlh", StringComparison.Ordinal)), [], [system]);

        Assert.Equal(new FontFile(Path.Combine(system, "NotoSans-Regular.ttf")), noProgram.Find(Script.Latin));
        Assert.Null(noProgram.Find(Script.Hangul));
        Assert.Null(noKorean.FindForLanguage(LanguageCode.KO));
        Assert.NotNull(noKorean.FindForLanguage(LanguageCode.JP));
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        // One warning comes from each locator's failed Korean search; the Latin and Japanese
        // searches succeed and add none.
        Assert.Equal(2, warnings.Count);
        // The dot in the pattern does not match a line break, which is what holds the message to
        // one line.
        Assert.All(warnings, w => Assert.Matches($"^No font found for language 'ko'; .*{FontLocator.EnvironmentVariable}$", w.Message));
    }

    /// <summary>fc-match's answer as the framework's process class reads it.</summary>
    private static string? MatchThroughProcess(string pattern)
    {
        var start = new ProcessStartInfo(Fontconfig.Program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "-f", "%{file}\t%{index}\t%{lang}", pattern })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // The output is read to its end before the wait; the other way round, a full pipe could
        // block the program and the wait with it.
        var answer = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? answer : null;
    }

    private string Touch(params string[] parts)
    {
        var path = Path.Combine([root, .. parts]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
        return path;
    }
}
