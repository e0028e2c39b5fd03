/*
 * Builds the template for one gem, a 52 by 52 UI picture, under the path that Play.TQ_GemManage
 * declares for it.
 */
using System.Numerics;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;


namespace Ringfall.Resources.Gold;

/// <summary>One flying gem of a burst: a small gem picture.</summary>
public sealed class Gem
{
    [Resource(Play.TQ_GemManage.GemTemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("Gem");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(52f, 52f);
        var image = root.AddComponent<Image>();
        image.Sprite = Assets.Load<Sprite>("UI/gem");
        image.PreserveAspect = true;
        // Gems pass over other UI, so they must not catch presses meant for what lies beneath.
        image.RaycastTarget = false;
        return root;
    }
}
