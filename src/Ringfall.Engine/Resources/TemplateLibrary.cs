using System.Reflection;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>Object templates by resource path: one builder per path, built once per world on first load.</summary>
public sealed class TemplateLibrary(Scene.SceneGraph scene)
{
    private static readonly Dictionary<string, MethodInfo> Builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    /// <summary>Every registered template path.</summary>
    public static IReadOnlyCollection<string> Paths
    {
        get
        {
            lock (Builders)
            {
                return [.. Builders.Keys];
            }
        }
    }

    /// <summary>Registers every <see cref="ITemplate"/> class with a <see cref="TemplateAttribute"/> in the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Builders)
        {
            foreach (var type in assembly.GetTypes())
            {
                var attr = type.GetCustomAttribute<TemplateAttribute>();
                if (attr == null || !typeof(ITemplate).IsAssignableFrom(type))
                {
                    continue;
                }

                var build = type.GetMethod(nameof(ITemplate.Build), BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!;
                if (Builders.TryGetValue(attr.Path, out var existing) && existing != build)
                {
                    throw new InvalidOperationException($"Two templates claim '{attr.Path}': {existing.DeclaringType} and {type}");
                }

                Builders[attr.Path] = build;
            }
        }
    }

    /// <summary>The template at <paramref name="path"/>, or null (logged) when there is none.</summary>
    public GameObject? Load(string path)
    {
        if (built.TryGetValue(path, out var template))
        {
            return template;
        }

        MethodInfo? build;
        lock (Builders)
        {
            Builders.TryGetValue(path, out build);
        }

        if (build == null)
        {
            Log.Warning($"Resource not found: template '{path}'");
            return null;
        }

        using (scene.TemplateScope())
        {
            template = (GameObject)build.Invoke(null, null)!;
        }

        built[path] = template;
        return template;
    }
}
