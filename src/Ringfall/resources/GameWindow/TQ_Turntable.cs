/*
 * Builds the node tree of the lucky wheel window in code and hands back its root under the
 * resource path declared on Build. Build lays the dim layer first, then the Centre group with its
 * title, glow, disc and pointer, then the prize card and button row directly under the root, and
 * attaches the opening clip last. The helpers share no state; each hangs its nodes on the parent
 * it is given. Nodes are looked up by name, so renaming one means changing the paths that find it.
 * Prize numbers get no text here.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The lucky wheel over a dimmed backdrop: its title, the disc ("Centre/Content") with the first
/// sector (number, gem and "PitchOn" highlight) that the window copies seven times, the fixed pointer
/// at the top, a card with the top prize on this wheel, and the two buttons of "Btns" shown once the
/// wheel has stopped.
/// </summary>
public sealed class TQ_Turntable
{
    /// <summary>
    /// Sizes the disc and, through it, the pointer's height and the wedge. The gem and number
    /// offsets in Disc are fixed, so a new size needs them adjusted by hand.
    /// </summary>
    public const float DiscSize = 600f;

    [Resource("GameWindow/TQ_Turntable")]
    public static GameObject Build()
    {
        var root = Root<Rewards.TQ_Turntable>("TQ_Turntable");
        Dim(root.Transform);
        var centre = UiBuilder.Node("Centre", root.Transform, new Vector2(0f, 60f), new Vector2(680f, 900f)).Transform;
        var ribbon = Ribbon("Title", centre, new Vector2(0f, 405f), new Vector2(520f, 110f));
        Term("Text", ribbon.Transform, new Vector2(0f, 6f), new Vector2(480f, 80f), 54f, Color.White, "Wheel_Title");
        Term("Free", centre, new Vector2(0f, -372f), new Vector2(480f, 56f), 40f, Palette.Gold, "Wheel_Free");
        Icon("Glow", centre, Vector2.Zero, 1000f, "UI/glow", Palette.Gold.WithAlpha(0.7f));
        Disc(centre);
        // With centred pivots the disc, set 20 below Centre, has its top rim at 300 - 20 = 280;
        // the pointer sits at 320 and reaches down 46 to 274, overlapping the rim by 6.
        var pointer = UiBuilder.Node("Pointer", centre, new Vector2(0f, (DiscSize / 2f) + 20f), new Vector2(92f, 92f)).Add<Image>();
        pointer.Sprite = WheelPictures.Pointer;
        pointer.RaycastTarget = false;
        TopPrize(root.Transform);
        Buttons(root.Transform);
        Opening(root, Rewards.TQ_Turntable.OpenClip, "Centre");
        return root;
    }

    private static void Disc(Transform centre)
    {
        var content = UiBuilder.Node("Content", centre, new Vector2(0f, -20f), new Vector2(DiscSize, DiscSize));
        var disc = content.Add<Image>();
        disc.Sprite = WheelPictures.Disc;
        disc.RaycastTarget = false;

        // Filling the disc gives the sector the same centre, so the gem at 130 and the number at
        // 200 are distances from the hub, inside the radius of 300.
        var sector = UiBuilder.Fill("Item", content.Transform);
        sector.Add<TurntableItem>();
        var (wedgeAt, wedgeSize) = WheelPictures.WedgePlace(DiscSize);
        var pitchOn = UiBuilder.Node("PitchOn", sector.Transform, wedgeAt, wedgeSize).Add<Image>();
        pitchOn.Sprite = WheelPictures.Wedge;
        pitchOn.Color = new Color(1f, 0.28f, 0.42f);
        pitchOn.RaycastTarget = false;
        pitchOn.GameObject.SetActive(false);
        Icon("Gem", sector.Transform, new Vector2(0f, 130f), 46f, "UI/gem", Color.White);
        Text("Text", sector.Transform, new Vector2(0f, 200f), new Vector2(140f, 70f), 56f, Color.White).Wrap = false;
    }

    // The most this spin can give, so the wait for the wheel has something to read.
    private static void TopPrize(Transform root)
    {
        var card = Panel("TopPrize", root, new Vector2(0f, -452f), new Vector2(520f, 110f), Color.White).Transform;
        Term("Title", card, new Vector2(-95f, 0f), new Vector2(290f, 70f), 36f, Palette.SoftInk, "Wheel_Top");
        Icon("Gem", card, new Vector2(100f, 0f), 64f, "UI/gem", Color.White);
        Text("Text", card, new Vector2(190f, 0f), new Vector2(110f, 80f), 60f, Palette.Ink, TextAnchor.MiddleLeft).Wrap = false;
    }

    private static void Buttons(Transform root)
    {
        var btns = UiBuilder.Node("Btns", root, new Vector2(0f, -575f), new Vector2(640f, 110f)).Transform;
        var reward = Captioned("Reward", btns, new Vector2(-160f, 0f), new Vector2(290f, 100f), Palette.Orange, "Reward_Title").Transform;
        Icon("Video", reward, new Vector2(-100f, 5f), 52f, "UI/icon_video", Color.White);
        // Relies on Captioned naming its label "Text". Moved to x 30 and narrowed to 190, the
        // caption starts at -65, clear of the video icon, which ends at -74.
        var caption = reward.Find("Text")!.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(30f, 5f);
        caption.SizeDelta = new Vector2(190f, 80f);
        Captioned("Next", btns, new Vector2(160f, 0f), new Vector2(290f, 100f), Palette.Green, "Wheel_Next");
        btns.GameObject.SetActive(false);
    }
}
