using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>
/// The resources one world has loaded, by kind and path: each built on its first load (templates
/// outside the scene, never updated), then the same object is handed out; a miss is remembered too.
/// Resources that take long to make can be made ahead on a worker thread (<see cref="Preload{T}"/>).
/// </summary>
public sealed class ResourceCache(SceneGraph scene)
{
    private static readonly int PreloadWorkers = Math.Max(1, Environment.ProcessorCount / 4);

    // Room for every resource a game loads, so a first load in a frame (a sound made ahead, say) grows nothing.
    private readonly Dictionary<(Type, string), object?> loaded = new(1024);
    private readonly List<(Type Kind, string Path)> order = new(1024);
    private readonly Dictionary<(Type, string), Lazy<object?>> preloads = [];
    private readonly ConcurrentQueue<object> madeAhead = new();
    // Room for every picture a game makes ahead, so the start's readying grows nothing.
    private readonly HashSet<object> readied = new(512, ReferenceEqualityComparer.Instance);
    private SemaphoreSlim? room;
    private int batchesMaking;

    /// <summary>
    /// How many resources made ahead may wait untaken before the workers pause, for a host that takes
    /// them each frame (<see cref="TryTakeMadeAhead"/>); none (no pause) where nothing takes them. The
    /// start then holds a few pictures made ahead at once rather than all of them, and their garbage
    /// once taken is collected as the workers go on, not all of it at once at the end.
    /// </summary>
    public static int? MadeAheadRoom { get; set; }

    /// <summary>The paths of kind <typeparamref name="T"/> this world has asked for, misses included, in the order of their first load.</summary>
    public IEnumerable<string> Loaded<T>() => order.Where(o => o.Kind == typeof(T)).Select(o => o.Path);

    /// <summary>Every kind and path this world has asked for, in the order of their first load.</summary>
    public IReadOnlyList<(Type Kind, string Path)> LoadOrder => order;

    /// <summary>
    /// Starts making <paramref name="paths"/> of kind <typeparamref name="T"/> on worker threads (a
    /// quarter of the processors), taken in order, so that no frame waits for them later. A load of
    /// one of them takes it from there: at once when it is made, after it when it is being made, or
    /// made on the spot when no worker has reached it. Only for resources made from their path alone, touching nothing of the world
    /// (never templates).
    /// </summary>
    public void Preload<T>(IEnumerable<string> paths)
        where T : class => Preload<T>(paths, null);

    /// <summary>
    /// <see cref="Preload{T}(IEnumerable{string})"/>, and each resource made is handed to <paramref name="readyAhead"/>
    /// on its worker, before any load can take it: further work of its own kind (a sound converted for the sound card).
    /// </summary>
    public void Preload<T>(IEnumerable<string> paths, Action<T>? readyAhead)
        where T : class
    {
        var batch = new List<Lazy<object?>>();
        foreach (var path in paths)
        {
            var key = (typeof(T), path);
            if (!loaded.ContainsKey(key) && !preloads.ContainsKey(key) && ResourceCatalog.Find(typeof(T), path) is { } build)
            {
                var made = new Lazy<object?>(readyAhead == null ? build : () => ReadyAhead(build(), readyAhead));
                preloads[key] = made;
                batch.Add(made);
            }
        }

        MakeInTurn(batch);
    }

    /// <summary>
    /// Hands <paramref name="made"/>, resources already loaded (the pictures of a window made with the
    /// scene), to the host as made ahead (<see cref="TryTakeMadeAhead"/>), in line with those being made
    /// rather than when the workers reach them, so the host readies them for the first frames.
    /// </summary>
    public void HandAhead(IEnumerable<object> made) => MakeInTurn([.. made.Distinct(ReferenceEqualityComparer.Instance).Select(r => new Lazy<object?>(r))]);

    // A few workers take the batch in turn, so the first asked for are made soonest; on the threads
    // that make work ahead, which step back once frames run.
    private void MakeInTurn(List<Lazy<object?>> batch)
    {
        var workers = Math.Min(batch.Count, PreloadWorkers);
        if (workers == 0)
        {
            return;
        }

        room ??= MadeAheadRoom is { } places ? new SemaphoreSlim(places) : null;
        Interlocked.Increment(ref batchesMaking);
        var next = -1;
        var working = workers;
        for (var w = 0; w < workers; w++)
        {
            WorkAhead.Run(async () =>
            {
                for (int i; (i = Interlocked.Increment(ref next)) < batch.Count;)
                {
                    // Waiting for room gives the thread back, so work a frame waits for (a face to bake)
                    // still runs while the made-ahead queue is full and only that frame can empty it.
                    if (room is { } places)
                    {
                        await places.WaitAsync();
                    }

                    if (!MakeAhead(batch[i]))
                    {
                        room?.Release();
                    }
                }

                if (Interlocked.Decrement(ref working) == 0)
                {
                    Interlocked.Decrement(ref batchesMaking);
                }
            });
        }
    }

    private static object? ReadyAhead<T>(object? made, Action<T> readyAhead)
    {
        if (made is T resource)
        {
            readyAhead(resource);
        }

        return made;
    }

    /// <summary>Whether workers are still making resources ahead (<see cref="Preload{T}"/>).</summary>
    public bool Preloading => Volatile.Read(ref batchesMaking) > 0;

    /// <summary>
    /// Takes the next resource a worker has made ahead (<see cref="Preload{T}"/>), in the order they
    /// were made, so that a host can ready it further before its first use (a picture on the GPU).
    /// </summary>
    public bool TryTakeMadeAhead([NotNullWhen(true)] out object? resource)
    {
        if (!madeAhead.TryDequeue(out resource))
        {
            return false;
        }

        room?.Release();
        return true;
    }

    /// <summary>Whether resources made ahead wait to be taken (<see cref="TryTakeMadeAhead"/>).</summary>
    public bool HasMadeAhead => !madeAhead.IsEmpty;

    /// <summary>
    /// The host tells that <paramref name="resource"/>, taken from those made ahead (or a part of one: a
    /// sprite's picture), is ready for its first use with no more work on a frame (on the GPU).
    /// </summary>
    public void Readied(object resource) => readied.Add(resource);

    /// <summary>
    /// Whether <paramref name="resource"/> can be first used with no more work on the frame: always where no
    /// host readies what is made ahead (<see cref="MadeAheadRoom"/> unset), else once the host has told so (<see cref="Readied"/>).
    /// </summary>
    public bool IsReadied(object resource) => MadeAheadRoom == null || readied.Contains(resource);

    // Whether the resource was made and queued to be taken.
    private bool MakeAhead(Lazy<object?> made)
    {
        try
        {
            if (made.Value is { } value)
            {
                madeAhead.Enqueue(value);
                return true;
            }
        }
        catch (Exception)
        {
            // The same exception is thrown again to the load that takes this resource.
        }

        return false;
    }

    internal T? Load<T>(string path)
        where T : class
    {
        var key = (typeof(T), path);
        if (loaded.TryGetValue(key, out var hit))
        {
            return hit as T;
        }

        object? value = null;
        if (preloads.Remove(key, out var made))
        {
            value = made.Value;
        }
        else if (ResourceCatalog.Find(typeof(T), path) is { } build)
        {
            using (typeof(T) == typeof(GameObject) ? scene.TemplateScope() : null)
            {
                value = build();
            }
        }

        loaded[key] = value;
        order.Add(key);
        return value as T;
    }
}
