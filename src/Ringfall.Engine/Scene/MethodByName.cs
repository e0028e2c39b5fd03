using System.Collections.Concurrent;
using System.Reflection;

namespace Ringfall.Engine.Scene;

/// <summary>Parameterless methods of components found by name (delayed calls, animation events).</summary>
internal static class MethodByName
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The method, public or not, declared on the type or a base below <see cref="Component"/>; null if none.</summary>
    public static MethodInfo? Find(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    /// <summary>Calls the method; what it throws is reported as the component's error.</summary>
    public static void Call(Component target, MethodInfo method)
    {
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException e)
        {
            World.Current.ReportError(target, e.InnerException ?? e);
        }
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
