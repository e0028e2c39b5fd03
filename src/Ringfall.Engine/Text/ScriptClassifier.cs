/*
 * Sorts code points into scripts with one ordered table of inclusive ranges, which Of scans from
 * the top. TermCodepoints groups the characters it collects with Of.
 */
namespace Ringfall.Engine.Text;

/// <summary>Which <see cref="Script"/> a Unicode code point belongs to, by block.</summary>
public static class ScriptClassifier
{
    /// <summary>
    /// Ranges overlap on purpose, so order matters. The multiplication sign 0x00D7 lies within
    /// 0x00C0 to 0x024F but is met first as Common, and half-width katakana 0xFF71 is met as Kana
    /// before the wider Han row from 0xFF00.
    /// </summary>
    private static readonly (int First, int Last, Script Script)[] Ranges =
    [
        (0x0041, 0x005A, Script.Latin),
        (0x0061, 0x007A, Script.Latin),
        (0x0000, 0x00BF, Script.Common),
        (0x00D7, 0x00D7, Script.Common),
        (0x00F7, 0x00F7, Script.Common),
        (0x00C0, 0x024F, Script.Latin),
        (0x0300, 0x036F, Script.Common),
        (0x0400, 0x052F, Script.Cyrillic),
        (0x0E00, 0x0E7F, Script.Thai),
        (0x1100, 0x11FF, Script.Hangul),
        (0x1E00, 0x1EFF, Script.Latin),
        (0x2000, 0x2BFF, Script.Common),
        (0x2E80, 0x2FDF, Script.Han),
        (0x3000, 0x303F, Script.Han),
        (0x3040, 0x30FF, Script.Kana),
        (0x3130, 0x318F, Script.Hangul),
        (0x31F0, 0x31FF, Script.Kana),
        (0x3400, 0x4DBF, Script.Han),
        (0x4E00, 0x9FFF, Script.Han),
        (0xA960, 0xA97F, Script.Hangul),
        (0xAC00, 0xD7FF, Script.Hangul),
        (0xF900, 0xFAFF, Script.Han),
        (0xFF65, 0xFF9F, Script.Kana),
        (0xFFA0, 0xFFDC, Script.Hangul),
        (0xFF00, 0xFFEF, Script.Han),
        (0x20000, 0x3FFFF, Script.Han),
    ];

    /// <summary>The script of <paramref name="codepoint"/>; the first matching range wins, so narrower ranges come first.</summary>
    public static Script Of(int codepoint)
    {
        foreach (var (first, last, script) in Ranges)
        {
            if (codepoint >= first && codepoint <= last)
            {
                return script;
            }
        }

        // Reached in the gaps between rows, such as 0x0250 to 0x02FF, and for negative values.
        return Script.Other;
    }
}
