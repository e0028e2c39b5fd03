using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Text resources by slash path under the assets folder ("Data/ShopData" reads
/// assets/Data/ShopData.json, .txt or the bare name, in that order). Read once, then cached; any thread may ask.
/// </summary>
public sealed class TextAssets(string root)
{
    private static readonly string[] Extensions = [".json", ".txt", ""];
    private readonly Dictionary<string, string?> cache = new(StringComparer.Ordinal);

    public string Root { get; } = root;

    /// <summary>The text at <paramref name="path"/>, or null (logged) when there is none.</summary>
    public string? Load(string path)
    {
        // Tables are read ahead on a worker while the scene is built.
        lock (cache)
        {
            if (cache.TryGetValue(path, out var cached))
            {
                return cached;
            }

            var text = Read(path);
            if (text == null)
            {
                Log.Warning($"Resource not found: text '{path}'");
            }

            cache[path] = text;
            return text;
        }
    }

    private string? Read(string path)
    {
        if (path.Length == 0 || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            return null;
        }

        foreach (var ext in Extensions)
        {
            var file = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ext);
            if (File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }

        return null;
    }
}
