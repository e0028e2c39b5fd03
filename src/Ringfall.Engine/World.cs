using Ringfall.Engine.Persistence;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine;

/// <summary>
/// Everything a process would hold globally: scene, clock, random, resources, store.
/// <see cref="Reset"/> makes a fresh one, so each test starts as a new process would.
/// </summary>
public sealed partial class World
{
    private static World? current;

    private World(WorldOptions options)
    {
        Options = options;
        Text = new TextAssets(options.AssetRoot ?? AssetFolder.Locate());
        Store = options.Store ?? new MemoryKeyValueStore();
        InitParts();
    }

    /// <summary>The running world; created with defaults on first use.</summary>
    public static World Current => current ??= new World(new WorldOptions());

    public WorldOptions Options { get; }

    public TextAssets Text { get; }

    public IKeyValueStore Store { get; }

    /// <summary>Process-wide instances keyed by their type (singletons, managers, lazily created objects).</summary>
    public Dictionary<Type, object> Statics { get; } = [];

    /// <summary>Throws the current world away and starts a new one.</summary>
    public static World Reset(WorldOptions? options = null)
    {
        current?.Shutdown();
        current = new World(options ?? new WorldOptions());
        return current;
    }

    partial void InitParts();

    partial void ShutdownParts();

    private void Shutdown()
    {
        ShutdownParts();
        Store.Dispose();
    }
}
