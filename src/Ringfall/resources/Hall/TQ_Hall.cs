/*
 * Builds the hall as one tree of nodes and returns its root, which MainCanvas loads by Path and
 * instantiates. Build makes the full-size hall node under the root, then hands its transform to
 * the Add helpers, which hang their widgets on it in drawing order. Behaviour sits in two
 * components: TQ_HallUIManage on the root and TQ_HallUI, with its animation, on the hall node.
 * Several node names come from those classes' constants, so the names set here and the paths used
 * there have to agree.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Screens;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.Hall;

/// <summary>
/// The hall over the whole canvas: the settings button top left, the logo, the two best-score cards,
/// the big level-mode and endless-mode buttons, and the row of round buttons (store, daily bonus,
/// achievements, skills) with their red dots; the mask over everything while a window takes over.
/// </summary>
public sealed class TQ_Hall
{
    public const string Path = "Hall/TQ_Hall";

    /// <summary>
    /// Offsets from the middle of the hall, with y growing upwards: the settings button at (-290,
    /// 570) sits top left.
    /// </summary>
    public static readonly Vector2 LogoPosition = new(0f, 372f);
    public static readonly Vector2 ScoresPosition = new(0f, 118f);
    public static readonly Vector2 StagePosition = new(0f, -146f);
    public static readonly Vector2 EndlessPosition = new(0f, -292f);
    public static readonly Vector2 ButtonsPosition = new(0f, -478f);
    public static readonly Vector2 SetingPosition = new(-290f, 570f);

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Screen("Hall");
        root.GameObject.AddComponent<TQ_HallUIManage>();
        var hall = UiBuilder.Fill(TQ_HallUIManage.HallUIPath, root.Transform);
        var anim = hall.GameObject.AddComponent<Animation>();
        // The clip is only registered here; it waits until code plays it by name.
        anim.PlayAutomatically = false;
        anim.AddClip(TQ_HallUI.ClipName);
        hall.GameObject.AddComponent<TQ_HallUI>();

        // Holder and button share one name, so the button's path under the hall is
        // "Seting/Seting".
        var seting = UiBuilder.Node("Seting", hall.Transform, SetingPosition, new Vector2(110f, 110f)).Transform;
        RoundButton("Seting", seting, Vector2.Zero, 104f, Palette.Purple, "UI/icon_settings");
        AddLogo(hall.Transform);
        AddScores(hall.Transform);
        AddModes(hall.Transform);
        AddButtons(hall.Transform);
        // Built in full but switched off, so it takes no place on the screen until something
        // activates it.
        var rank = RoundButton("Rank", hall.Transform, new Vector2(290f, 440f), 96f, Palette.Blue, "UI/star");
        rank.GameObject.SetActive(false);
        // Comes last because later siblings draw over earlier ones; a widget added after it would
        // show above the mask.
        Blocker(hall.Transform);
        return root.GameObject;
    }

    private static void AddLogo(Transform hall)
    {
        var logo = UiBuilder.Node(TQ_HallUI.LogoPath, hall, LogoPosition, new Vector2(HallLogoSprite.Width, HallLogoSprite.Height)).Add<Image>();
        logo.RaycastTarget = false;

        // Off until the hall puts a language's logo on it: an image without a picture would draw a plain block.
        logo.Enabled = false;
        var ribbon = UiBuilder.Node("Subtitle", logo.Transform, HallLogoSprite.RibbonCentre, HallLogoSprite.RibbonSize).Transform;
        // The text box is 40 narrower and 10 lower than the ribbon, which keeps the words off its
        // ends.
        var subtitle = Text("Text", ribbon, new Vector2(0f, 3f), HallLogoSprite.RibbonSize - new Vector2(40f, 10f), 36f, Color.White);
        subtitle.Wrap = false;
    }

    /// <summary>
    /// The two cards fill the 640-wide row: 310 wide at -165 and 165, they cover -320 to -10 and 10
    /// to 320, leaving a gap of 20.
    /// </summary>
    private static void AddScores(Transform hall)
    {
        var scores = UiBuilder.Node("MaxScore", hall, ScoresPosition, new Vector2(640f, 150f)).Transform;
        ScoreCard("StageScore", scores, new Vector2(-165f, 0f), "Hall_LevelMode", Palette.Green);
        ScoreCard("EndlessScore", scores, new Vector2(165f, 0f), "Hall_EndlessMode", Palette.Purple);
    }

    /// <summary>
    /// Both cards use the same child names, so a score label is told apart only by its card, as in
    /// "StageScore/score". The label gets no text here, and wrapping is off so a long number stays
    /// on one line.
    /// </summary>
    private static void ScoreCard(string name, Transform parent, Vector2 position, string term, Color accent)
    {
        var card = Panel(name, parent, position, new Vector2(310f, 130f), new Color(1f, 1f, 1f, 0.94f)).Transform;
        Term("Title", card, new Vector2(0f, 34f), new Vector2(270f, 44f), 28f, accent, term);
        Icon("Crown", card, new Vector2(-108f, -20f), 44f, "UI/star", Palette.Gold);
        Text("score", card, new Vector2(18f, -20f), new Vector2(210f, 70f), 56f, Palette.Ink).Wrap = false;
    }

    private static void AddModes(Transform hall)
    {
        var stage = Button(TQ_HallUI.StagePath, hall, StagePosition, new Vector2(560f, 140f), Palette.Green).Transform;
        // The icon ends at -183 and the caption's box starts at 30 - 210 = -180, so the two do not
        // touch.
        Icon("Icon", stage, new Vector2(-215f, 6f), 64f, "UI/arrow_right", Color.White);
        Term("Text", stage, new Vector2(30f, 6f), new Vector2(420f, 90f), 50f, Color.White, "Hall_LevelMode");

        var endless = Button(TQ_HallUI.EndlessPath, hall, EndlessPosition, new Vector2(560f, 124f), Palette.Purple).Transform;
        Icon("Icon", endless, new Vector2(-215f, 6f), 58f, "UI/icon_wheel", Color.White);
        Term("Text", endless, new Vector2(30f, 6f), new Vector2(420f, 80f), 44f, Color.White, "Hall_EndlessMode");
    }

    private static void AddButtons(Transform hall)
    {
        // Slot names are keys, not positions: "0", "1", "4" and "5" stand left to right, 160
        // apart.
        var btns = UiBuilder.Node("btns", hall, ButtonsPosition, new Vector2(660f, 200f)).Transform;
        RoundSlot(btns, "0", "Skin", -240f, Palette.Orange, "UI/icon_store", "Hall_Store", true);
        // With false, no "TQ_plaintObj" node is made under this button.
        RoundSlot(btns, "1", "sign", -80f, Palette.Pink, "UI/icon_gift", "Daily_Title", false);
        RoundSlot(btns, "4", "achievement", 80f, Palette.Gold, "UI/icon_achieve", "Hall_Achievement", true);
        RoundSlot(btns, "5", "skillprop", 240f, Palette.Blue, "UI/icon_skill", "Hall_Skill", true);

        // Sharing has no place in this game: the slot keeps its button, hidden.
        var share = UiBuilder.Node("3", btns, new Vector2(0f, -160f), new Vector2(120f, 120f)).Transform;
        RoundButton("Facebook", share, Vector2.Zero, 110f, Palette.Blue, "UI/icon_gift");
        share.GameObject.SetActive(false);
    }

    private static void RoundSlot(Transform btns, string slot, string name, float x, Color face, string icon, string term, bool redDot)
    {
        // The button covers -38 to 86 in height and the caption panel -112 to -40, so they stay 2
        // apart; the panel reaches past the holder's own bottom at -95.
        var holder = UiBuilder.Node(slot, btns, new Vector2(x, 0f), new Vector2(150f, 190f)).Transform;
        var button = RoundButton(name, holder, new Vector2(0f, 24f), 124f, face, icon).Transform;
        if (redDot)
        {
            // A child of the button, so it moves with it. The offset (44, 44) is about 62 from the
            // centre, which puts the dot on the rim of the 124-wide button.
            RedDot("TQ_plaintObj", button, new Vector2(44f, 44f));
        }

        // The text keeps inside the pill's visible part (its panel has soft margins); long names shrink to fit.
        var caption = Panel("Caption", holder, new Vector2(0f, -76f), new Vector2(186f, 72f), Palette.Dim with { A = 0.5f }).Transform;
        Term("Text", caption, new Vector2(0f, 2f), new Vector2(140f, 64f), 20f, Color.White, term).GameObject.GetComponent<Label>()!.Wrap = false;
    }
}
