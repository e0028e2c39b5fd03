/*
 * Finds attributed static methods by reflection and turns a kind and path into a delegate that
 * invokes the matching one. Register passes each method to Add, which files it in Single when its
 * path is fixed or in Families when the path has a variable part; Find and Where read those two.
 * The collections are static, so they serve every world in the process, and one lock on Assemblies
 * guards them all. An assembly has to be registered before its paths can be found.
 */
using System.Reflection;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Every method marked with <see cref="ResourceAttribute"/>, by kind and path, found once per
/// assembly. Building and caching happen per world, in <see cref="ResourceCache"/>.
/// </summary>
public static class ResourceCatalog
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<(Type Kind, string Path), MethodInfo> Single = [];
    private static readonly List<Family> Families = [];

    /// <summary>Registers every resource method of <paramref name="assembly"/>; a second call does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Assemblies)
        {
            if (!Assemblies.Add(assembly))
            {
                return;
            }

            // NonPublic is included, so a private or internal method that carries the attribute is
            // registered as well.
            const BindingFlags Flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var method in assembly.GetTypes().SelectMany(t => t.GetMethods(Flags)))
            {
                if (method.GetCustomAttribute<ResourceAttribute>() is { } attr)
                {
                    Add(method, attr);
                }
            }
        }
    }

    /// <summary>Every path of kind <typeparamref name="T"/>, the members of each family included.</summary>
    public static IReadOnlyList<string> Paths<T>() => Where(kind => kind == typeof(T));

    /// <summary>Every path of every kind.</summary>
    public static IReadOnlyList<string> Paths() => Where(_ => true);

    /// <summary>The builder of the resource of <paramref name="kind"/> at <paramref name="path"/>, or null.</summary>
    internal static Func<object?>? Find(Type kind, string path)
    {
        // Only the lookup holds the lock. The delegate runs after it is released, so a slow build
        // does not hold up other lookups.
        lock (Assemblies)
        {
            if (Single.TryGetValue((kind, path), out var method))
            {
                // DoNotWrapExceptions lets the builder's own exception reach the caller instead of
                // a TargetInvocationException around it.
                return () => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
            }

            // Fixed paths were tried first, so they win over a family that would also match; among
            // families the earliest registered wins. A delegate from here does not prove that the
            // resource exists, as the method may return null for the part.
            foreach (var family in Families)
            {
                if (family.Kind == kind && family.KeyOf(path) is { } key)
                {
                    return () => family.Build.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [key], null);
                }
            }

            return null;
        }
    }

    private static List<string> Where(Func<Type, bool> kind)
    {
        lock (Assemblies)
        {
            // The queries are lazy, so they are copied into a new list while the lock is still
            // held.
            return
            [
                .. Single.Keys.Where(k => kind(k.Kind)).Select(k => k.Path),
                .. Families.Where(f => kind(f.Kind)).SelectMany(f => f.Paths()),
            ];
        }
    }

    /// <summary>
    /// Runs under the lock taken by Register.
    /// </summary>
    private static void Add(MethodInfo method, ResourceAttribute attr)
    {
        // The kind is the declared return type and is compared exactly, so asking for a base type
        // does not find it.
        var kind = method.ReturnType;
        var open = attr.Path.IndexOf('{');
        if (open < 0)
        {
            Require(method.GetParameters().Length == 0, method, "takes no arguments");
            if (Single.TryGetValue((kind, attr.Path), out var existing))
            {
                throw Clash(attr.Path, existing, method);
            }

            Single[(kind, attr.Path)] = method;
            return;
        }

        var close = attr.Path.IndexOf('}', open);
        Require(close > open && attr.Path.IndexOf('{', close) < 0, method, "names one {…} part");
        Require(method.GetParameters() is [{ ParameterType: var p }] && p == typeof(string), method, "takes the part as a string");
        var keys = attr.Keys is { } name ? method.DeclaringType!.GetProperty(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static) : null;
        Require(keys != null && typeof(IEnumerable<string>).IsAssignableFrom(keys.PropertyType), method, "names a static property listing its parts in Keys");
        // For "Icons/{name}_big" the prefix is "Icons/" and the suffix "_big".
        var family = new Family(kind, attr.Path[..open], attr.Path[(close + 1)..], method, keys!);
        if (Families.FirstOrDefault(f => f.Kind == kind && f.Prefix == family.Prefix && f.Suffix == family.Suffix) is { } twin)
        {
            throw Clash(attr.Path, twin.Build, method);
        }

        Families.Add(family);
    }

    private static void Require(bool ok, MethodInfo method, string what)
    {
        if (!ok)
        {
            throw new InvalidOperationException($"Resource method {method.DeclaringType}.{method.Name} must be one that {what}");
        }
    }

    private static InvalidOperationException Clash(string path, MethodInfo a, MethodInfo b) =>
        new($"Two resource methods claim '{path}': {a.DeclaringType}.{a.Name} and {b.DeclaringType}.{b.Name}");

    private sealed record Family(Type Kind, string Prefix, string Suffix, MethodInfo Build, PropertyInfo Keys)
    {
        public IEnumerable<string> Paths() => ((IEnumerable<string>)Keys.GetValue(null)!).Select(k => Prefix + k + Suffix);

        /// <summary>
        /// Cuts out the variable part, which must be non-empty and hold no slash. With prefix
        /// "Icons/" and suffix "_big", "Icons/sword_big" gives "sword", while "Icons/_big" and
        /// "Icons/a/b_big" give null. The length test comes first and keeps the later index and
        /// slice in range.
        /// </summary>
        public string? KeyOf(string path) =>
            path.Length > Prefix.Length + Suffix.Length
            && path.StartsWith(Prefix, StringComparison.Ordinal)
            && path.EndsWith(Suffix, StringComparison.Ordinal)
            && path.IndexOf('/', Prefix.Length) is var slash && (slash < 0 || slash >= path.Length - Suffix.Length)
                ? path[Prefix.Length..^Suffix.Length]
                : null;
    }
}
