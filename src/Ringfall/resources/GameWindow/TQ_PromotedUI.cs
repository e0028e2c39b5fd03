using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The "level passed" banner: turning golden rays, three stars and a ribbon with the text, over a
/// light dimming, and a card with the run's score and the passed level leading to the next; its
/// clip plays itself when shown and ends by calling the window back.
/// </summary>
public sealed class TQ_PromotedUI
{
    public const string Path = "GameWindow/TQ_PromotedUI";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = WindowScreen<Screens.TQ_PromotedUI>("TQ_PromotedUI", Screens.TQ_PromotedUI.ClipName);
        Backdrop(root.Transform).Color = Palette.Dim with { A = 0.35f };

        var rays = Icon("Rays", root.Transform, new Vector2(0f, 150f), 760f, "UI/light_rays", Palette.Gold with { A = 0.8f });
        rays.PreserveAspect = false;
        var stars = UiBuilder.Node("Stars", root.Transform, new Vector2(0f, 290f), new Vector2(400f, 160f)).Transform;
        Icon("Left", stars, new Vector2(-130f, -20f), 100f, "UI/star", Palette.Gold);
        Icon("Middle", stars, new Vector2(0f, 20f), 140f, "UI/star", Palette.Gold);
        Icon("Right", stars, new Vector2(130f, -20f), 100f, "UI/star", Palette.Gold);

        Panel("Banner", root.Transform, new Vector2(0f, 130f), new Vector2(660f, 150f), Palette.Pink);
        var text = Text("Text", root.Transform, new Vector2(0f, 134f), new Vector2(600f, 120f), 54f, Color.White);
        text.GameObject.AddComponent<LocalizedLabel>();
        AddCard(root.Transform);
        return root.GameObject;
    }

    // Under the banner: the run's score, and the passed level leading on to the next.
    private static void AddCard(Transform root)
    {
        var card = Panel("Card", root, new Vector2(0f, -150f), new Vector2(520f, 300f), Color.White).Transform;
        Term("Title", card, new Vector2(0f, 100f), new Vector2(440f, 50f), 34f, Palette.SoftInk, "Clearing_Score");
        Text("Score", card, new Vector2(0f, 35f), new Vector2(440f, 90f), 80f, Palette.Ink);
        Badge(card, "From", -110f, Palette.SoftInk);
        Icon("Arrow", card, new Vector2(0f, -80f), 56f, "UI/arrow_right", Palette.Gold);
        Badge(card, "To", 110f, Palette.Pink);
    }

    private static void Badge(Transform card, string name, float x, Color color)
    {
        var disc = Icon(name, card, new Vector2(x, -80f), 96f, "UI/circle", color).Transform;
        Text("Text", disc, Vector2.Zero, new Vector2(80f, 60f), 44f, Color.White);
    }
}
