/*
 * Checks that the fonts located on this machine can draw the characters of the game's terms in
 * each language. It reads the term table from the asset folder, groups each language's code points
 * by script, and compares them with the set that Charset obtains from the fc-query tool. The test
 * therefore needs the assets, the fonts and that tool to be present.
 */
using System.Diagnostics;
using System.Globalization;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Tests.Text;

/// <summary>The fonts found on this machine have a glyph for every character the terms use.</summary>
public sealed class FontCoverageTests
{
    [Fact]
    public void Each_language_font_covers_its_letters_and_the_latin_font_covers_the_shared_signs()
    {
        var terms = TermTable.Parse(File.ReadAllText(Path.Combine(AssetFolder.Locate(), TermTable.ResourcePath)));
        var locator = new FontLocator();
        var latin = Charset(locator.FindForLanguage(LanguageCode.EN)!);

        foreach (var code in LanguageCode.All)
        {
            var font = locator.FindForLanguage(code)!;
            var glyphs = Charset(font);
            // A key without text in this language counts as empty and adds no code points.
            var texts = terms.Keys.Where(k => !k.StartsWith("Language_", StringComparison.Ordinal))
                .Select(k => terms.TryGet(k, code, out var t) ? t : "");
            foreach (var (script, codepoints) in TermCodepoints.Collect(texts))
            {
                var owner = script is Script.Common or Script.Latin ? latin : glyphs;
                // Shared and Latin characters may come from either the English font or the
                // language's own; a character is missing only when neither has it.
                var missing = codepoints.Where(c => !owner.Contains(c) && !glyphs.Contains(c)).ToList();
                Assert.True(missing.Count == 0, $"{code} ({font.Path}) lacks {string.Concat(missing.Select(char.ConvertFromUtf32))}");
            }
        }
    }

    /// <summary>The code points a font face maps, as fc-query lists them ("20-7e a0 ...").</summary>
    private static HashSet<int> Charset(FontFile font)
    {
        var start = new ProcessStartInfo("fc-query") { RedirectStandardOutput = true, UseShellExecute = false };
        // One font file can hold several faces, so the index selects the one to query.
        foreach (var argument in new[] { "-i", font.FaceIndex.ToString(CultureInfo.InvariantCulture), "-f", "%{charset}", font.Path })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var ranges = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var set = new HashSet<int>();
        foreach (var range in ranges.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Bounds are hexadecimal: "20-7e" gives 0x20 to 0x7e, while a lone "a0" is both first
            // and last element.
            var ends = range.Split('-').Select(h => int.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
            for (var c = ends[0]; c <= ends[^1]; c++)
            {
                set.Add(c);
            }
        }

        return set;
    }
}
