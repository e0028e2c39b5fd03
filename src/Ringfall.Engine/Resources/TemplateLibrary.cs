using System.Reflection;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>Object templates by resource path: one builder per path, built once per world on first load.</summary>
public sealed class TemplateLibrary(Scene.SceneGraph scene)
{
    private static readonly BuilderRegistry<TemplateAttribute> Builders =
        new("template", typeof(ITemplate), nameof(ITemplate.Build), static a => a.Path);

    private readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    /// <summary>Every registered template path.</summary>
    public static IReadOnlyCollection<string> Paths => Builders.Keys;

    /// <summary>Registers every <see cref="ITemplate"/> class with a <see cref="TemplateAttribute"/> in the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly) => Builders.RegisterAssembly(assembly);

    /// <summary>The template at <paramref name="path"/>, or null (logged) when there is none.</summary>
    public GameObject? Load(string path)
    {
        if (built.TryGetValue(path, out var template))
        {
            return template;
        }

        var build = Builders.Find(path);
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
