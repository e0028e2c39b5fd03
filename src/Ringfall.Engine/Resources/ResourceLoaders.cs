namespace Ringfall.Engine.Resources;

/// <summary>Loaders of non-template resources (sprites, clips, materials) by type; each result cached by path.</summary>
public sealed class ResourceLoaders
{
    private readonly Dictionary<Type, Func<string, object?>> loaders = [];
    private readonly Dictionary<(Type, string), object?> cache = [];

    public void Register<T>(Func<string, T?> loader)
        where T : class => loaders[typeof(T)] = loader;

    internal T? Load<T>(string path)
        where T : class
    {
        if (cache.TryGetValue((typeof(T), path), out var hit))
        {
            return hit as T;
        }

        var value = loaders.TryGetValue(typeof(T), out var loader) ? loader(path) as T : null;
        cache[(typeof(T), path)] = value;
        return value;
    }
}
