/*
 * Builds the store window as a tree of UI objects and returns its root, which carries the
 * animation and the behaviour that runs the window. Build lays out the header, tip, mask and back
 * button itself, and hands the preview, the tabs and the shelf to Preview, Tabs and StoreShelf.
 * Many child names come from constants of Ringfall.Store.TQ_StoreUI, so template and behaviour
 * agree on them. The two clips reach their targets by child name too, so renaming a node here
 * means changing the clip that moves it.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Resources.Store;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The store: a header with the back button and the title, the preview picture between the two tab
/// arrows with the random button on its corner, the three tabs ("TgGroup/0" trails, "1" skins,
/// "2" imprints), the shelf of pages below, the tip line and the input mask of a random pick.
/// </summary>
public sealed class TQ_StoreUI
{
    public const string Path = "GameWindow/TQ_StoreUI";

    private static readonly Color Backdrop = new(0.9f, 0.91f, 0.99f);
    /// <summary>
    /// Read in step with TabColors by tab index. The loop in Tabs runs over this array, so a term
    /// added here without a colour there throws an index error while the window is built.
    /// </summary>
    private static readonly string[] TabTerms = ["Store_Trail", "Store_Skin", "Store_Imprint"];
    private static readonly Color[] TabColors = [Palette.Pink, Palette.Blue, Palette.Purple];

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Screen("TQ_StoreUI");
        var anim = root.GameObject.AddComponent<Animation>();
        // Neither clip starts by itself; each has to be played by name. Unscaled time keeps them
        // running while the game's time scale is zero.
        anim.PlayAutomatically = false;
        anim.UseUnscaledTime = true;
        anim.AddClip(Clip());
        anim.AddClip(TipClip());
        root.GameObject.AddComponent<Ringfall.Store.TQ_StoreUI>();
        var back = UiBuilder.Fill("Backdrop", root.Transform).Add<Image>();
        back.Sprite = Sprite("UI/white");
        back.Color = Backdrop;

        var header = Panel("Header", root.Transform, new Vector2(0f, 584f), new Vector2(740f, 150f), Palette.Purple);
        header.RaycastTarget = false;
        Term("Title", header.Transform, new Vector2(0f, -6f), new Vector2(360f, 80f), 50f, Color.White, "Store_Title");

        Preview(root.Transform);
        Tabs(root.Transform);
        StoreShelf.Build(root.Transform, new Vector2(0f, -325f), new Vector2(720f, 630f));
        var tip = Term(Ringfall.Store.TQ_StoreUI.TipPath, root.Transform, new Vector2(0f, -560f), new Vector2(640f, 60f), 34f, Palette.Red, "Public_WatchTip");
        // Starts hidden. TipClip keys only the alpha, so the object must be made active before the
        // clip can show anything.
        tip.GameObject.SetActive(false);
        Blocker(root.Transform, Ringfall.Store.TQ_StoreUI.MaskPath);
        RoundButton(Ringfall.Store.TQ_StoreUI.BackPath, root.Transform, new Vector2(-292f, 576f), 96f, Palette.Pink, "UI/icon_back");
        return root.GameObject;
    }

    /// <summary>
    /// Taking positions as centres, the frame spans y 89 to 503, which leaves 6 units below the
    /// header (509) and 7 above the tabs (82). Changing its height means moving those neighbours as
    /// well.
    /// </summary>
    private static void Preview(Transform window)
    {
        var frame = Panel("Preview", window, new Vector2(0f, 296f), new Vector2(604f, 414f), Color.White);
        frame.RaycastTarget = false;
        var view = UiBuilder.Node("View", frame.Transform, new Vector2(0f, 2f), new Vector2(570f, 380f)).Add<RawImage>();
        // The texture is loaded by a shared key, so the picture shows whatever is rendered into
        // that same asset.
        view.Texture = Assets.Load<Engine.Rendering.RenderTexture>(StoreSprites.PreviewTexture);
        view.RaycastTarget = false;
        Icon("Still", frame.Transform, new Vector2(0f, 8f), 260f, "UI/circle", Color.White).GameObject.SetActive(false);

        var arrows = UiBuilder.Node("BtnCtrl", window, new Vector2(0f, 296f), new Vector2(720f, 120f)).Transform;
        RoundButton("Left", arrows, new Vector2(-322f, 0f), 76f, Palette.Blue, "UI/arrow_left");
        RoundButton("Right", arrows, new Vector2(322f, 0f), 76f, Palette.Blue, "UI/arrow_right");

        // Centred at (262, 128) and 104 wide, the button reaches 12 units past the frame's right
        // edge (302) and 13 below its bottom edge (89).
        var random = RoundButton(Ringfall.Store.TQ_StoreUI.RandomPath, window, new Vector2(262f, 128f), 104f, Palette.Orange, StoreSprites.Dice);
        // Relies on RoundButton making a child "Icon" that has an Image; without it the build
        // stops with a null reference.
        random.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.PreserveAspect = true;
    }

    private static void Tabs(Transform window)
    {
        var tabs = UiBuilder.Node(Ringfall.Store.TQ_StoreUI.TabsPath, window, new Vector2(0f, 36f), new Vector2(690f, 92f)).Transform;
        for (var i = 0; i < TabTerms.Length; i++)
        {
            // The index serves as the name, giving "0", "1" and "2", and sets the place: (i - 1) *
            // 230 gives -230, 0 and 230, with 8 units between tabs 222 wide. The - 1 centres
            // exactly three tabs; a fourth would land at 460.
            var tab = UiBuilder.Node(i.ToString(System.Globalization.CultureInfo.InvariantCulture), tabs, new Vector2((i - 1) * 230f, 0f), new Vector2(222f, 88f));
            var face = tab.Add<Image>();
            face.Sprite = Sprite("UI/button");
            face.Type = ImageType.Sliced;
            face.Color = Palette.Card;
            var on = UiBuilder.Fill("On", tab.Transform).Add<Image>();
            on.Sprite = Sprite("UI/button");
            on.Type = ImageType.Sliced;
            on.Color = TabColors[i];
            on.RaycastTarget = false;
            // The toggle gets the coloured fill as its checkmark, so the tab's colour marks the
            // chosen state over the plain card face.
            tab.Add<Toggle>().Checkmark = on;
            Term("Label", tab.Transform, new Vector2(0f, 5f), new Vector2(196f, 60f), 32f, Palette.Ink, TabTerms[i]);
        }
    }

    // Opening: the backdrop fades in while the preview and the shelf rise into place.
    private static AnimationClip Clip() => new AnimationClip(Ringfall.Store.TQ_StoreUI.OpenClip)
        .Alpha("Backdrop", new Keyframe(0f, 0f), new Keyframe(0.2f, 1f))
        .Scale("Preview", Clips.HallAnimation.Pop(0.05f, 0.32f))
        .Scale("Scroll View", Clips.HallAnimation.Pop(0.1f, 0.36f));

    // Played backwards: shown at once, held, then faded away.
    private static AnimationClip TipClip() => new AnimationClip(Ringfall.Store.TQ_StoreUI.TipClip)
        .Alpha(Ringfall.Store.TQ_StoreUI.TipPath, new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1.8f, 1f));
}
