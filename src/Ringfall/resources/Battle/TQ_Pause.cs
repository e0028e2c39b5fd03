using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.Battle;

/// <summary>The pause over a run: a dim layer across the canvas, a pause sign, "paused" and how to go on. The whole layer is the button that goes on.</summary>
public sealed class TQ_Pause
{
    [Resource(Play.TQ_PauseUI.Path)]
    public static GameObject Build()
    {
        var root = Screen("TQ_Pause");
        Backdrop(root.Transform, "Dim");
        root.GameObject.AddComponent<Button>();
        var sign = Icon("Sign", root.Transform, new Vector2(0f, 120f), 150f, "UI/circle", Palette.Purple).Transform;
        Bar(sign, -22f);
        Bar(sign, 22f);
        Term("Title", root.Transform, new Vector2(0f, -20f), new Vector2(600f, 90f), 64f, Color.White, "Pause_Title");
        Term("Text", root.Transform, new Vector2(0f, -110f), new Vector2(600f, 110f), 34f, Color.White, "Pause_Resume");
        root.GameObject.AddComponent<Play.TQ_PauseUI>();
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static void Bar(Transform sign, float x)
    {
        var bar = Icon(x < 0f ? "Left" : "Right", sign, new Vector2(x, 0f), 0f, "UI/white", Color.White);
        bar.PreserveAspect = false;
        bar.RectTransform.SizeDelta = new Vector2(24f, 70f);
    }
}
