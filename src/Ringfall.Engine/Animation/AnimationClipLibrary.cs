using System.Reflection;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Animation;

/// <summary>
/// Clips by name: one <see cref="IAnimationClipSource"/> per name, built once on first load.
/// Clips are plain data, so one built clip serves every world.
/// </summary>
public static class AnimationClipLibrary
{
    private static readonly Dictionary<string, MethodInfo> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AnimationClip> Built = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (Builders)
            {
                return [.. Builders.Keys];
            }
        }
    }

    /// <summary>Registers every <see cref="IAnimationClipSource"/> class with an <see cref="AnimationClipSourceAttribute"/> in the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Builders)
        {
            foreach (var type in assembly.GetTypes())
            {
                var attr = type.GetCustomAttribute<AnimationClipSourceAttribute>();
                if (attr == null || !typeof(IAnimationClipSource).IsAssignableFrom(type))
                {
                    continue;
                }

                var build = type.GetMethod(nameof(IAnimationClipSource.Build), BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!;
                if (Builders.TryGetValue(attr.Name, out var existing) && existing != build)
                {
                    throw new InvalidOperationException($"Two clip sources claim '{attr.Name}': {existing.DeclaringType} and {type}");
                }

                Builders[attr.Name] = build;
            }
        }
    }

    /// <summary>The clip named <paramref name="name"/>, or null (logged) when no source builds it.</summary>
    public static AnimationClip? Load(string name)
    {
        lock (Builders)
        {
            if (Built.TryGetValue(name, out var clip))
            {
                return clip;
            }

            if (!Builders.TryGetValue(name, out var build))
            {
                Log.Warning($"Resource not found: animation clip '{name}'");
                return null;
            }

            clip = (AnimationClip)build.Invoke(null, null)!;
            if (clip.Name != name)
            {
                throw new InvalidOperationException($"{build.DeclaringType} builds a clip named '{clip.Name}' for '{name}'");
            }

            Built[name] = clip;
            return clip;
        }
    }
}
