/*
 * Builds a self-contained sample of the UI controls, reached when Build calls AddPanel after the
 * 3D objects are in place. AddPanel makes a canvas under the demo root and one panel on it, then
 * passes the panel's transform to three helpers that each fill their own band: controls at the
 * top, language labels in the middle, the scroll list at the bottom. Positions are hand-set
 * offsets from the panel's centre with y upwards, so resizing or moving one band means checking
 * its neighbours. Text goes through TextNode and sprites through LoadSprite.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Launch;

/// <summary>
/// The demo's UI panel over the lower part of the picture: a localized title, a button, a group of
/// three toggles, a radial and a horizontal fill, a clipped scroll list, and one label in each of the
/// twelve languages, each in its own script.
/// </summary>
public static partial class DemoScene
{
    public const string PanelName = "DemoPanel";

    public static readonly Vector2 PanelSize = new(680f, 720f);

    private static readonly Color Ink = new(0.22f, 0.2f, 0.35f);
    private static readonly Color ButtonColor = new(1f, 0.55f, 0.2f);

    static partial void AddPanel(GameObject root)
    {
        var canvas = new GameObject("DemoCanvas").AddComponent<Canvas>();
        canvas.Transform.SetParent(root.Transform, false);

        var panel = UiBuilder.Node(PanelName, canvas.Transform, new Vector2(0f, 20f), PanelSize);
        // Anchors and pivot all sit at bottom centre, so the panel's 20-unit offset is the space
        // under its lower edge, whatever the height of the canvas.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, 0f);
        var back = panel.Add<Image>();
        back.Sprite = LoadSprite("UI/panel");
        back.Type = ImageType.Sliced;

        var title = TextNode("Title", panel.Transform, new Vector2(0f, 310f), new Vector2(620f, 60f), 40f);
        title.GetComponent<Label>()!.Color = Ink;
        title.Add<LocalizedLabel>().SetTerm("Game_Subtitle");

        AddControls(panel.Transform);
        AddLanguageLabels(panel.Transform);
        AddScrollList(panel.Transform);
    }

    private static void AddControls(Transform panel)
    {
        var button = UiBuilder.Node("OkButton", panel, new Vector2(-200f, 225f), new Vector2(220f, 84f));
        var face = button.Add<Image>();
        face.Sprite = LoadSprite("UI/button");
        face.Type = ImageType.Sliced;
        face.Color = ButtonColor;
        button.Add<Button>();
        var caption = TextNode("Text", button.Transform, Vector2.Zero, new Vector2(200f, 60f), 34f);
        caption.GetComponent<Label>()!.Alignment = TextAnchor.MiddleCenter;
        caption.Add<LocalizedLabel>().SetTerm("Public_OK");

        // The group lives on the panel itself, since the three toggles are direct children of the
        // panel and need one shared object to refer to.
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at x = -30, 50 and 130; with a width of 68 that leaves 12 units between
            // toggles.
            var toggle = UiBuilder.Node($"Toggle{i}", panel, new Vector2(-30f + (i * 80f), 225f), new Vector2(68f, 68f));
            var ring = toggle.Add<Image>();
            ring.Sprite = LoadSprite("UI/circle");
            ring.Color = new Color(0.85f, 0.86f, 0.95f);
            var check = UiBuilder.Node("Checkmark", toggle.Transform, Vector2.Zero, new Vector2(48f, 48f)).Add<Image>();
            check.Sprite = LoadSprite("UI/star");
            check.Color = new Color(1f, 0.78f, 0.1f);
            var control = toggle.Add<Toggle>();
            control.Checkmark = check;
            // Each toggle is switched off silently before it joins the group, so building the
            // panel raises no change event and starts with none selected.
            control.SetIsOnWithoutNotify(false);
            control.Group = group;
        }

        var gem = UiBuilder.Node("Gem", panel, new Vector2(250f, 225f), new Vector2(100f, 100f)).Add<Image>();
        gem.Sprite = LoadSprite("UI/gem");
        gem.Type = ImageType.Filled;
        gem.FillMethod = FillMethod.Radial360;
        gem.FillOrigin = 2;
        gem.FillAmount = 0.7f;
        gem.PreserveAspect = true;

        var bar = UiBuilder.Node("Progress", panel, new Vector2(0f, 145f), new Vector2(600f, 40f));
        var track = bar.Add<Image>();
        track.Sprite = LoadSprite("UI/progress_bg");
        track.Type = ImageType.Sliced;
        var fill = UiBuilder.Fill("Fill", bar.Transform).Add<Image>();
        fill.Sprite = LoadSprite("UI/progress_fill");
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.6f;
        fill.Color = new Color(0.3f, 0.85f, 0.45f);
    }

    private static void AddLanguageLabels(Transform panel)
    {
        var terms = Localizer.Current.Terms;
        for (var i = 0; i < LanguageCode.All.Count; i++)
        {
            var code = LanguageCode.All[i];
            // Two columns filled row by row: the integer division i / 2 gives the row. Index 0
            // lands at (-165, 80), index 1 at (165, 80) and index 11 at (165, -150), which ends
            // just above the scroll list's top edge at -200.
            var position = new Vector2(i % 2 == 0 ? -165f : 165f, 80f - ((i / 2) * 46f));
            var node = TextNode($"Label_{code}", panel, position, new Vector2(320f, 44f), 24f);
            var label = node.GetComponent<Label>()!;
            label.Language = code;
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleCenter;
            label.Wrap = false;
            // Both terms must exist in the label's own language; if either is missing, the bare
            // language code is shown instead, which makes the gap visible.
            label.Text = terms.TryGet($"Language_{code}", code, out var name) && terms.TryGet("Hall_TapToStart", code, out var tap) ? $"{name}: {tap}" : code;
        }
    }

    private static void AddScrollList(Transform panel)
    {
        var view = UiBuilder.Node("Scroll", panel, new Vector2(0f, -265f), new Vector2(600f, 130f));
        var frame = view.Add<Image>();
        frame.Sprite = LoadSprite("UI/progress_bg");
        frame.Type = ImageType.Sliced;
        frame.Color = new Color(0.9f, 0.91f, 1f);
        view.Add<RectMask>();
        // Six rows at a pitch of 56 make the content 336 high against a view of 130, so there is
        // something to scroll. The width of 0 is relative to the anchors set next, which stretch
        // the content across the view.
        var content = UiBuilder.Node("Content", view.Transform, Vector2.Zero, new Vector2(0f, 6 * 56f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        string[] keys = ["Store_ordinary", "Store_excellent", "Store_rare", "Store_epic", "Store_Legend", "Store_Locked"];
        for (var i = 0; i < keys.Length; i++)
        {
            // Rows are measured down from the content's top edge: row 0 is centred at -34 and,
            // being 48 high, spans -10 to -58; row 5 is centred at -314.
            var row = UiBuilder.Node($"Row{i}", content.Transform, new Vector2(0f, -34f - (i * 56f)), new Vector2(560f, 48f));
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            row.Add<Image>().Color = i % 2 == 0 ? new Color(0.55f, 0.7f, 1f) : new Color(1f, 0.6f, 0.75f);
            var text = TextNode("Text", row.Transform, Vector2.Zero, new Vector2(540f, 48f), 28f);
            text.GetComponent<Label>()!.Alignment = TextAnchor.MiddleCenter;
            text.Add<LocalizedLabel>().SetTerm(keys[i]);
        }

        var scroll = view.Add<ScrollView>();
        scroll.Content = content;
        // Starts the list scrolled up by 30, which puts the top 20 units of the first row outside
        // the view, so the mask's clipping shows at once.
        content.AnchoredPosition = new Vector2(0f, 30f);
    }

    /// <summary>
    /// Adds the Label here, which is why callers can fetch it with a null-forgiving GetComponent;
    /// they override its colour, alignment or text afterwards.
    /// </summary>
    private static RectTransform TextNode(string name, Transform parent, Vector2 position, Vector2 size, float fontSize)
    {
        var node = UiBuilder.Node(name, parent, position, size);
        var label = node.Add<Label>();
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        return node;
    }

    private static Sprite? LoadSprite(string path) => Assets.Load<Sprite>(path);
}
