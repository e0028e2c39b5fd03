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

    /// <summary>Turns each backslash-n pair, as term texts store line breaks, into a real line break.</summary>
    public static string ExpandLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
