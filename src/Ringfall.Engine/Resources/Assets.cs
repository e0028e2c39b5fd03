using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>Resources of the current world by slash path.</summary>
public static class Assets
{
    /// <summary>The text asset at <paramref name="path"/>, or null (logged) when missing.</summary>
    public static string? LoadText(string path) => World.Current.Text.Load(path);

    /// <summary>
    /// The resource of type <typeparamref name="T"/> at <paramref name="path"/>: text from the assets
    /// folder, everything else from the methods in <see cref="ResourceCatalog"/>. Null (logged) when missing.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var world = World.Current;
        if (typeof(T) == typeof(string))
        {
            return world.Text.Load(path) as T;
        }

        var found = world.Resources.Load<T>(path);
        if (found == null)
        {
            Log.Warning($"Resource not found: {(typeof(T) == typeof(GameObject) ? "template" : typeof(T).Name)} '{path}'");
        }

        return found;
    }
}
