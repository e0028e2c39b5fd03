using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.GameResources.GameWindow.RewardKit;
using Packages = Ringfall.Rewards.TQ_OnlinePackageManager;

namespace Ringfall.GameResources.Package;

/// <summary>
/// The online-package button over the whole canvas: a round gift button ("GetOnlinePackageBtn") with
/// the countdown ("Text") under its gift, and the ready badge ("gift") with the amount ("gem").
/// </summary>
[Template(Packages.ResourcePath)]
public sealed class OnlinePackageManager : ITemplate
{
    public static GameObject Build()
    {
        var root = new GameObject("OnlinePackageManager");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Packages>();

        var button = UiBuilder.Node(Packages.ButtonPath, root.Transform, new Vector2(-Packages.RightInset.X, Packages.RightInset.Y), new Vector2(140f, 140f));
        button.AnchorMin = button.AnchorMax = new Vector2(1f, 0f);
        var face = button.Add<Image>();
        face.Sprite = Sprite("UI/button_round");
        face.Color = new Color(1f, 0.42f, 0.5f);
        button.Add<Button>();
        Icon("Icon", button.Transform, new Vector2(0f, 18f), new Vector2(70f, 70f), "UI/icon_gift");
        var time = Text("Text", button.Transform, new Vector2(0f, -34f), new Vector2(130f, 40f), 30f, Color.White);
        time.GetComponent<Label>()!.Wrap = false;

        var gift = UiBuilder.Node("gift", button.Transform, new Vector2(0f, -58f), new Vector2(128f, 50f));
        var badge = gift.Add<Image>();
        badge.Sprite = Sprite("UI/button");
        badge.Type = ImageType.Sliced;
        badge.Color = Claim;
        badge.RaycastTarget = false;
        var amount = Text("gem", gift.Transform, new Vector2(0f, 3f), new Vector2(120f, 44f), 32f, Color.White);
        amount.GetComponent<Label>()!.Wrap = false;
        gift.GameObject.SetActive(false);
        return root;
    }
}
