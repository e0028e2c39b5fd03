using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>Colour texts of the tables and the profile: "RRGGBB", optionally followed by more digits.</summary>
public static class ColorUtils
{
    /// <summary>
    /// Red, green and blue from the first six hex digits; alpha is always 1 and anything after the
    /// sixth digit is ignored. A text that does not start with six hex digits gives black (logged).
    /// </summary>
    public static Color GetColorByString(string hex)
    {
        if (hex.Length < 6
            || !byte.TryParse(hex.AsSpan(0, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(hex.AsSpan(2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(hex.AsSpan(4, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b))
        {
            Log.Error($"Not a colour text: '{hex}'");
            return Color.Black;
        }

        return new Color(r / 255f, g / 255f, b / 255f, 1f);
    }
}
