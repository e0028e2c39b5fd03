/*
 * Destroys objects and components, and copies them through Cloner. Destroy merely queues a target
 * with its due time; SceneGraph.FlushDestroyed later hands it to DestroyImmediate, which does the
 * work. Whole objects go through DestroyObject, which recurses into children, and single
 * components through DestroyComponent. Both mark the target destroyed at the end, after its hooks
 * have run.
 */
namespace Ringfall.Engine.Scene;

/// <summary>Destruction of objects and components, and instantiation of copies.</summary>
public static class Lifetime
{
    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var world = World.Current;
        // With the clock at 10 and a delay of 2 the due time is 12, and the first flush at 12 or
        // later destroys the target.
        world.Scene.QueueDestroy(target, world.Clock.Time + delay);
    }

    /// <summary>Destroys now: disable hooks, then children, then destruction hooks.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case GameObject go:
                DestroyObject(go);
                break;
            // Tested before Component, which Transform also is: destroying a transform destroys
            // its whole object.
            case Transform t:
                DestroyObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    /// <summary>A deep copy of <paramref name="original"/>, placed under <paramref name="parent"/> or at the root.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
        => Cloner.Clone(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = Cloner.Clone(original.GameObject, parent, false);
        return (T)Cloner.Counterpart(original.GameObject, copy, original);
    }

    private static void DestroyObject(GameObject go)
    {
        // Destroying stops re-entry when a hook destroys the same object again.
        if (go.IsDestroyed || go.Destroying)
        {
            return;
        }

        go.Destroying = true;
        go.RefreshHierarchy();

        // RefreshHierarchy returns early for an object that was already inactive, so routines are
        // stopped here as well.
        World.Current.Routines.StopObject(go);
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyObject(child.GameObject);
        }

        // Components that never woke, or that sit in a template, get no OnDestroy. IsDestroyed is
        // set after the hook, so inside it the component does not yet compare equal to null.
        foreach (var c in go.Components.ToArray())
        {
            if (c.Awoken && go.InScene)
            {
                World.Current.Scene.Call(c, static x => x.CallOnDestroy());
            }

            World.Current.Invokes.Cancel(c, null);
            c.IsDestroyed = true;
        }

        go.Transform.Detach();
        go.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        var go = c.GameObject;
        // The setter goes through RefreshLive, so a live component leaves the callback lists and
        // gets OnDisable before OnDestroy.
        c.Enabled = false;
        World.Current.Routines.StopAll(c);
        World.Current.Invokes.Cancel(c, null);
        if (c.Awoken && go.InScene)
        {
            World.Current.Scene.Call(c, static x => x.CallOnDestroy());
        }

        c.IsDestroyed = true;
        go.RemoveComponent(c);
    }
}
