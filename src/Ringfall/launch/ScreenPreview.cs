using System.Reflection;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;

namespace Ringfall.Launch;

/// <summary>
/// Opens one screen over a sample state so that it can be looked at (--open NAME): a sky, the main
/// canvas with its layers, the tables and a sample profile. Each screen is opened by a method named
/// "Open" followed by the screen's name (a window id's name, or "Hall") in one of this class's files.
/// </summary>
public static partial class ScreenPreview
{
    public const string MainCanvasName = "MainCanvas";
    public const string OpenerPrefix = "Open";

    public static readonly string[] CanvasLayers = ["Hall", "Battle", "Window", "AchieveMentView", "Top"];

    private static readonly Color SkyTop = new(0.36f, 0.55f, 0.98f);
    private static readonly Color SkyBottom = new(0.98f, 0.72f, 0.86f);

    /// <summary>Every screen that can be opened, by name.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. Openers().Select(static m => m.Name[OpenerPrefix.Length..]).Order(StringComparer.Ordinal)];

    /// <summary>Builds the sample state in the current world and opens <paramref name="name"/>; false for an unknown name.</summary>
    public static bool Open(string name, string? language = null)
    {
        var opener = Openers().FirstOrDefault(m => m.Name == OpenerPrefix + name);
        if (opener == null)
        {
            return false;
        }

        Stage();
        if (language != null)
        {
            Localizer.Current.SetLanguage(language);
        }

        opener.Invoke(null, null);
        return true;
    }

    /// <summary>The sky, the main canvas and its layers, the tables and the sample profile.</summary>
    public static GameObject Stage()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var sky = camera.AddComponent<Camera>();
        sky.CullingMask = Resources.Store.ShowStorePlay.WorldLayers;
        sky.ClearColor = SkyTop;
        sky.ClearColorBottom = SkyBottom;
        var canvas = UiBuilder.Canvas(MainCanvasName).GameObject;
        foreach (var layer in CanvasLayers)
        {
            UiBuilder.Fill(layer, canvas.Transform);
        }

        DataManage.Manage.initForeverTable();
        SampleProfile();
        TQ_GemManage.Instance.setGemActive(true, GemRectDir.RightTop, false);
        return canvas;
    }

    private static void SampleProfile()
    {
        var user = TQ_User.Mange;
        user.init(null);
        user._gem = 1280;
        user._dailyBonusId = 3;
        user.DailyBonusTime = DateTimeText.Write(user.Now().Date.AddDays(1).AddSeconds(-1));
        user._packageId = 2;
        user.PackageTime = DateTimeText.Write(user.Now().AddSeconds(154));
    }

    private static IEnumerable<MethodInfo> Openers() =>
        typeof(ScreenPreview).GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
            .Where(static m => m.Name.StartsWith(OpenerPrefix, StringComparison.Ordinal) && m.Name.Length > OpenerPrefix.Length && m.ReturnType == typeof(void) && m.GetParameters().Length == 0);
}
