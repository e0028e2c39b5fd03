using System.Reflection;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Animations;

/// <summary>
/// Clips by name: one <see cref="IAnimationClipSource"/> per name, built once on first load.
/// Clips are plain data, so one built clip serves every world.
/// </summary>
public static class AnimationClipLibrary
{
    private static readonly BuilderRegistry<AnimationClipSourceAttribute> Builders =
        new("clip source", typeof(IAnimationClipSource), nameof(IAnimationClipSource.Build), static a => a.Name);

    private static readonly Dictionary<string, AnimationClip> Built = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>Registers every <see cref="IAnimationClipSource"/> class with an <see cref="AnimationClipSourceAttribute"/> in the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly) => Builders.RegisterAssembly(assembly);

    /// <summary>The clip named <paramref name="name"/>, or null (logged) when no source builds it.</summary>
    public static AnimationClip? Load(string name)
    {
        lock (Built)
        {
            if (Built.TryGetValue(name, out var clip))
            {
                return clip;
            }

            var build = Builders.Find(name);
            if (build == null)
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
