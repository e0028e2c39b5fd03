using System.Globalization;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Moves a damaged database out of the way under a timestamped name, with its journal files, and keeps it:
/// the player's data may still be recoverable by hand.
/// </summary>
internal static class DamagedFile
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Renames the file and its companions; answers the new name of the file.</summary>
    public static string SetAside(string path)
    {
        var aside = FreeName($"{path}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        File.Move(path, aside);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    private static string FreeName(string name)
    {
        var candidate = name;
        for (var n = 2; Taken(candidate); n++)
        {
            candidate = $"{name}-{n}";
        }

        return candidate;
    }

    private static bool Taken(string name) =>
        File.Exists(name) || CompanionSuffixes.Any(suffix => File.Exists(name + suffix));
}
