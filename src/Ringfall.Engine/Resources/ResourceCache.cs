using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>
/// The resources one world has loaded, by kind and path: each built on its first load (templates
/// outside the scene, never updated), then the same object is handed out; a miss is remembered too.
/// </summary>
public sealed class ResourceCache(SceneGraph scene)
{
    private readonly Dictionary<(Type, string), object?> loaded = [];
    private readonly List<(Type Kind, string Path)> order = [];

    /// <summary>The paths of kind <typeparamref name="T"/> this world has asked for, misses included, in the order of their first load.</summary>
    public IEnumerable<string> Loaded<T>() => order.Where(o => o.Kind == typeof(T)).Select(o => o.Path);

    internal T? Load<T>(string path)
        where T : class
    {
        if (loaded.TryGetValue((typeof(T), path), out var hit))
        {
            return hit as T;
        }

        var build = ResourceCatalog.Find(typeof(T), path);
        object? value = null;
        if (build != null)
        {
            using (typeof(T) == typeof(GameObject) ? scene.TemplateScope() : null)
            {
                value = build();
            }
        }

        loaded[(typeof(T), path)] = value;
        order.Add((typeof(T), path));
        return value as T;
    }
}
