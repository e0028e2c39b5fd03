using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.Package;

/// <summary>
/// The online-package button over the whole canvas: a round gift button ("GetOnlinePackageBtn") with
/// the countdown ("Text") under its gift, and the ready badge ("gift") with the amount ("gem").
/// </summary>
public sealed class OnlinePackageManager
{
    [Resource(TQ_OnlinePackageManager.ResourcePath)]
    public static GameObject Build()
    {
        var root = Screen("OnlinePackageManager").GameObject;
        root.AddComponent<TQ_OnlinePackageManager>();

        var button = RoundButton(TQ_OnlinePackageManager.ButtonPath, root.Transform, new Vector2(-TQ_OnlinePackageManager.RightInset.X, TQ_OnlinePackageManager.RightInset.Y), 140f, Palette.Pink, "UI/icon_gift");
        // Counting down, the button only waits: it stays bright, just a touch darker.
        button.Colors = ColorBlock.Default with { Disabled = new Color(0.9f, 0.9f, 0.9f) };
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        var icon = button.Transform.Find("Icon")!.GetComponent<RectTransform>()!;
        icon.AnchoredPosition = new Vector2(0f, 18f);
        icon.SizeDelta = new Vector2(70f, 70f);
        Text("Text", button.Transform, new Vector2(0f, -34f), new Vector2(130f, 40f), 30f, Color.White).Wrap = false;

        var gift = UiBuilder.Node("gift", button.Transform, new Vector2(0f, -58f), new Vector2(128f, 50f));
        var badge = gift.Add<Image>();
        badge.Sprite = Sprite("UI/button");
        badge.Type = ImageType.Sliced;
        badge.Color = Palette.Green;
        badge.RaycastTarget = false;
        Text("gem", gift.Transform, new Vector2(0f, 3f), new Vector2(120f, 44f), 32f, Color.White).Wrap = false;
        gift.GameObject.SetActive(false);
        return root;
    }
}
