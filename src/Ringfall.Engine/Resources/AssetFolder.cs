namespace Ringfall.Engine.Resources;

/// <summary>Finds the assets/ folder: beside the program, or up the tree when run from a source checkout.</summary>
public static class AssetFolder
{
    public static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("RINGFALL_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env))
        {
            return env;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
