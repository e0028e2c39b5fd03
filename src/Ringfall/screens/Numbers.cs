using System.Globalization;

namespace Ringfall.Screens;

/// <summary>Numbers on screen are plain decimals whatever the machine's culture.</summary>
internal static class Numbers
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public static string Text(int value) => value.ToString(Culture);
}
