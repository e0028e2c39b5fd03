/*
 * Builds the combo notice's node tree under the path held by TQ_AffieManage: a root rect carrying
 * the score label, with the double mark nested inside it and the praise word beside it as a
 * sibling.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;

namespace Ringfall.Resources.Affiche;

/// <summary>
/// The combo notice: the points in big white digits with the "x2" mark beside them, and the
/// praise word above them.
/// </summary>
public sealed class TQ_Affiche
{
    [Resource(TQ_AffieManage.TemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("TQ_Affiche");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(600f, 260f);
        rect.AnchoredPosition = new Vector2(0f, 180f);

        var score = UiBuilder.Node("Score", root.Transform, new Vector2(0f, -40f), new Vector2(360f, 110f)).Add<Label>();
        score.FontSize = 84f;
        score.Alignment = TextAnchor.MiddleCenter;
        score.Wrap = false;
        score.Color = Color.White;

        // Parented to the score, not the root, so its offset is measured from the score and it
        // moves and hides along with it.
        var twice = UiBuilder.Node("Double", score.Transform, new Vector2(220f, 10f), new Vector2(120f, 80f)).Add<Label>();
        twice.FontSize = 56f;
        twice.Alignment = TextAnchor.MiddleLeft;
        twice.Wrap = false;

        var praise = UiBuilder.Node("Consecutive", root.Transform, new Vector2(0f, 60f), new Vector2(560f, 90f)).Add<Label>();
        praise.FontSize = 60f;
        praise.Alignment = TextAnchor.MiddleCenter;
        praise.Wrap = false;
        praise.GameObject.AddComponent<LocalizedLabel>();
        // Starts inactive while the score stays active, so the praise word shows only once
        // something activates its object.
        praise.GameObject.SetActive(false);
        return root;
    }
}
