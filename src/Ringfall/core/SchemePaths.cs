using System.Globalization;

namespace Ringfall.Core;

/// <summary>
/// The resource paths of one thing per colour scheme ("Materials/TQ_security0"…), made once, so a
/// level's start finds its scheme's resources without building their names again.
/// </summary>
public static class SchemePaths
{
    /// <summary>The path of each scheme, <paramref name="prefix"/> followed by its number, from 0 to <paramref name="count"/> - 1.</summary>
    public static string[] Of(string prefix, int count)
    {
        var paths = new string[count];
        for (var i = 0; i < count; i++)
        {
            paths[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }

        return paths;
    }
}
