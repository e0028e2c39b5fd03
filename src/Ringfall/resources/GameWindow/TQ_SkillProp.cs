/*
 * Builds the skill window's scene tree with a single row that serves as the pattern for the list.
 * Build gets the list's content node from TQ_Achievement.List, passes it to Row, then adds the
 * hint, the play and close buttons and the two clips. Row prepares both states of a skill at once,
 * upgradable and finished, and leaves the first one showing. Texts that depend on the skill carry
 * a LocalizedLabel without a term, to be set for each row.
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
/// The skill upgrades: a card with the title, one row per skill under "SkillProp/Viewport/Content"
/// (its one row is the template of all), the "not enough gems" hint ("Failtext"), the play button
/// ("GoChallenge") and the close button ("Backbtn"). A row ("ContentBg"): the skill's badge and name
/// band, six stars, how long it lasts now and at the next level, and the upgrade button with its
/// glow ("eff") and price — or, at the top level, the "max level" mark ("Done").
/// </summary>
public sealed class TQ_SkillProp
{
    public const string Path = "GameWindow/TQ_SkillProp";
    /// <summary>
    /// Name of the template row under the list's content; lookups of the template should go through
    /// this constant.
    /// </summary>
    public const string RowName = "Item";
    /// <summary>
    /// Number of star slots built in each row. The 2.5 in Row's star spacing is the middle index
    /// for six, so changing this count means changing that number too.
    /// </summary>
    public const int Stars = 6;

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = CardWindow<Play.TQ_SkillProp>("TQ_SkillProp", MaskName, new Vector2(0f, -10f), new Vector2(664f, 1040f), "Skill_Title", 460f);
        TQ_Achievement.List(root.Transform, new Vector2(0f, 60f), new Vector2(620f, 760f), out var content, "SkillProp", 250f);
        Row(content);
        var fail = Panel(Play.TQ_SkillProp.FailPath, root.Transform, new Vector2(0f, -340f), new Vector2(440f, 76f), Palette.Red);
        // Lets presses through to whatever lies under the hint, which overlaps the list area.
        fail.RaycastTarget = false;
        Term("Text", fail.Transform, new Vector2(0f, 2f), new Vector2(400f, 60f), 32f, Color.White, "Public_GemTip");
        TQ_Achievement.PlayButton(root.Transform, Play.TQ_SkillProp.GoChallengePath, new Vector2(0f, -450f));
        TQ_SetingUI.CloseButton(root.Transform, Play.TQ_SkillProp.BackPath, new Vector2(300f, 480f));
        var animation = Opening(root.GameObject, Play.TQ_SkillProp.OpenClip, string.Empty);
        // The hint grows from 0.7 to full size in 0.2 seconds, holds, then fades between 1.2 and
        // 1.6. The panel's alpha does not carry over to its label here, so "/Text" has a matching
        // track; change the times of both together.
        animation.AddClip(new AnimationClip(Play.TQ_SkillProp.FailClip)
            .Scale(Play.TQ_SkillProp.FailPath, new Keyframe(0f, new Vector3(0.7f), Ease.OutBack), new Keyframe(0.2f, Vector3.One))
            .Alpha(Play.TQ_SkillProp.FailPath, new Keyframe(1.2f, 1f), new Keyframe(1.6f, 0f))
            .Alpha(Play.TQ_SkillProp.FailPath + "/Text", new Keyframe(1.2f, 1f), new Keyframe(1.6f, 0f)));
        return root.GameObject;
    }

    private static void Row(Transform content)
    {
        var row = UiBuilder.Node(RowName, content, Vector2.Zero, new Vector2(600f, 236f));
        // Everything visible in the row hangs from this panel, so paths inside a row start with
        // "ContentBg".
        var bg = Panel("ContentBg", row.Transform, Vector2.Zero, new Vector2(600f, 236f), Palette.Card);
        bg.RaycastTarget = false;
        var card = bg.Transform;
        Icon("Icon", card, new Vector2(-206f, 26f), 128f, "UI/circle", Color.White);
        var band = UiBuilder.Node("SkilNameBg", card, new Vector2(-206f, -72f), new Vector2(170f, 56f)).Add<Image>();
        band.Type = ImageType.Sliced;
        band.RaycastTarget = false;
        Text("Text", band.Transform, new Vector2(0f, 2f), new Vector2(160f, 50f), 26f, Color.White).GameObject.AddComponent<LocalizedLabel>();

        var stars = UiBuilder.Node("StarGroup", card, new Vector2(74f, 82f), new Vector2(330f, 48f)).Transform;
        for (var i = 0; i < Stars; i++)
        {
            // Slots are named "0" to "5" and centred on the group: x runs from -135 to 135 in
            // steps of 54. Each grey slot holds a gold "Star" of equal size, so hiding the gold
            // one uncovers an empty star in the same place.
            var slot = Icon(i.ToString(System.Globalization.CultureInfo.InvariantCulture), stars, new Vector2((i - 2.5f) * 54f, 0f), 44f, "UI/star", new Color(0.78f, 0.79f, 0.88f));
            Icon("Star", slot.Transform, Vector2.Zero, 44f, "UI/star", Palette.Gold);
        }

        Text("CurDescribe", card, new Vector2(74f, 26f), new Vector2(340f, 64f), 26f, Palette.Ink).GameObject.AddComponent<LocalizedLabel>();
        Text("NextSkillDescribe", card, new Vector2(74f, -22f), new Vector2(340f, 40f), 24f, Palette.SoftInk).GameObject.AddComponent<LocalizedLabel>();

        var up = Button("Upbtn", card, new Vector2(10f, -76f), new Vector2(210f, 70f), Palette.Green);
        // Icon takes one size for both sides, so it is created at 0 and then set to 250 by 110,
        // which reaches 20 past the button on each side.
        var glow = Icon("eff", up.Transform, Vector2.Zero, 0f, "UI/glow", Palette.Gold with { A = 0.7f });
        glow.RectTransform.SizeDelta = new Vector2(250f, 110f);
        glow.PreserveAspect = false;
        Term("Text", up.Transform, new Vector2(0f, 4f), new Vector2(190f, 54f), 30f, Color.White, "Skill_Upgrade");
        // The price is a sibling of the button, not its child, so hiding "Upbtn" leaves it on
        // screen; it has to be hidden separately.
        var price = Icon("ConsumeIcon", card, new Vector2(150f, -76f), 44f, "UI/gem", Color.White).Transform;
        Text("Text", price, new Vector2(80f, 0f), new Vector2(96f, 50f), 30f, Palette.Ink, TextAnchor.MiddleLeft).Wrap = false;
        // Lies at the same height as the button and price and overlaps both, so it should be shown
        // only when they are hidden.
        var done = Panel("Done", card, new Vector2(74f, -76f), new Vector2(300f, 66f), Palette.Gold);
        done.RaycastTarget = false;
        Term("Text", done.Transform, new Vector2(0f, 2f), new Vector2(280f, 56f), 30f, Color.White, "Achi_m");
        done.GameObject.SetActive(false);
    }
}
