using Ringfall.Engine.Localization;

namespace Ringfall.Engine.Text;

/// <summary>
/// The characters that texts use, grouped by script, for baking font atlases. Printable ASCII is
/// always in, since scores and counters are written in digits, signs and Latin letters.
/// </summary>
public static class TermCodepoints
{
    private const int FirstPrintable = 0x20;
    private const int LastPrintable = 0x7E;

    /// <summary>The characters of every text of every language in <paramref name="terms"/>.</summary>
    public static IReadOnlyDictionary<Script, IReadOnlyList<int>> Collect(TermTable terms) => Collect(terms.AllTexts);

    public static IReadOnlyDictionary<Script, IReadOnlyList<int>> Collect(IEnumerable<string> texts)
    {
        var used = new SortedSet<int>(Enumerable.Range(FirstPrintable, LastPrintable - FirstPrintable + 1));
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!System.Text.Rune.IsControl(rune))
                {
                    used.Add(rune.Value);
                }
            }
        }

        return used
            .GroupBy(ScriptClassifier.Of)
            .ToDictionary(g => g.Key, g => (IReadOnlyList<int>)[.. g]);
    }
}
