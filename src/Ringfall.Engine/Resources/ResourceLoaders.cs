namespace Ringfall.Engine.Resources;

/// <summary>
/// Loaders of non-template resources (sprites, clips, materials) by type; each result cached by path.
/// Resources that take long to make can be made ahead on a worker thread (<see cref="Preload{T}"/>).
/// </summary>
public sealed class ResourceLoaders
{
    private readonly Dictionary<Type, Func<string, object?>> loaders = [];
    private readonly Dictionary<(Type, string), object?> cache = [];
    private readonly Dictionary<(Type, string), Lazy<object?>> preloads = [];

    public void Register<T>(Func<string, T?> loader)
        where T : class => loaders[typeof(T)] = loader;

    /// <summary>
    /// Starts making <paramref name="paths"/> with the loader of <typeparamref name="T"/> on a worker
    /// thread, in order, so that no frame waits for them later. A load of one of them takes it from
    /// there: at once when it is made, after it when it is being made, or made on the spot when the
    /// worker has not reached it. Only for loaders that make a resource from its path alone, touching
    /// nothing of the world.
    /// </summary>
    public void Preload<T>(IEnumerable<string> paths)
        where T : class
    {
        if (!loaders.TryGetValue(typeof(T), out var loader))
        {
            return;
        }

        var batch = new List<Lazy<object?>>();
        foreach (var path in paths)
        {
            var key = (typeof(T), path);
            if (!cache.ContainsKey(key) && !preloads.ContainsKey(key))
            {
                var made = new Lazy<object?>(() => loader(path));
                preloads[key] = made;
                batch.Add(made);
            }
        }

        Task.Run(() =>
        {
            foreach (var made in batch)
            {
                try
                {
                    _ = made.Value;
                }
                catch (Exception)
                {
                    // The same exception is thrown again to the load that takes this resource.
                }
            }
        });
    }

    internal T? Load<T>(string path)
        where T : class
    {
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var hit))
        {
            return hit as T;
        }

        object? value;
        if (preloads.Remove(key, out var made))
        {
            value = made.Value;
        }
        else
        {
            value = loaders.TryGetValue(typeof(T), out var loader) ? loader(path) : null;
        }

        var typed = value as T;
        cache[key] = typed;
        return typed;
    }
}
