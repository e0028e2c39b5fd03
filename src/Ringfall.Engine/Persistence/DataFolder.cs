namespace Ringfall.Engine.Persistence;

/// <summary>
/// Where the player's data lives: the save database and the log file, in one folder per user.
/// </summary>
public static class DataFolder
{
    public const string DatabaseFileName = "ringfall.db";

    public const string LogFileName = "ringfall.log";

    private const string FolderName = "ringfall";

    /// <summary>
    /// The folder to use, created if missing: <paramref name="explicitDirectory"/> (from --data-dir) when given,
    /// otherwise ringfall under $XDG_DATA_HOME, or under ~/.local/share when that is unset.
    /// </summary>
    public static string Create(string? explicitDirectory = null) =>
        Create(explicitDirectory, Environment.GetEnvironmentVariable);

    /// <summary>The folder <see cref="Create(string?)"/> would use, without making it.</summary>
    public static string Locate(string? explicitDirectory = null) => Locate(explicitDirectory, Environment.GetEnvironmentVariable);

    public static string DatabasePath(string folder) => Path.Combine(folder, DatabaseFileName);

    public static string LogPath(string folder) => Path.Combine(folder, LogFileName);

    internal static string Create(string? explicitDirectory, Func<string, string?> environment)
    {
        var folder = Locate(explicitDirectory, environment);
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string Locate(string? explicitDirectory, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory))
        {
            return Path.GetFullPath(explicitDirectory);
        }

        // A relative XDG_DATA_HOME is invalid by the XDG rules and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(Home(environment), ".local", "share");
        }

        return Path.Combine(dataHome, FolderName);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
