using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;
using static Ringfall.Art.HudWidgets;

namespace Ringfall.Resources.Battle;

/// <summary>
/// The battle HUD over the whole canvas. The root's own picture is the dimming mask. "Main/Content"
/// hangs from the top edge: the level title with the level number at the start of the progress bar,
/// the score and the best score; below it the guidance, the back button top left and the round
/// skill-energy gauge at the bottom.
/// </summary>
public sealed class TQ_BattleUI
{
    public const string Path = "Battle/TQ_BattleUI";

    /// <summary>Where "Main/Content" hangs below the top edge in level mode.</summary>
    public static readonly Vector2 ContentPosition = new(0f, -60f);

    private static readonly Color EnergyColor = new(1f, 0.6f, 0.15f);
    private static readonly Color EnergyWell = new(0.08f, 0.09f, 0.2f, 0.32f);

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("TQ_BattleUI");
        root.AddComponent<RectTransform>().Stretch();
        var mask = root.AddComponent<Image>();
        mask.Color = TQ_BattleUIManage.MaskHidden;
        mask.RaycastTarget = false;
        root.AddComponent<TQ_BattleUIManage>();

        var main = UiBuilder.Fill("Main", root.Transform);
        AddContent(main.Transform);
        AddGuidance(main.Transform);
        AddBackButton(main.Transform);
        AddEnergy(main.Transform);
        return root;
    }

    private static void AddContent(Transform main)
    {
        var content = UiBuilder.Node("Content", main, ContentPosition, new Vector2(0f, 300f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);

        var top = new Vector2(0.5f, 1f);
        var level = Text("Level", content.Transform, new Vector2(0f, -8f), new Vector2(400f, 48f), 36f);
        level.RectTransform.AnchorMin = level.RectTransform.AnchorMax = top;
        level.OutlineWidth = 3f;
        level.AddComponent<LocalizedLabel>();

        // The level on a badge at each end of the bar: this one on the left, the next on the right.
        Badge(level.Transform, "Badge", -234f);
        Text("Text", level.Transform, new Vector2(-234f, -47f), new Vector2(56f, 44f), 32f);
        Text("Text", Badge(level.Transform, "Next", 234f).Transform, Vector2.Zero, new Vector2(56f, 44f), 32f);

        var progress = UiBuilder.Node("Progressbar", content.Transform, new Vector2(0f, -55f), new Vector2(400f, 30f));
        progress.AnchorMin = progress.AnchorMax = top;
        var track = progress.Add<Image>();
        track.Sprite = Assets.Load<Sprite>("UI/progress_bg");
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var bar = UiBuilder.Fill("bar", progress.Transform).Add<Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;

        var score = Text("CurrentScore", content.Transform, new Vector2(0f, -152f), new Vector2(500f, 120f), 108f);
        score.RectTransform.AnchorMin = score.RectTransform.AnchorMax = top;
        score.OutlineWidth = 6f;
        score.Text = "0";

        var best = Text("BestScore", content.Transform, new Vector2(250f, -128f), new Vector2(190f, 40f), 32f);
        best.RectTransform.AnchorMin = best.RectTransform.AnchorMax = top;
        best.OutlineWidth = 2.5f;
        best.AddComponent<LocalizedLabel>().SetTerm("Battle_Best");
        Text("Text", best.Transform, new Vector2(0f, -40f), new Vector2(190f, 46f), 40f).OutlineWidth = 3f;

        var energy = UiBuilder.Node("Energy", content.Transform, new Vector2(0f, -230f), new Vector2(10f, 10f));
        energy.AnchorMin = energy.AnchorMax = top;
    }

    // A rim in the numbers' colour keeps the disc apart from the dark sky behind it.
    private static Image Badge(Transform level, string name, float x)
    {
        Picture(name + "Rim", level, "UI/circle", new Vector2(x, -47f), new Vector2(72f, 72f));
        return Picture(name, level, "UI/circle", new Vector2(x, -47f), new Vector2(64f, 64f));
    }

    private static void AddGuidance(Transform main)
    {
        // Room for two lines: the longer languages wrap rather than run off the screen's edges.
        var guidance = Text("Guidance", main, new Vector2(0f, -310f), new Vector2(600f, 100f), 36f);
        guidance.Wrap = true;
        guidance.Color = Color.White;
        guidance.AddComponent<LocalizedLabel>().SetTerm("Battle_Guide");
        Picture("Left", guidance.Transform, "UI/arrow_left", new Vector2(-110f, 80f), new Vector2(80f, 80f));
        Picture("Right", guidance.Transform, "UI/arrow_right", new Vector2(110f, 80f), new Vector2(80f, 80f));
        guidance.GameObject.SetActive(false);
    }

    private static void AddBackButton(Transform main)
    {
        var back = UiBuilder.Node("ReturnBack", main, new Vector2(30f, -20f), new Vector2(84f, 84f)).At(new Vector2(0f, 1f));
        back.Add<Image>().Sprite = Assets.Load<Sprite>("UI/button_round");
        back.Add<Button>();
        Picture("Icon", back.Transform, "UI/icon_back", new Vector2(0f, 4f), new Vector2(48f, 48f)).Color = Ink;
    }

    private static void AddEnergy(Transform main)
    {
        // Empty, the gauge is a smoky well with the skill's bolt, so it reads as a meter waiting to fill
        // rather than a blank disc over the tower; the orange sweep covers the bolt as energy comes in.
        var gauge = Picture("SkillEnergy", main, "UI/circle", new Vector2(0f, 150f), new Vector2(110f, 110f));
        gauge.RectTransform.AnchorMin = gauge.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        gauge.Color = EnergyWell;
        Picture("Icon", gauge.Transform, "UI/icon_skill", Vector2.Zero, new Vector2(64f, 64f)).Color = new Color(1f, 1f, 1f, 0.85f);
        var progress = Picture("progress", gauge.Transform, "UI/circle", Vector2.Zero, new Vector2(110f, 110f));
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Radial360;
        progress.FillOrigin = 2;
        progress.FillAmount = 0f;
        progress.Color = EnergyColor;
        Text("Text", progress.Transform, Vector2.Zero, new Vector2(110f, 50f), 30f);
        progress.GameObject.SetActive(false);
    }
}
