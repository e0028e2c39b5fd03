using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.HudWidgets;

namespace Ringfall.Resources.Gold;

/// <summary>
/// The gem counter over the whole canvas: "Gem" (its pill, the gem icon first and the number second,
/// placed in the top right corner) and "Effect/Gems", where the flying gems are put.
/// </summary>
public sealed class TQ_GemManage
{
    public static readonly Vector2 CounterSize = new(220f, 72f);

    [Resource(Play.TQ_GemManage.TemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("TQ_GemManage");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Play.TQ_GemManage>();

        var gem = UiBuilder.Node("Gem", root.Transform, new Vector2(-120f, -60f), CounterSize);
        gem.AnchorMin = gem.AnchorMax = Vector2.One;
        var pill = gem.Add<Image>();
        pill.Sprite = Assets.Load<Sprite>("UI/progress_bg");
        pill.Type = ImageType.Sliced;
        pill.Color = new Color(1f, 1f, 1f, 0.9f);
        pill.RaycastTarget = false;
        Picture("Icon", gem.Transform, "UI/gem", new Vector2(70f, 0f), new Vector2(64f, 64f)).PreserveAspect = true;
        Text("Text", gem.Transform, new Vector2(-30f, 0f), new Vector2(124f, 64f), 42f);

        var effect = UiBuilder.Fill("Effect", root.Transform);
        UiBuilder.Fill("Gems", effect.Transform);
        return root;
    }
}
