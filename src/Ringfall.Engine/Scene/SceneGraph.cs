namespace Ringfall.Engine.Scene;

/// <summary>
/// The running scene: its root objects and the lists of live components that the frame loop calls.
/// Destruction requested during a frame is applied at the end of the frame.
/// </summary>
public sealed class SceneGraph
{
    private readonly List<Transform> roots = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<(EngineObject Target, double Due)> pendingDestroy = [];
    private readonly CallbackList updates = new(static c => c.UpdateSlot, static (c, s) => c.UpdateSlot = s);
    private readonly CallbackList fixedUpdates = new(static c => c.FixedSlot, static (c, s) => c.FixedSlot = s);
    private readonly CallbackList lateUpdates = new(static c => c.LateSlot, static (c, s) => c.LateSlot = s);
    private int templateDepth;
    private int awakeDeferDepth;

    public IReadOnlyList<Transform> Roots => roots;

    /// <summary>True while a template builder runs: new objects stay outside the scene.</summary>
    public bool BuildingTemplate => templateDepth > 0;

    internal bool AwakeDeferred => awakeDeferDepth > 0;

    internal List<Transform> RootList => roots;

    public int LiveUpdateCount => updates.Count;

    /// <summary>Builds objects that stay outside the scene (templates) for as long as the scope lives.</summary>
    public IDisposable TemplateScope()
    {
        templateDepth++;
        return new Scope(() => templateDepth--);
    }

    internal IDisposable DeferAwake()
    {
        awakeDeferDepth++;
        return new Scope(() => awakeDeferDepth--);
    }

    internal void AddRoot(Transform t) => roots.Add(t);

    internal void RemoveRoot(Transform t) => roots.Remove(t);

    internal void Register(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.Update)
        {
            updates.Add(c);
        }

        if (hooks.FixedUpdate)
        {
            fixedUpdates.Add(c);
        }

        if (hooks.LateUpdate)
        {
            lateUpdates.Add(c);
        }

        if (!c.Started)
        {
            pendingStart.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
    }

    internal void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            World.Current.ReportError(c, e);
        }
    }

    /// <summary>Runs Start for every live component that has not started yet.</summary>
    internal void RunPendingStarts()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.Live && !c.Started)
            {
                c.Started = true;
                Call(c, static x => x.CallStart());
            }
        }

        pendingStart.Clear();
    }

    internal void RunFixedUpdate() => fixedUpdates.Run(static c => c.CallFixedUpdate());

    internal void RunUpdate() => updates.Run(static c => c.CallUpdate());

    internal void RunLateUpdate() => lateUpdates.Run(static c => c.CallLateUpdate());

    /// <summary>Delivers an application notification to every live component.</summary>
    internal void Broadcast(Action<Component> hook)
    {
        var all = new List<Component>();
        foreach (var root in roots.ToArray())
        {
            root.GameObject.GetComponentsInChildren(false, all);
        }

        foreach (var c in all)
        {
            if (c.Live)
            {
                Call(c, hook);
            }
        }
    }

    internal void QueueDestroy(EngineObject target, double due) => pendingDestroy.Add((target, due));

    /// <summary>Destroys what was queued and is due at <paramref name="gameTime"/>.</summary>
    internal void FlushDestroyed(double gameTime)
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }

        var due = new List<EngineObject>();
        for (var i = pendingDestroy.Count - 1; i >= 0; i--)
        {
            if (pendingDestroy[i].Due <= gameTime)
            {
                due.Add(pendingDestroy[i].Target);
                pendingDestroy.RemoveAt(i);
            }
        }

        for (var i = due.Count - 1; i >= 0; i--)
        {
            Lifetime.DestroyImmediate(due[i]);
        }
    }

    /// <summary>A scene change: destroys every root object that was not marked to survive.</summary>
    public void Unload()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.GameObject.Persistent)
            {
                Lifetime.DestroyImmediate(root.GameObject);
            }
        }
    }

    private sealed class Scope(Action onDispose) : IDisposable
    {
        private Action? onDispose = onDispose;

        public void Dispose()
        {
            onDispose?.Invoke();
            onDispose = null;
        }
    }
}
