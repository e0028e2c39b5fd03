using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Engine;

/// <summary>
/// Everything a process would hold globally: scene, clock, random, resources, store, input.
/// <see cref="Reset"/> makes a fresh one, so each test starts as a new process would.
/// </summary>
public sealed class World
{
    private static World? current;
    private readonly List<(Component? Source, Exception Error)> errors = [];

    // Process-wide instances keyed by their type (singletons, managers, lazily created objects).
    private readonly Dictionary<Type, object> statics = [];

    private World(WorldOptions options)
    {
        Options = options;
        Text = new TextAssets(options.AssetRoot ?? AssetFolder.Locate());
        Store = options.Store ?? new MemoryKeyValueStore();
        Random = new RandomSource(options.Seed ?? Environment.TickCount);
        Scene = new Scene.SceneGraph();
        Routines = new RoutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Resources = new ResourceCache(Scene);
    }

    /// <summary>The running world; created with defaults on first use.</summary>
    public static World Current => current ??= new World(new WorldOptions());

    public WorldOptions Options { get; }

    public TextAssets Text { get; }

    public IKeyValueStore Store { get; }

    public RandomSource Random { get; }

    public Scene.SceneGraph Scene { get; }

    public Clock Clock { get; } = new();

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public ResourceCache Resources { get; }

    public InputState Input { get; } = new();

    /// <summary>Systems that run inside every fixed step, after the components' fixed updates (physics).</summary>
    public List<IFixedStepSystem> FixedStepSystems { get; } = [];

    /// <summary>Systems that see the frame's input before any component updates (UI routing).</summary>
    public List<IFrameStartSystem> FrameStartSystems { get; } = [];

    /// <summary>The process-wide instance stored under <paramref name="key"/>, or null.</summary>
    public T? GetStatic<T>(Type key)
        where T : class => statics.TryGetValue(key, out var value) ? (T)value : null;

    /// <summary>Stores (or, for null, forgets) the process-wide instance under <paramref name="key"/>.</summary>
    public void SetStatic(Type key, object? value)
    {
        if (value is null)
        {
            statics.Remove(key);
        }
        else
        {
            statics[key] = value;
        }
    }

    /// <summary>
    /// The process-wide <typeparamref name="T"/>: made by <paramref name="create"/> on first use and
    /// stored before <paramref name="made"/> runs on it, so that code run from there finds it. Both
    /// get this world, so static lambdas serve and a lookup allocates nothing. A component keeps to
    /// <see cref="GetStatic{T}"/> and <see cref="SetStatic"/>, whose engine null test sees a destroyed one.
    /// </summary>
    public T GetOrAddStatic<T>(Func<World, T> create, Action<World, T>? made = null)
        where T : class
    {
        if (GetStatic<T>(typeof(T)) is { } found)
        {
            return found;
        }

        var created = create(this);
        SetStatic(typeof(T), created);
        made?.Invoke(this, created);
        return created;
    }

    /// <summary>Exceptions thrown by game code inside the loop; logged and kept so tests can fail on them.</summary>
    public IReadOnlyList<(Component? Source, Exception Error)> Errors => errors;

    /// <summary>Throws the current world away and starts a new one.</summary>
    public static World Reset(WorldOptions? options = null)
    {
        current?.Store.Dispose();
        Log.Enabled = true;
        current = new World(options ?? new WorldOptions());
        return current;
    }

    /// <summary>
    /// Runs one frame up to drawing: input, starts, fixed steps, updates, routines and delayed
    /// calls, late updates. The host draws next, then calls <see cref="EndFrame"/>.
    /// </summary>
    public void Tick(double realDelta)
    {
        Clock.BeginFrame(realDelta);
        Input.BeginFrame();
        // By index: a system may add another (the first sound made by a click brings the audio output).
        for (var i = 0; i < FrameStartSystems.Count; i++)
        {
            FrameStartSystems[i].FrameStart(this);
        }

        Scene.RunPendingStarts();
        while (Clock.TryBeginFixedStep())
        {
            Scene.RunPendingStarts();
            Scene.RunFixedUpdate();
            foreach (var system in FixedStepSystems)
            {
                system.FixedStep(this);
            }

            Routines.ResumeFixed();
            Clock.EndFixedStep();
        }

        Scene.RunPendingStarts();
        Scene.RunUpdate();
        Routines.ResumeFrame();
        Invokes.RunDue();
        Scene.RunLateUpdate();
    }

    /// <summary>After drawing: end-of-frame routines, then the destruction queued during the frame.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        Scene.FlushDestroyed(Clock.Time);
    }

    /// <summary>Tells every live component; on losing focus the store then syncs what they saved to the disk.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        Scene.Broadcast(c => c.CallFocus(hasFocus));
        if (!hasFocus)
        {
            SyncStore();
        }
    }

    /// <summary>Tells every live component; on pausing the store then syncs what they saved to the disk.</summary>
    public void NotifyPause(bool paused)
    {
        Scene.Broadcast(c => c.CallPause(paused));
        if (paused)
        {
            SyncStore();
        }
    }

    /// <summary>Tells every live component, then the store syncs what they saved to the disk.</summary>
    public void NotifyQuit()
    {
        Scene.Broadcast(static c => c.CallQuit());
        SyncStore();
    }

    // Saves reach the disk without a wait; this is where they are made to last a power cut too.
    private void SyncStore()
    {
        try
        {
            Store.Flush();
        }
        catch (IOException e)
        {
            Log.Error($"The save could not be synced to the disk: {e.Message}");
        }
    }

    internal void ReportError(Component? source, Exception error)
    {
        errors.Add((source, error));
        Log.Error($"{source?.GetType().Name ?? "engine"} on '{source?.Name}': {error}");
    }
}
