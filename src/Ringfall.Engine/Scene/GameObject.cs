/*
 * Holds an object's components and active state, and turns changes of that state into component
 * callbacks. SetActive leads to RefreshHierarchy, which recomputes ActiveInHierarchy, passes each
 * component to RefreshLive and then repeats this for the children. RefreshLive compares the wanted
 * state with the component's Live flag and, on a change, updates the scene's callback lists and
 * calls OnEnable or OnDisable. Added components pass through Attach and AwakeComponent, which ends
 * in the same RefreshLive, so waking and activation follow one rule.
 */
namespace Ringfall.Engine.Scene;

/// <summary>
/// A named object in the scene with a <see cref="Transform"/> and components. Objects made while a
/// template is being built stay outside the scene and receive no callbacks.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        components.Add(Transform);
        var scene = World.Current.Scene;
        InScene = !scene.BuildingTemplate;
        // The transform is marked awake by hand because it does not go through Attach; RefreshLive
        // also excludes it, so it never becomes live.
        Transform.Awoken = true;
        if (InScene)
        {
            scene.AddRoot(Transform);
        }

        // A new object has no parent and is active itself, so being in the scene alone decides the
        // flag.
        ActiveInHierarchy = InScene;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Which cameras draw what sits on this object (0 to 31; see <see cref="Rendering.Camera.CullingMask"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents, and part of the running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Survives scene changes (set through <see cref="DontDestroyOnLoad"/>).</summary>
    public bool Persistent { get; private set; }

    /// <summary>Part of the running scene rather than a template.</summary>
    public bool InScene { get; internal set; }

    internal bool Destroying { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Puts this object and everything below it on <paramref name="layer"/>.</summary>
    public void SetLayerInChildren(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetLayerInChildren(layer);
        }
    }

    public void SetActive(bool value)
    {
        // ActiveSelf may change without any callback: under an inactive parent the hierarchy flag
        // stays false and RefreshHierarchy returns early.
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor already made the object's own; an abstract
        // type could not be instantiated.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        }

        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            // DestroyObject marks components destroyed but leaves them in this list, so lookups
            // have to skip them.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Template objects are never active in the hierarchy, so the activity test is waived for
        // them; otherwise a search inside a template would find nothing.
        if (!includeInactive && !ActiveInHierarchy && InScene)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        if (!includeInactive && !ActiveInHierarchy && InScene)
        {
            return results;
        }

        // GetComponents appends, and the same list goes down the recursion, so a caller's list
        // keeps its earlier entries and parents come before children.
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(includeInactive, results);
        }

        return results;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        // Starts at this object itself. An inactive level is passed over but the climb continues
        // to its parent.
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy || !InScene)
            {
                var found = t.GameObject.GetComponent<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Marks a root object (and so its tree) to survive scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Transform.Root.GameObject.Persistent = true;

    internal Component Attach(Component c)
    {
        // Owner and list entry are set before waking, because Awake may use GameObject or look the
        // component up. In a template or a deferred scope the component stays unawoken until
        // AwakeComponent is called for it.
        c.GameObject = this;
        components.Add(c);
        if (InScene && !World.Current.Scene.AwakeDeferred)
        {
            AwakeComponent(c);
        }

        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Runs the creation hook, then enables the component if its object is active.</summary>
    internal void AwakeComponent(Component c)
    {
        if (c.Awoken)
        {
            return;
        }

        // Set before the call so that a nested AwakeComponent returns at once. If Awake throws,
        // the error is reported and the component still goes on to be enabled.
        c.Awoken = true;
        try
        {
            c.CallAwake();
        }
        catch (Exception e)
        {
            World.Current.ReportError(c, e);
        }

        RefreshLive(c);
    }

    internal void RefreshLive(Component c)
    {
        // Each condition must hold for the component to be live. Calling this again without a
        // change does nothing, so OnEnable and OnDisable alternate.
        var live = c.Awoken && c.Enabled && ActiveInHierarchy && !Destroying && !c.IsDestroyed && c is not global::Ringfall.Engine.Scene.Transform;
        if (live == c.Live)
        {
            return;
        }

        var scene = World.Current.Scene;
        // The flag and the lists are updated before the hook runs. If OnEnable sets Enabled to
        // false, the nested call sees Live as true, unregisters the component and runs OnDisable.
        c.Live = live;
        if (live)
        {
            scene.Register(c);
            scene.Call(c, static x => x.CallOnEnable());
        }
        else
        {
            scene.Unregister(c);
            scene.Call(c, static x => x.CallOnDisable());
        }
    }

    /// <summary>Sets the flag without callbacks: only for copies whose components are not awake yet.</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>Recomputes the hierarchy flag of a fresh copy before its components wake.</summary>
    internal void RefreshHierarchyFromParent()
    {
        // Reads the parent's flag and does not descend, so parents must be refreshed before their
        // children.
        var parent = Transform.Parent;
        ActiveInHierarchy = activeSelf && InScene && (parent == null || parent.GameObject.ActiveInHierarchy);
    }

    internal void RefreshHierarchy()
    {
        var parent = Transform.Parent;
        // Destroying forces the result to false, which is how destruction gets the disable hooks
        // of a whole active tree to run.
        var active = activeSelf && InScene && !Destroying && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Must be stored before the loops below, since RefreshLive and the children's refresh both
        // read it.
        ActiveInHierarchy = active;
        if (!active)
        {
            // Happens when the object goes inactive; disabling a single component goes through
            // RefreshLive, which does not stop routines.
            World.Current.Routines.StopObject(this);
        }

        // Indexed so that a hook may add a component during the loop; a foreach over the list
        // would throw.
        for (var i = 0; i < components.Count; i++)
        {
            RefreshLive(components[i]);
        }

        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].GameObject.RefreshHierarchy();
        }
    }

    public override string ToString() => Name;
}
