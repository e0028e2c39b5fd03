/*
 * Builds the purchase window's scene tree with starting texts and picture that the window replaces
 * for the good on offer. Build places everything on the card "Bg", then takes the Animation
 * returned by Opening and adds the failure clip to it, so both clips live on one component and
 * address nodes by path from the root.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The purchase confirmation: over a dimmed backdrop, a card ("Bg") with the "buy" ribbon, the
/// good's picture ("Icon") and name ("Name"), the question with the price ("ItemTxt"), the "not enough gems" line
/// ("Failed", hidden) and the cancel and buy buttons ("NoBtn", "YesBtn").
/// </summary>
public sealed class TQ_ShopItemUI
{
    public const string Path = "GameWindow/TQ_ShopItemUI";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Root<Ringfall.Store.TQ_ShopItemUI>("TQ_ShopItemUI");
        Dim(root.Transform);
        var card = Panel("Bg", root.Transform, new Vector2(0f, 20f), new Vector2(580f, 600f), Color.White).Transform;
        Title(card, "Store_Buy", 340f);
        // Shares the icon's centre and is 38 wider, so it shows as a rim of 19 around the picture.
        Icon("Halo", card, new Vector2(0f, 124f), 210f, "UI/circle", Palette.Card);
        Icon("Icon", card, new Vector2(0f, 124f), 172f, "UI/circle", Color.White);
        Term("Name", card, new Vector2(0f, -4f), new Vector2(500f, 56f), 42f, Palette.Purple, "Shop_ball_Classic").GetComponent<Label>()!.Wrap = false;
        var text = Term("ItemTxt", card, new Vector2(0f, -66f), new Vector2(500f, 80f), 34f, Palette.Ink, Ringfall.Store.TQ_ShopItemUI.BuyTerm);
        text.GetComponent<Label>()!.Wrap = true;
        // Fills the strip between the question, which ends at y -106, and the buttons, which begin
        // at -168. A taller question would run into it.
        var failed = Term("Failed", card, new Vector2(0f, -130f), new Vector2(500f, 48f), 32f, Palette.Red, Ringfall.Store.TQ_ShopItemUI.HintTerm);
        failed.GameObject.SetActive(false);
        Captioned("NoBtn", card, new Vector2(-128f, -218f), new Vector2(230f, 100f), Palette.SoftInk, "Public_Cancel");
        var yes = Captioned("YesBtn", card, new Vector2(128f, -218f), new Vector2(230f, 100f), Palette.Green, "Store_Buy").Transform;
        // Moves the caption right to make room for the gem, which covers -95 to -49 on the
        // button's left side.
        yes.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(22f, 5f);
        Icon("Gem", yes, new Vector2(-72f, 6f), 46f, "UI/gem", Color.White);
        var anim = Opening(root, Ringfall.Store.TQ_ShopItemUI.OpenClip, "Bg");
        // Only the scale is animated, shrinking from 1.3 to 1 in 0.3 seconds. The clip does not
        // activate the line, so "Failed" must be made active as well.
        anim.AddClip(new AnimationClip(Ringfall.Store.TQ_ShopItemUI.FailedClip)
            .Scale("Bg/Failed", new Keyframe(0f, new Vector3(1.3f, 1.3f, 1f)), new Keyframe(0.3f, Vector3.One, Ease.OutBack)));
        return root;
    }
}
