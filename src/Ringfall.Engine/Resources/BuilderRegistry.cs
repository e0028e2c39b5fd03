/*
 * Finds builder methods by reflection and hands them out by key. RegisterAssembly fills the map,
 * and Find and Keys read it; the caller invokes the method it gets. All three lock the map itself,
 * so registering and looking up may run on different threads.
 */
using System.Reflection;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Code-built resources of one kind: classes that implement <paramref name="contract"/> and carry
/// <typeparamref name="TAttribute"/>, each naming one key; their static parameterless builder is kept by key.
/// </summary>
internal sealed class BuilderRegistry<TAttribute>(string kind, Type contract, string builderName, Func<TAttribute, string> keyOf)
    where TAttribute : Attribute
{
    private readonly Dictionary<string, MethodInfo> builders = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (builders)
            {
                // Copied under the lock, so a caller can enumerate the keys while another assembly
                // is registered.
                return [.. builders.Keys];
            }
        }
    }

    public void RegisterAssembly(Assembly assembly)
    {
        lock (builders)
        {
            foreach (var type in assembly.GetTypes())
            {
                var attr = type.GetCustomAttribute<TAttribute>();
                if (attr == null || !contract.IsAssignableFrom(type))
                {
                    continue;
                }

                var key = keyOf(attr);
                var build = type.GetMethod(builderName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!;
                // Registering an assembly again finds the same method and passes; only a different
                // builder for the key throws, and keys stored before the throw stay.
                if (builders.TryGetValue(key, out var existing) && existing != build)
                {
                    throw new InvalidOperationException($"Two {kind}s claim '{key}': {existing.DeclaringType} and {type}");
                }

                builders[key] = build;
            }
        }
    }

    public MethodInfo? Find(string key)
    {
        lock (builders)
        {
            // Null for an unknown key; matching is case-sensitive.
            return builders.GetValueOrDefault(key);
        }
    }
}
