using System.Reflection;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>
/// --open NAME: one screen of the game over a sample state, in the language of --lang, with nothing
/// else running — so every screen can be looked at (and screenshot) in every language. The samples
/// are the <see cref="IScreenPreviewSample"/> classes of this assembly, found by their names.
/// </summary>
public static class ScreenPreview
{
    public static readonly Color SkyTop = new(0.36f, 0.55f, 0.98f);
    public static readonly Color SkyBottom = new(0.98f, 0.72f, 0.86f);

    /// <summary>The layers of the main canvas, bottom first: the hall under the HUD under the windows.</summary>
    public static readonly string[] CanvasLayers = ["Hall", "Battle", WindowManage.WindowLayerName, "Tips", "Top"];

    private static readonly Dictionary<string, MethodInfo> Samples = FindSamples();

    /// <summary>Every screen name --open takes, sorted.</summary>
    public static IReadOnlyList<string> Names => [.. Samples.Keys.Order(StringComparer.Ordinal)];

    public static bool Has(string name) => Samples.ContainsKey(name);

    /// <summary>Builds the preview scene, loads the tables and a fresh profile, sets the language and opens <paramref name="name"/>.</summary>
    public static void Build(string name, string? language)
    {
        if (!Samples.TryGetValue(name, out var open))
        {
            throw new ArgumentException($"no screen named '{name}' to open", nameof(name));
        }

        AddCamera();
        var canvas = UiBuilder.Canvas(WindowManage.CanvasName);
        foreach (var layer in CanvasLayers)
        {
            UiBuilder.Fill(layer, canvas.Transform);
        }

        DataManage.Manage.initForeverTable();
        TQ_User.Mange.init(null);
        if (language != null)
        {
            Localizer.Current.SetLanguage(language);
        }

        open.Invoke(null, null);
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.ClearColor = SkyTop;
        camera.ClearColorBottom = SkyBottom;
    }

    private static Dictionary<string, MethodInfo> FindSamples()
    {
        var found = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var type in typeof(ScreenPreview).Assembly.GetTypes())
        {
            var attr = type.GetCustomAttribute<ScreenPreviewSampleAttribute>();
            if (attr != null && typeof(IScreenPreviewSample).IsAssignableFrom(type))
            {
                found.Add(attr.Name, type.GetMethod(nameof(IScreenPreviewSample.Open), BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!);
            }
        }

        return found;
    }
}
