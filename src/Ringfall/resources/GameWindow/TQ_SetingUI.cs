/*
 * Builds the settings window's scene tree and returns its root; it neither reads nor stores a
 * setting. Build stacks the sections from top to bottom through one Add method each, then lays the
 * close button, the hidden tips panel and the blocker over them in that order. Caption, Switch and
 * Sign are small shared pieces for those sections, and CloseButton is public because the language
 * and skill windows use it too. The starting look is fixed: sound shown as on, the account switch
 * hidden, the tips closed.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The settings card: the title ribbon, then one section under another — sound ("Sound/On" shown
/// while off, "Sound/Off" while on), sensitivity ("Operate/Btn" with minus, the value and plus), the
/// language button, restoring purchases, quitting ("Account/Quit", with "Account/Switch" beside it
/// where a host offers it) — the close button on the corner, the tips panel and the closing mask.
/// </summary>
public sealed class TQ_SetingUI
{
    public const string Path = "GameWindow/TQ_SetingUI";

    /// <summary>
    /// Passed both to CardWindow, which names the backdrop, and to Opening, which is told where to
    /// find it, so the two cannot drift apart.
    /// </summary>
    private const string BackdropName = "Backdrop";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = CardWindow<Screens.TQ_SetingUI>("TQ_SetingUI", BackdropName, new Vector2(0f, 25f), new Vector2(640f, 800f), "Setting_Title", 420f);
        AddSound(root.Transform);
        AddOperate(root.Transform);
        AddLanguage(root.Transform);
        Captioned("Recover", root.Transform, new Vector2(0f, -190f), new Vector2(440f, 84f), Palette.Blue, "Setting_Recover", 32f);
        AddAccount(root.Transform);
        CloseButton(root.Transform, Screens.TQ_SetingUI.BackPath, new Vector2(290f, 400f));
        AddTips(root.Transform);
        Blocker(root.Transform);
        Opening(root.GameObject, Screens.TQ_SetingUI.ClipName, string.Empty, backdropPath: BackdropName);
        return root.GameObject;
    }

    /// <summary>A round pink button with a white cross.</summary>
    public static Button CloseButton(Transform parent, string name, Vector2 position)
    {
        // RoundButton takes a sprite path, while the cross is a ready sprite object. The button is
        // therefore made with a plain white icon, which is swapped right after through the "Icon"
        // child.
        var close = RoundButton(name, parent, position, 84f, Palette.Pink, "UI/white");
        close.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = BonusMarks.Cross;
        return close;
    }

    /// <summary>
    /// The y is counted from the centre of the section passed as parent, not from the window.
    /// </summary>
    private static void Caption(Transform parent, float y, string term) =>
        Term("Caption", parent, new Vector2(0f, y), new Vector2(560f, 50f), 32f, Palette.SoftInk, term);

    private static void AddSound(Transform root)
    {
        var sound = UiBuilder.Node("Sound", root, new Vector2(0f, 270f), new Vector2(560f, 150f)).Transform;
        Caption(sound, 40f, "Setting_Sound");
        // Both switches fill the same rectangle, so just one of them should be active at a time.
        // "Off" is the one left active here, which makes the sound appear on until the window
        // changes it.
        Switch(sound, "Off", Palette.Green, "UI/icon_sound_on", "Setting_On");
        Switch(sound, "On", Palette.SoftInk, "UI/icon_sound_off", "Setting_Off").GameObject.SetActive(false);
    }

    // The button shows the state in force; pressing it turns to the other.
    private static Button Switch(Transform sound, string name, Color face, string icon, string term)
    {
        var button = Button(name, sound, new Vector2(0f, -34f), new Vector2(260f, 84f), face);
        Icon("Icon", button.Transform, new Vector2(-78f, 4f), 50f, icon, Color.White);
        Term("Text", button.Transform, new Vector2(30f, 4f), new Vector2(150f, 60f), 36f, Color.White, term);
        return button;
    }

    private static void AddOperate(Transform root)
    {
        var operate = UiBuilder.Node("Operate", root, new Vector2(0f, 110f), new Vector2(560f, 150f)).Transform;
        Caption(operate, 40f, "Setting_Sensitivity");
        var btn = UiBuilder.Node("Btn", operate, new Vector2(0f, -34f), new Vector2(440f, 90f)).Transform;
        // The well spans -100 to 100 and the round buttons start 126 from the centre, leaving 26
        // on each side of the value.
        Panel("Well", btn, Vector2.Zero, new Vector2(200f, 84f), Palette.Card);
        Text("Text", btn, new Vector2(0f, 2f), new Vector2(180f, 80f), 48f, Palette.Ink).Wrap = false;
        Sign(RoundButton("minus", btn, new Vector2(-170f, 0f), 88f, Palette.Purple, "UI/white"), false);
        Sign(RoundButton("add", btn, new Vector2(170f, 0f), 88f, Palette.Purple, "UI/white"), true);
    }

    // A minus or plus of white bars on the button's icon.
    private static void Sign(Button button, bool plus)
    {
        // Turns the button's icon into the horizontal bar. Aspect keeping must be off, or the
        // sprite would not stretch to 40 by 10.
        var across = button.Transform.Find("Icon")!.GetComponent<Image>()!;
        across.PreserveAspect = false;
        across.RectTransform.SizeDelta = new Vector2(40f, 10f);
        if (plus)
        {
            // The upright bar is a child of the horizontal one, so it stays centred on it, and 10
            // by 40 crosses it into a plus.
            var up = UiBuilder.Node("Up", across.Transform, Vector2.Zero, new Vector2(10f, 40f)).Add<Image>();
            up.Sprite = across.Sprite;
            up.RaycastTarget = false;
        }
    }

    private static void AddLanguage(Transform root)
    {
        var language = UiBuilder.Node("Language", root, new Vector2(0f, -45f), new Vector2(560f, 150f)).Transform;
        Caption(language, 40f, "Setting_Language");
        var button = Button("Button", language, new Vector2(0f, -34f), new Vector2(380f, 84f), Palette.Orange).Transform;
        // Fixed starting term; building does not look up the language in force, so the window has
        // to set the right one.
        Term("Text", button, new Vector2(0f, 4f), new Vector2(340f, 64f), 36f, Color.White, "Language_EN");
    }

    private static void AddAccount(Transform root)
    {
        var account = UiBuilder.Node("Account", root, new Vector2(0f, -300f), new Vector2(640f, 100f)).Transform;
        Captioned("Quit", account, Vector2.Zero, new Vector2(400f, 84f), Palette.Pink, "Setting_Quit", 34f);
        // Sits left of the quit button without touching it: it covers -304 to -220, and "Quit"
        // begins at -200. Hidden until something activates it.
        RoundButton("Switch", account, new Vector2(-262f, 0f), 84f, Palette.Blue, "UI/icon_home").GameObject.SetActive(false);
    }

    private static void AddTips(Transform root)
    {
        var tips = Backdrop(root, Screens.TQ_SetingUI.TipsPath);
        // The backdrop itself is a button, so a press beside the card can be answered as well as
        // one on "No" or "Yes".
        tips.GameObject.AddComponent<Button>();
        var explain = Panel("Explain", tips.Transform, new Vector2(0f, 10f), new Vector2(560f, 340f), Color.White).Transform;
        Term("Text", explain, new Vector2(0f, 60f), new Vector2(500f, 180f), 36f, Palette.Ink, Screens.TQ_SetingUI.TipsPanel.AskTerm);
        // A child of the tips backdrop, beside "Explain" and not within it, though it is drawn
        // inside that card's area: the card spans -160 to 180 and the buttons -132 to -48.
        var btns = UiBuilder.Node("Btns", tips.Transform, new Vector2(0f, -90f), new Vector2(560f, 100f)).Transform;
        Captioned("No", btns, new Vector2(-125f, 0f), new Vector2(220f, 84f), Palette.SoftInk, "Public_No", 34f);
        Captioned("Yes", btns, new Vector2(125f, 0f), new Vector2(220f, 84f), Palette.Green, "Public_Yes", 34f);
        tips.GameObject.SetActive(false);
    }
}
