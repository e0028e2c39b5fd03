using System.Collections.Concurrent;
using System.Reflection;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Animation;

/// <summary>Calls a parameterless method by name on every component of an object that has one.</summary>
internal static class MethodCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Returns how many components had the method.</summary>
    public static int Send(GameObject target, string methodName)
    {
        var received = 0;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            var method = Methods.GetOrAdd((c.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
            if (method == null)
            {
                continue;
            }

            received++;
            try
            {
                method.Invoke(c, null);
            }
            catch (TargetInvocationException e)
            {
                World.Current.ReportError(c, e.InnerException ?? e);
            }
        }

        return received;
    }

    // Walks the bases by hand so that private handlers of a base class are found too.
    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null)
            {
                return m;
            }
        }

        return null;
    }
}
