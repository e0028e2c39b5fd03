/*
 * Checks how a scroll view moves its content by drag, wheel and spring, and how it shares the
 * pointer with buttons in its rows. Build makes a 600 high view over 1200 of content, leaving 600
 * to scroll. The content's Y offset is the distance scrolled: 0 at the top, 600 at the end. The
 * normalized position runs the other way, from 1 at the top to 0 at the end.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class ScrollViewTests
{
    private static readonly Vector2 Centre = new(360f, 640f);

    [Fact]
    public void ClampedContentStopsAtBothEnds()
    {
        var (scene, scroll, content, _) = Build(MovementType.Clamped);

        scene.Drag(Centre, Centre + new Vector2(0f, 300f));
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);

        // Starts from 300, so 500 more would reach 800 and must stop at 600.
        scene.Drag(Centre, Centre + new Vector2(0f, 500f));
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scene.Drag(Centre, Centre - new Vector2(0f, 900f));
        scene.Host.Step(30);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void WheelScrollsByTheSensitivityAndClampsAtTheEnds()
    {
        var (scene, _, content, _) = Build(MovementType.Clamped);

        scene.Host.Wheel(UiScene.Pixels(Centre), -2f);
        scene.Host.Step();
        // Two notches move 120, so one is worth 60. Five notches back would reach -180 and are
        // held at 0.
        Assert.Equal(120f, content.AnchoredPosition.Y, 3);

        scene.Host.Wheel(UiScene.Pixels(Centre), 5f);
        scene.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        // Outside the view the wheel does nothing to it.
        scene.Host.Wheel(UiScene.Pixels(new Vector2(360f, 1200f)), -2f);
        scene.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ElasticContentGivesPastTheEdgeAndSpringsBack()
    {
        var (scene, _, content, _) = Build(MovementType.Elastic);

        scene.Down(Centre);
        scene.Host.Step();
        scene.Move(Centre - new Vector2(0f, 200f));
        scene.Host.Step();
        scene.Move(Centre - new Vector2(0f, 210f));
        scene.Host.Step();
        var stretched = content.AnchoredPosition.Y;
        // The content follows the pointer past the edge by less than the 210 dragged, but it does
        // move.
        Assert.InRange(stretched, -199f, -1f);

        scene.Up(Centre - new Vector2(0f, 210f));
        scene.Host.RunFor(1.0);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void DraggingAButtonInTheListScrollsInsteadOfClicking()
    {
        var (scene, _, content, items) = Build(MovementType.Clamped);
        var clicks = new int[2];
        for (var i = 0; i < 2; i++)
        {
            // The listeners run after the loop, so each needs its own copy. Sharing i would leave
            // both with 2, outside the array.
            var index = i;
            items[i].Add<Button>().OnClick.AddListener(() => clicks[index]++);
        }

        var second = items[1].CanvasRect.Center;
        scene.Drag(second, second + new Vector2(0f, 100f));
        Assert.Equal([0, 0], clicks);
        // The movement also has to reach the scroll view in full although the press began on a
        // button.
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);

        scene.Click(items[1].CanvasRect.Center);
        Assert.Equal([0, 1], clicks);

        // The first row is now above the view: clipped, so a click there reaches nothing.
        var first = items[0].CanvasRect.Center;
        Assert.True(first.Y > 940f);
        scene.Click(first);
        Assert.Equal([0, 1], clicks);
    }

    /// <summary>A 400×600 view centred on the canvas, content of 12 rows of 100 (1200 high) anchored at its top.</summary>
    private static (UiScene Scene, ScrollView Scroll, RectTransform Content, List<RectTransform> Items) Build(MovementType movement)
    {
        var scene = new UiScene();
        var view = UiBuilder.Node("Scroll", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 600f));
        view.Add<Image>();
        view.Add<RectMask>();
        var content = UiBuilder.Node("Content", view.Transform, Vector2.Zero, new Vector2(0f, 1200f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // With pivot and anchors at the top, an offset of 0 lines the content up with the view's
        // top edge.
        content.Pivot = new Vector2(0.5f, 1f);
        var items = new List<RectTransform>();
        for (var i = 0; i < 12; i++)
        {
            // Rows are 90 high at a spacing of 100, so the centre of row i is 50 + 100i below the
            // content's top.
            var item = UiBuilder.Node($"Item{i}", content.Transform, new Vector2(0f, -50f - (i * 100f)), new Vector2(380f, 90f));
            item.AnchorMin = item.AnchorMax = new Vector2(0.5f, 1f);
            item.Add<Image>();
            items.Add(item);
        }

        var scroll = view.Add<ScrollView>();
        scroll.Content = content;
        scroll.MovementType = movement;
        // Without inertia the content stops where the drag leaves it, which the exact offsets in
        // the tests depend on.
        scroll.Inertia = false;
        return (scene, scroll, content, items);
    }
}
