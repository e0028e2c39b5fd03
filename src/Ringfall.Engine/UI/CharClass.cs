using System.Buffers;
using System.Globalization;
using System.Text;

namespace Ringfall.Engine.UI;

/// <summary>What layout needs to know about a character: marks that sit on the letter before, wide ideographs, break chances.</summary>
public static class CharClass
{
    /// <summary>A combining mark (Thai vowels above and below, tone marks, accents): it has no width of its own.</summary>
    public static bool IsMark(int codepoint)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Ideographs, kana, Hangul and full-width forms: a line may break before or after any of them.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60) or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Thai letters have no spaces between words, so long runs break between any two letters.</summary>
    public static bool IsThai(int codepoint) => codepoint is >= 0x0E00 and <= 0x0E7F;

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>Closing punctuation that must not start a line (，。！？ etc.).</summary>
    public static bool IsClosing(int codepoint) =>
        codepoint is ',' or '.' or '!' or '?' or ':' or ';' or ')' or 0x3001 or 0x3002 or 0xFF01 or 0xFF0C or 0xFF1F or 0xFF1A or 0xFF09 or 0x300D or 0x300F;

    /// <summary>The rune at a char index (a lone surrogate reads as the replacement character).</summary>
    public static int RuneAt(ReadOnlySpan<char> text, int index, out int length)
    {
        if (Rune.DecodeFromUtf16(text[index..], out var rune, out length) != OperationStatus.Done)
        {
            length = 1;
            return Rune.ReplacementChar.Value;
        }

        return rune.Value;
    }
}
