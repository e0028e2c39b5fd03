/*
 * Checks the shipped terms.tsv as data: that it is complete, that its texts work as formats, and
 * that each column is in the right language. The file is parsed once into Terms, and the tests
 * loop over its keys and LanguageCode.All, so new rows are covered without touching the tests. A
 * new language also needs an entry in Scripts, or the script test fails on the lookup.
 */
using System.Text.RegularExpressions;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Tests.Localization;

/// <summary>Checks the game's own term table.</summary>
public sealed partial class TermsFileTests
{
    /// <summary>
    /// Shared because the tests just read it. If the file cannot be found or read, the type fails
    /// to initialise and the tests fail together.
    /// </summary>
    private static readonly TermTable Terms = TermTable.Parse(File.ReadAllText(Path.Combine(AssetFolder.Locate(), "Localization", "terms.tsv")));

    /// <summary>Script each language's texts are written in (besides digits, signs and names).</summary>
    private static readonly Dictionary<string, Script[]> Scripts = new()
    {
        ["CN"] = [Script.Han],
        ["TW"] = [Script.Han],
        ["EN"] = [Script.Latin],
        ["JP"] = [Script.Kana, Script.Han],
        ["KO"] = [Script.Hangul],
        ["DE"] = [Script.Latin],
        ["FR"] = [Script.Latin],
        ["RU"] = [Script.Cyrillic],
        ["SV"] = [Script.Latin],
        ["PT"] = [Script.Latin],
        ["ES"] = [Script.Latin],
        ["TH"] = [Script.Thai],
    };

    /// <summary>
    /// Listed by hand, so that a key lost from the table fails a test case bearing its name.
    /// </summary>
    public static TheoryData<string> GameKeys() =>
    [
        "Battle_Great", "Battle_Perfect", "Battle_LevelPass", "Public_Continue", "Public_GemTip", "Public_WatchTip",
        "Tips_1", "Tips_3", "Tips_5", "Tips_11", "Tips_12", "Tips_13", "Clearing_Noads", "Achi_m",
        "Store_Adtip", "Store_Buytip", "Store_Hint", "Store_ordinary", "Store_excellent", "Store_rare", "Store_epic", "Store_Legend",
        "Push1", "Push2", "Push3", "Game_Title", "Game_Subtitle", "Demo_Label",
    ];

    [Fact]
    public void Table_has_the_twelve_languages_in_list_order()
    {
        // Compares as sequences, so the column order of the file matters as well as the set of
        // codes.
        Assert.Equal(LanguageCode.All, Terms.Languages);
    }

    [Theory]
    [MemberData(nameof(GameKeys))]
    public void Game_terms_are_present(string key)
    {
        Assert.True(Terms.Contains(key), key);
    }

    [Fact]
    public void Every_term_has_every_language_with_the_same_placeholders()
    {
        // Without this, an empty table would pass, as the loop below would have nothing to check.
        Assert.True(Terms.Keys.Count > 100);
        foreach (var key in Terms.Keys)
        {
            Assert.True(Terms.TryGet(key, LanguageCode.EN, out var english), key);
            // English is the reference that the other languages are compared with.
            var placeholders = Placeholders(english);
            foreach (var code in LanguageCode.All)
            {
                Assert.True(Terms.TryGet(key, code, out var text), $"{key} has no {code} text");
                Assert.Equal(placeholders, Placeholders(text));
                // A single argument is passed, so stray braces or an index above 0 make the text
                // invalid.
                Assert.True(TextFormat.TryFormat(text, [12345], out _), $"{key} {code} is not a valid format");
                Assert.Equal(text.Trim(), text);
            }
        }
    }

    /// <summary>
    /// The digits must appear unbroken, so a text without its placeholder fails, and so would one
    /// that groups them as 12,345.
    /// </summary>
    [Theory]
    [InlineData("Store_Adtip")]
    [InlineData("Store_Buytip")]
    [InlineData("Battle_LevelPass")]
    [InlineData("Skill_CurDes_1")]
    [InlineData("Skill_NextDes_1")]
    [InlineData("Achi_Des_101")]
    public void Terms_used_as_formats_take_their_number(string key)
    {
        // A localizer of its own, so that switching languages does not touch Localizer.Current.
        var localizer = new Localizer(Terms);
        foreach (var code in LanguageCode.All)
        {
            localizer.SetLanguage(code);
            Assert.Contains("12345", localizer.Format(key, 12345), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Each_language_is_written_in_its_own_script()
    {
        foreach (var code in LanguageCode.All)
        {
            // Language names are left out, since they are written in the language they name
            // whatever the column.
            var texts = Terms.Keys.Where(k => !k.StartsWith("Language_", StringComparison.Ordinal))
                .Select(k => Terms.TryGet(k, code, out var t) ? t : "").ToList();
            // One character of an allowed script is enough. Runes are used so that a character
            // outside the basic plane is looked up whole and not as two surrogates.
            var inScript = texts.Count(t => t.EnumerateRunes().Any(r => Scripts[code].Contains(ScriptClassifier.Of(r.Value))));
            // The tenth left over is for texts of digits, signs or names alone: of 200 texts, 180
            // must pass.
            Assert.True(inScript >= texts.Count * 0.9, $"only {inScript} of {texts.Count} {code} texts use {string.Join(" or ", Scripts[code])}");
        }
    }

    [Fact]
    public void Traditional_chinese_is_not_a_copy_of_simplified()
    {
        // Many terms are rightly the same in both scripts, so just half of them have to differ.
        var differing = Terms.Keys.Count(k => Terms.TryGet(k, LanguageCode.CN, out var cn) && Terms.TryGet(k, LanguageCode.TW, out var tw) && cn != tw);

        Assert.True(differing >= Terms.Keys.Count / 2, $"only {differing} TW texts differ from CN");
    }

    [Fact]
    public void Every_character_in_use_has_a_planned_font()
    {
        // Other collects what no planned script covers. The last check works the other way round,
        // so that a script no longer found in the table is noticed too.
        var groups = TermCodepoints.Collect(Terms);

        Assert.False(groups.ContainsKey(Script.Other), "characters outside the planned scripts: " +
            string.Concat(groups.GetValueOrDefault(Script.Other, []).Select(char.ConvertFromUtf32)));
        Assert.All(Scripts.Values.SelectMany(s => s).Distinct(), s => Assert.True(groups.ContainsKey(s), s.ToString()));
    }

    /// <summary>
    /// Language_DE, for example, has to hold the same German name in each column.
    /// </summary>
    [Fact]
    public void Language_names_are_written_in_their_own_language()
    {
        foreach (var code in LanguageCode.All)
        {
            Assert.True(Terms.TryGet("Language_" + code, code, out var name));
            Assert.All(LanguageCode.All, other => Assert.True(Terms.TryGet("Language_" + code, other, out var same) && same == name));
        }
    }

    /// <summary>
    /// Sorted because word order differs between languages: "{1} of {0}" matches "{0} of {1}".
    /// Repeats are kept, so using a placeholder twice in one language is a difference.
    /// </summary>
    private static string[] Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(m => m.Value).Order()];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
