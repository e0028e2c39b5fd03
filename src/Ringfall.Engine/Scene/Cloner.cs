/*
 * Clone first builds the whole copy with CopyTree, which records each original and its copy in a
 * map. Remap then uses that map to redirect the fields of the copied components, and only after
 * that is the copy parented and, if it is in the scene, awakened from the top down. Counterpart
 * finds a component's copy without the map, by its place in the tree, so it relies on CopyTree
 * keeping the order of children and components.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Ringfall.Engine.Routines;

namespace Ringfall.Engine.Scene;

/// <summary>
/// Deep copies of object trees. Component fields that refer to objects or components inside the
/// copied tree are pointed at their copies (also inside arrays and lists); lists and arrays are
/// copied; a repeated routine is made anew for the copy; other references (materials, records,
/// delegates) are shared with the original.
/// The copies' creation hooks run after the whole tree exists, so their references are already set.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        // Keys are compared by identity, so an equality defined on the objects themselves cannot
        // mix up two originals.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var scene = World.Current.Scene;
        GameObject copy;
        using (scene.DeferAwake())
        {
            copy = CopyTree(original, map);
            foreach (var pair in map)
            {
                // Transforms are left out because CopyTree has already linked the copies to each
                // other.
                if (pair.Value is Component c and not Transform)
                {
                    Remap(c, map);
                }
            }

            // Only the top copy becomes a root; the others hang below it.
            if (copy.InScene)
            {
                scene.AddRoot(copy.Transform);
            }
        }

        var position = original.Transform.Position;
        var rotation = original.Transform.Rotation;
        if (parent != null)
        {
            // The local values are kept first, then the world pose is put back if asked. For an
            // original at x = 1 and a plain parent at x = 10, the copy ends at 11 without
            // worldPositionStays and at 1 with it. Scale is not adjusted.
            copy.Transform.SetParent(parent, false);
            if (worldPositionStays)
            {
                copy.Transform.Position = position;
                copy.Transform.Rotation = rotation;
            }
        }

        // Runs after parenting, so creation hooks see the copy in its final place. A copy outside
        // the scene gets no hooks here.
        if (copy.InScene)
        {
            AwakeTree(copy);
        }

        return copy;
    }

    /// <summary>
    /// Climbs from the original to its root noting sibling indices, then follows them down the
    /// copy: the third child of the root's first child pushes 2, then 0, and is reached by popping
    /// 0, then 2. The original must lie within originalRoot's tree, and both trees must still have
    /// the same shape.
    /// </summary>
    public static Component Counterpart(GameObject originalRoot, GameObject copyRoot, Component original)
    {
        var path = new Stack<int>();
        for (var t = original.Transform; t != originalRoot.Transform; t = t.Parent!)
        {
            path.Push(t.GetSiblingIndex());
        }

        var target = copyRoot.Transform;
        while (path.Count > 0)
        {
            target = target.GetChild(path.Pop());
        }

        var index = 0;
        foreach (var c in original.GameObject.Components)
        {
            if (c == original)
            {
                break;
            }

            index++;
        }

        return target.GameObject.Components[index];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (copy.InScene)
        {
            copy.Transform.Detach();
        }

        if (!source.ActiveSelf)
        {
            copy.SetActiveSilently(false);
        }

        map[source] = copy;
        // The transform is entered as well, since fields may refer to either.
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.Transform.InterpolatesSteps = source.Transform.InterpolatesSteps;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            // Until Remap runs, the clone's reference fields still point at what the original's
            // do.
            var clone = c.CloneShallow();
            clone.ResetForClone();
            copy.Attach(clone);
            map[c] = clone;
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, map);
            copy.Transform.AttachClonedChild(childCopy.Transform);
        }

        return copy;
    }

    private static void AwakeTree(GameObject go)
    {
        go.RefreshHierarchyFromParent();
        // Hooks may add or remove components and children, so both loops walk snapshots; what is
        // added meanwhile is not visited by that loop.
        foreach (var c in go.Components.ToArray())
        {
            go.AwakeComponent(c);
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            AwakeTree(child.GameObject);
        }
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in Fields(c.GetType()))
        {
            var value = field.GetValue(c);
            // A repeated routine is bound to its owner, so a shared one would run the original's
            // steps.
            if (value is RepeatedRoutine repeated)
            {
                field.SetValue(c, repeated.For(c));
                continue;
            }

            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value))
            {
                field.SetValue(c, mapped);
            }
        }
    }

    private static object? MapValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            // Elements are mapped one by one, so nested arrays and lists are copied at every
            // depth.
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(MapValue(arrayCopy.GetValue(i), map), i);
                }

                return arrayCopy;
            case Array primitive:
                return primitive.Clone();
            // Only List itself is copied; other collections, such as dictionaries and classes
            // derived from List, stay shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(MapValue(item, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class are not reported for the derived type, so each level is
        // asked for its own. The walk stops before Component, whose fields Remap leaves alone.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields are skipped, so a reference held inside a struct is not
                // redirected.
                if (!f.FieldType.IsValueType)
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
