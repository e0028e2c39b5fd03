/*
 * Builds the node tree of the results window and returns its root; no score is read and no press
 * is handled here. Build sets up the root with its clip player and window component, then hangs a
 * Content node under it, which AddParam fills with the score card and AddButtons with the buttons.
 * Node names work as an interface: the opening clip finds "Backdrop", "Content/Param" and
 * "Content/Btns" by path, so renaming or moving one of those nodes means changing the clip too.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The results window: over a dimmed backdrop, a card with the "game over" ribbon, the run's score
/// in big numerals (the record badge below it, or the best score), the gems the run gained, then
/// "play again" and a row of round buttons: store (with its red dot), home, settings.
/// </summary>
public sealed class TQ_ClearingUI
{
    public const string Path = "GameWindow/TQ_ClearingUI";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Screen("TQ_ClearingUI");
        var anim = root.GameObject.AddComponent<Animation>();
        // With automatic play off, the opening clip waits until code starts it by the name
        // registered here.
        anim.PlayAutomatically = false;
        anim.AddClip(Screens.TQ_ClearingUI.ClipName);
        root.GameObject.AddComponent<Screens.TQ_ClearingUI>();
        Backdrop(root.Transform);

        var content = Centred(UiBuilder.Node("Content", root.Transform), new Vector2(720f, 1280f));
        AddParam(content.Transform);
        AddButtons(content.Transform);
        // Starts hidden near the lower edge of Content: centred at -590 and 60 high, it spans -620
        // to -560, inside the 1280-high area that ends at -640.
        var hint = Text("Hint", content.Transform, new Vector2(0f, -590f), new Vector2(640f, 60f), 30f, Palette.Gold);
        hint.GameObject.AddComponent<LocalizedLabel>().SetTerm("Clearing_Noads");
        hint.GameObject.SetActive(false);
        Blocker(content.Transform);
        return root.GameObject;
    }

    private static void AddParam(Transform content)
    {
        var param = Panel("Param", content, new Vector2(0f, 200f), new Vector2(620f, 580f), Color.White).Transform;
        // Straddles the card's top edge: the card reaches up to 580 / 2 = 290, while the ribbon
        // spans 227 to 323.
        var header = Panel("Header", param, new Vector2(0f, 275f), new Vector2(440f, 96f), Palette.Pink).Transform;
        Term("Text", header, new Vector2(0f, 4f), new Vector2(400f, 70f), 44f, Color.White, "Clearing_Title");

        var thisScore = UiBuilder.Node("ThisScore", param, new Vector2(0f, 100f), new Vector2(560f, 260f)).Transform;
        Term("Label", thisScore, new Vector2(0f, 95f), new Vector2(520f, 50f), 32f, Palette.SoftInk, "Clearing_Score");
        // Numerals have no term and start blank. Wrapping is off so that a long score stays on one
        // line instead of breaking inside the box.
        Text("Score", thisScore, Vector2.Zero, new Vector2(560f, 150f), 132f, Palette.Ink).Wrap = false;
        // Lands at 100 - 118 = -18 within Param, the same spot and size as MaxScore below. The two
        // are alternatives, yet both are built active, so one has to be hidden when the window is
        // filled in.
        var best = Panel("Best", thisScore, new Vector2(0f, -118f), new Vector2(380f, 76f), Palette.Gold).Transform;
        Icon("StarLeft", best, new Vector2(-150f, 2f), 46f, "UI/star", Color.White);
        Icon("StarRight", best, new Vector2(150f, 2f), 46f, "UI/star", Color.White);
        Term("Text", best, new Vector2(0f, 2f), new Vector2(250f, 60f), 34f, Color.White, "Clearing_NewRecord");

        var maxScore = UiBuilder.Node("MaxScore", param, new Vector2(0f, -18f), new Vector2(380f, 76f)).Transform;
        var pill = Panel("MaxScore", maxScore, Vector2.Zero, new Vector2(380f, 76f), Palette.Card).Transform;
        Icon("Crown", pill, new Vector2(-150f, 2f), 44f, "UI/star", Palette.Gold);
        Term("Label", pill, new Vector2(-30f, 2f), new Vector2(170f, 56f), 30f, Palette.SoftInk, "Clearing_Best", TextAnchor.MiddleLeft);
        // The outer node and its pill share a name, so the full path to the number is
        // "MaxScore/MaxScore/Max/Text" under Param.
        var max = UiBuilder.Node("Max", pill, new Vector2(100f, 2f), new Vector2(140f, 60f)).Transform;
        Text("Text", max, Vector2.Zero, new Vector2(140f, 60f), 40f, Palette.Ink, TextAnchor.MiddleRight);

        var gain = UiBuilder.Node("GainGem", param, new Vector2(0f, -166f), new Vector2(560f, 170f)).Transform;
        Panel("Back", gain, Vector2.Zero, new Vector2(520f, 160f), Palette.Card);
        Term("Label", gain, new Vector2(0f, 46f), new Vector2(480f, 46f), 28f, Palette.SoftInk, "Clearing_Gems");
        var gem = UiBuilder.Node("Gem", gain, new Vector2(0f, -20f), new Vector2(400f, 90f)).Transform;
        Icon("Icon", gem, new Vector2(-62f, 0f), 76f, "UI/gem", Color.White);
        // Left-aligned from x = -22, just past the icon's right edge at -24, so a longer number
        // grows to the right and never runs under the gem.
        Text("Text", gem, new Vector2(78f, 0f), new Vector2(200f, 90f), 64f, Palette.Ink, TextAnchor.MiddleLeft).Wrap = false;
    }

    private static void AddButtons(Transform content)
    {
        var btns = UiBuilder.Node("Btns", content, new Vector2(0f, -310f), new Vector2(620f, 320f)).Transform;
        var restart = Button("Restart", btns, new Vector2(0f, 40f), new Vector2(520f, 130f), Palette.Green).Transform;
        Icon("Icon", restart, new Vector2(-200f, 6f), 56f, "UI/arrow_right", Color.White);
        Term("Text", restart, new Vector2(30f, 6f), new Vector2(380f, 80f), 46f, Color.White, "Clearing_Restart");

        var store = RoundButton("0", btns, new Vector2(-170f, -120f), 124f, Palette.Orange, "UI/icon_store").Transform;
        // An offset of 44 on both axes is about 62 from the centre, the radius of the 124-wide
        // button, so the dot sits on its upper right rim.
        RedDot("plaintObj", store, new Vector2(44f, 44f));
        RoundButton("1", btns, new Vector2(0f, -120f), 124f, Palette.Blue, "UI/icon_home");
        RoundButton("2", btns, new Vector2(170f, -120f), 124f, Palette.Purple, "UI/icon_settings");

        // Sharing and the no-ads offer have no place in this game: their buttons stay hidden.
        RoundButton("3", btns, new Vector2(0f, -260f), 100f, Palette.Blue, "UI/icon_gift").GameObject.SetActive(false);
        // Shares the centre (0, -260) with button "3", so the two would overlap if both were
        // shown. In Content this is y = -570, which also runs into the Hint line.
        var noAds = Button("NoADS", btns, new Vector2(0f, -260f), new Vector2(300f, 90f), Palette.Pink).Transform;
        Term("Text", noAds, new Vector2(0f, 4f), new Vector2(260f, 60f), 30f, Color.White, "Clearing_Noads");
        noAds.GameObject.SetActive(false);
    }
}
