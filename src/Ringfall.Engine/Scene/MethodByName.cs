using System.Collections.Concurrent;
using System.Reflection;

namespace Ringfall.Engine.Scene;

/// <summary>
/// Parameterless methods of components found by name (delayed calls, animation events), each kept as a
/// delegate: a method called through reflection builds its calling code on its second call, in a frame.
/// </summary>
internal static class MethodByName
{
    private static readonly ConcurrentDictionary<MethodKey, Action<Component>?> Methods = new(MethodKey.Comparer.Instance);

    private static readonly MethodInfo OpenCall = typeof(MethodByName).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The method, public or not, declared on the type or a base below <see cref="Component"/>; null if none.</summary>
    public static Action<Component>? Find(Type type, string name) =>
        Methods.GetOrAdd(new MethodKey(type, name), static key => Lookup(key.Type, key.Name) is { } method ? Caller(method) : null);

    /// <summary>Calls the method; what it throws is reported as the component's error.</summary>
    public static void Call(Component target, Action<Component> method)
    {
        try
        {
            method(target);
        }
        catch (Exception e)
        {
            World.Current.ReportError(target, e is TargetInvocationException { InnerException: { } inner } ? inner : e);
        }
    }

    // A method that answers something is called through reflection; the handlers by name answer nothing.
    private static Action<Component> Caller(MethodInfo method) =>
        method.ReturnType == typeof(void)
            ? (Action<Component>)OpenCall.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!
            : c => method.Invoke(c, null);

    private static Action<Component> Open<T>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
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

    // A key and comparer of the engine's own rather than a tuple: ahead-of-time code then holds the
    // dictionary's methods, which were compiled in the frame of the first call by name.
    private readonly record struct MethodKey(Type Type, string Name)
    {
        public sealed class Comparer : IEqualityComparer<MethodKey>
        {
            public static readonly Comparer Instance = new();

            public bool Equals(MethodKey a, MethodKey b) => a.Type == b.Type && string.Equals(a.Name, b.Name, StringComparison.Ordinal);

            public int GetHashCode(MethodKey key) => (key.Type.GetHashCode() * 397) ^ key.Name.GetHashCode(StringComparison.Ordinal);
        }
    }
}
