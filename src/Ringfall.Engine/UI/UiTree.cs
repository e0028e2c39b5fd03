using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Lays a canvas out into a flat list in draw order: a parent before its children, children in
/// sibling order; inactive objects and everything below them left out. Drawing walks the list
/// forward and hit-testing walks it backward, so both agree on what is on top.
/// </summary>
public static class UiTree
{
    public static void Flatten(Canvas canvas, List<UiNode> into)
    {
        into.Clear();
        if (canvas.IsActiveAndEnabled)
        {
            Visit(canvas.Transform, RectTransform.ScreenRect, Matrix3x2.Identity, default, false, into);
        }
    }

    private static void Visit(Transform t, Rect parentRect, Matrix3x2 parentToCanvas, Rect clip, bool clipped, List<UiNode> into)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var rect = parentRect;
        var toCanvas = parentToCanvas;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null)
        {
            rect = rt.LocalRect(parentRect);
            toCanvas = rt.LocalMatrix(parentRect) * parentToCanvas;
        }

        into.Add(new UiNode(go, go.GetComponent<Graphic>(), rect, toCanvas, clip, clipped));
        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.Enabled)
        {
            var bounds = RectTransform.Bounds(rect, toCanvas);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), rect, toCanvas, clip, clipped, into);
        }
    }
}
