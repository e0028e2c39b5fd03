using System.Globalization;
using System.Text;

namespace Ringfall.Data;

/// <summary>
/// Parsing of the tables' compact strings ("8000:5:10", "10,20"). The shipped tables are
/// well formed (the data check proves it); a malformed string throws rather than guessing.
/// </summary>
internal static class CompactText
{
    public static int[] Ints(string text, char separator) =>
        Array.ConvertAll(text.Split(separator), Int);

    public static float[] Floats(string text, char separator) =>
        Array.ConvertAll(text.Split(separator), Float);

    public static int Int(string piece) => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Float(string piece) => float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The number made of every ASCII digit of <paramref name="text"/>: "10,000 floors" gives 10000.</summary>
    public static int DigitsOf(string text) => Int(Kept(text, static c => char.IsAsciiDigit(c)));

    /// <summary>The text without every character that is neither an ASCII digit nor ".".</summary>
    public static string DecimalCharsOf(string text) => Kept(text, static c => char.IsAsciiDigit(c) || c == '.');

    // A loop rather than a regular expression: the game would load the whole regex library for these two.
    private static string Kept(string text, Func<char, bool> keep)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (keep(c))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }
}
