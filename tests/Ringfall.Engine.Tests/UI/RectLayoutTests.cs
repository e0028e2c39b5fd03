/*
 * Checks where rectangles end up on the canvas from their anchors, pivot, offset, size, scale and
 * rotation, and how sprites set an image's size. Expected values are in canvas units with Y
 * pointing up from the lower left corner. AssertRect compares to three decimals, since the layout
 * is calculated in floats.
 */
using System.Numerics;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class RectLayoutTests
{
    // Parent: a 400×200 panel centred on the 720×1280 canvas, so its lower left is (160, 540).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 310f, 615f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 170f, 560f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 450f, 670f, 100f, 50f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 0f, -55f, 100f, 50f, 310f, 635f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 160f, 540f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 180f, 550f, 360f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 30f, 160f, 540f, 400f, 30f)]
    public void AnchorsPivotAndSizePlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var scene = new UiScene();
        var panel = UiBuilder.Node("Panel", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 200f));
        var child = UiBuilder.Node("Child", panel.Transform);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, width, height), child.CanvasRect);
    }

    [Fact]
    public void CanvasFollowsThePlayAreaAndScaleAndTurnApplyAboutThePivot()
    {
        var scene = new UiScene();
        // 540 / 720 and 960 / 1280 both give 0.75, so only the scale changes and the canvas keeps
        // its 720×1280 units.
        UiScreen.Current.PixelSize = new Vector2(540f, 960f);
        Assert.Equal(0.75f, UiScreen.Current.Scale, 4);
        AssertRect(new Rect(0f, 0f, 720f, 1280f), scene.Canvas.GetComponent<RectTransform>()!.CanvasRect);

        var top = UiBuilder.Node("Top", scene.Canvas.Transform, new Vector2(0f, -55f), new Vector2(200f, 100f));
        // Changing anchors keeps the offset of -55, now measured from the top edge: the centre is
        // at 1280 - 55 = 1225.
        top.AnchorMin = top.AnchorMax = new Vector2(0.5f, 1f);
        AssertRect(new Rect(260f, 1175f, 200f, 100f), top.CanvasRect);
        // Pixel Y counts down from the top, so the centre lies 55 units, or 41.25 pixels, below
        // the edge.
        Assert.Equal(new Vector2(360f, 1280f - 1225f) * 0.75f, UiScreen.Current.CanvasToPixels(top.CanvasRect.Center), new Vector3Comparer());

        top.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        AssertRect(new Rect(160f, 1200f, 400f, 50f), top.CanvasRect);

        // Scale is reset first so that the next rectangle shows the rotation alone.
        top.Transform.LocalScale = Vector3.One;
        top.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        AssertRect(new Rect(310f, 1125f, 100f, 200f), top.CanvasRect);
        // The turned rectangle reaches from 1125 to 1325 but is only 100 wide. The first point was
        // outside before the turn, the second inside.
        Assert.True(top.ContainsCanvasPoint(new Vector2(360f, 1310f)));
        Assert.False(top.ContainsCanvasPoint(new Vector2(450f, 1225f)));
    }

    [Fact]
    public void SpritesLoadByPathAndNativeSizeIsTheirPixelsAtTheReference()
    {
        var scene = new UiScene();
        // Registers this assembly's resources before the sprite paths below are looked up.
        ResourceCatalog.Register(typeof(RectLayoutTests).Assembly);
        var image = UiBuilder.Node("Icon", scene.Canvas.Transform).Add<Image>();
        var gem = Assets.Load<Sprite>("Test/Dot")!;
        Assert.Same(gem, Assets.Load<Sprite>("Test/Dot"));
        Assert.Null(Assets.Load<Sprite>("Test/no_such_sprite"));
        image.Sprite = gem;
        // Stretched anchors would add the parent's size to the sprite's, so SetNativeSize has to
        // bring them together.
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;

        image.SetNativeSize();

        Assert.Equal(new Vector2(gem.Width, gem.Height), image.RectTransform.Rect.Size);
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so a constant is
        /// used.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
