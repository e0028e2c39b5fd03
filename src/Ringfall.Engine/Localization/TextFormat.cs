using System.Globalization;

namespace Ringfall.Engine.Localization;

/// <summary>Text helpers for term texts.</summary>
public static class TextFormat
{
    /// <summary>
    /// <see cref="string.Format(IFormatProvider, string, object[])"/> that reports a broken format
    /// (an unclosed brace, a placeholder past the arguments) instead of throwing.
    /// </summary>
    public static bool TryFormat(string format, object?[] args, out string result)
    {
        try
        {
            result = string.Format(CultureInfo.InvariantCulture, format, args);
            return true;
        }
        catch (FormatException)
        {
            result = format;
            return false;
        }
    }

    /// <summary>Room <see cref="TryFormatNumber"/> needs for <paramref name="format"/>: its length and a long's digits per brace.</summary>
    public static int NumberFormatRoom(string format) => format.Length + (20 * format.AsSpan().Count('{'));

    /// <summary>
    /// Writes <paramref name="format"/> with <paramref name="value"/>'s invariant digits for each {0} and its
    /// line breaks expanded, as <see cref="TryFormat"/> then <see cref="ExpandLineBreaks"/> would, without
    /// making a string; false for any other use of braces, which takes the general way.
    /// </summary>
    public static bool TryFormatNumber(string format, long value, Span<char> into, out int written)
    {
        written = 0;
        for (var i = 0; i < format.Length; i++)
        {
            var c = format[i];
            if (c == '{')
            {
                if (!format.AsSpan(i).StartsWith("{0}", StringComparison.Ordinal)
                    || !value.TryFormat(into[written..], out var digits, provider: CultureInfo.InvariantCulture))
                {
                    return false;
                }

                written += digits;
                i += 2;
            }
            else if (c == '}')
            {
                return false;
            }
            else if (c == '\\' && i + 1 < format.Length && format[i + 1] == 'n')
            {
                into[written++] = '\n';
                i++;
            }
            else
            {
                into[written++] = c;
            }
        }

        return true;
    }

    /// <summary>Turns each backslash-n pair, as term texts store line breaks, into a real line break.</summary>
    public static string ExpandLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
