/*
 * Paints shapes, gradients and pictures into small in-memory images and compares the resulting
 * pixels with values worked out by hand. Fill, FillSoft and DrawImage change an Image in place;
 * the tests then read it through GetPixel for single colours, or through Alphas, which turns the
 * raw bytes into coverage for a whole picture. Pixel centres lie at half coordinates, which
 * explains most of the expected numbers. The last test covers the end of an image's life, after
 * LetPixelsGo.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class ImageDrawingTests
{
    private static readonly Vector2 Middle = new(32f, 32f);

    /// <summary>
    /// Each entry pairs a shape with its exact area and one point on either side of its edge. The
    /// rounded rectangle loses (4 − π) · 6² at its four corners; the ring of width 4 about radius
    /// 15 lies between radii 13 and 17; the arc is a half turn 15π long and 4 wide, plus two
    /// half-round ends of radius 2.
    /// </summary>
    private static readonly Dictionary<string, (IShape Shape, float Area, Vector2 Inside, Vector2 Outside)> Shapes = new()
    {
        ["circle"] = (new Circle(Middle, 10.3f), MathF.PI * 10.3f * 10.3f, Middle, new Vector2(45f, 32f)),
        ["rounded rect"] = (new RoundedRect(new Vector2(10.5f, 20f), new Vector2(50f, 41.2f), 6f), (39.5f * 21.2f) - ((4f - MathF.PI) * 36f), Middle, new Vector2(11f, 21f)),
        ["triangle"] = (new Polygon(new Vector2(8f, 8f), new Vector2(56.5f, 8f), new Vector2(8f, 50f)), 48.5f * 42f / 2f, new Vector2(15f, 15f), new Vector2(45f, 40f)),
        ["line"] = (new Capsule(new Vector2(12f, 50f), new Vector2(52f, 14f), 5f), (5f * Vector2.Distance(new(12f, 50f), new(52f, 14f))) + (MathF.PI * 6.25f), new Vector2(32f, 32f), new Vector2(20f, 20f)),
        ["ring"] = (new Outline(new Circle(Middle, 15f), 4f), MathF.PI * ((17f * 17f) - (13f * 13f)), new Vector2(47f, 32f), Middle),
        ["arc"] = (new Arc(Middle, 15f, 4f, 90f, 90f), (MathF.PI * 15f * 4f) + (MathF.PI * 4f), new Vector2(32f, 17f), new Vector2(32f, 47f)),
        ["cut square"] = (new Subtract(new RoundedRect(new Vector2(12f, 12f), new Vector2(52f, 52f)), new Circle(Middle, 8f)), 1600f - (MathF.PI * 64f), new Vector2(14f, 14f), Middle),
        ["star"] = (Polygon.Star(Middle, 20f, 8f, 5), 5f * 20f * 8f * MathF.Sin(MathF.PI / 5f), Middle, new Vector2(32f, 54f)),
        ["two triangles"] = (TriangleFieldTests.Square(), 39.8f * 39.8f, Middle, new Vector2(6f, 6f)),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void FillCoversTheInsideLeavesTheOutsideAndSmoothsTheEdge(string name)
    {
        var (shape, area, inside, outside) = Shapes[name];
        var image = new Image(64, 64);

        image.Fill(shape, new Color(1f, 0.5f, 0f));

        // A channel of 0.5 is 127.5 in bytes and is stored as 128, hence the expected 128 / 255.
        Assert.Equal(new Color(1f, 128 / 255f, 0f), image.GetPixel((int)inside.X, (int)inside.Y));
        Assert.Equal(0f, image.GetPixel((int)outside.X, (int)outside.Y).A);
        var alphas = Alphas(image);
        // At least one pixel must be partly covered, which a hard-edged fill would fail.
        Assert.Contains(alphas, a => a is > 0.1f and < 0.9f);
        // Every pixel has area 1, so the alphas add up to the painted area, here allowed to be 1%
        // off.
        Assert.Equal(area, alphas.Sum(), area * 0.01f);
    }

    [Fact]
    public void GradientsRunFromTheirFirstColourToTheirLast()
    {
        var image = new Image(8, 101);
        var whole = new RoundedRect(Vector2.Zero, new Vector2(8f, 101f));

        // The ends sit on the centres of rows 0 and 100, so those rows get the pure end colours,
        // and row 50, centred at 50.5, is exactly halfway.
        image.Fill(whole, Brush.Vertical(0.5f, 100.5f, new Color(1f, 1f, 1f), new Color(0f, 0f, 1f)));

        Assert.Equal(new Color(1f, 1f, 1f), image.GetPixel(3, 0));
        Assert.Equal(new Color(0f, 0f, 1f), image.GetPixel(3, 100));
        Assert.Equal(0.5f, image.GetPixel(3, 50).R, 0.01f);
        Assert.Equal(1f, image.GetPixel(3, 50).B);

        // This brush is opaque and covers the whole picture, so nothing of the vertical gradient
        // is left in the reads below.
        image.Fill(whole, Brush.Horizontal(0.5f, 7.5f, Color.Black, Color.White));
        Assert.True(image.GetPixel(0, 9).R < image.GetPixel(4, 9).R && image.GetPixel(4, 9).R < image.GetPixel(7, 9).R);
    }

    [Fact]
    public void PaintingComposesOverWhatIsThereWithStraightAlpha()
    {
        var image = new Image(2, 1);
        image.SetPixel(0, 0, new Color(0f, 0f, 1f));
        var halfRed = new Image(2, 1);
        halfRed.Clear(new Color(1f, 0f, 0f, 0.5f));

        image.DrawImage(halfRed, 0, 0);

        // Half red over opaque blue gives half of each at full alpha. Over the empty pixel the red
        // stays at 1 and only alpha is 0.5, because colour is not premultiplied.
        AssertColor(new Color(0.5f, 0f, 0.5f, 1f), image.GetPixel(0, 0));
        AssertColor(new Color(1f, 0f, 0f, 0.5f), image.GetPixel(1, 0));
        // Each draw overlaps the picture by one column: offset −1 lands on column 0 and offset 1
        // on column 1. Column 1 so gets its second half layer, and alpha becomes 0.5 + 0.5 · 0.5 =
        // 0.75.
        image.DrawImage(halfRed, -1, 0);
        image.DrawImage(halfRed, 1, 0);
        AssertColor(new Color(1f, 0f, 0f, 0.75f), image.GetPixel(1, 0));
    }

    [Fact]
    public void SoftFillFadesAcrossTheEdgeLikeABlur()
    {
        var image = new Image(100, 20);

        // Only the left edge, at x = 50, lies near the row that is read; the other three are at
        // least 100 away from the pixels next to it.
        image.FillSoft(new RoundedRect(new Vector2(50f, -100f), new Vector2(200f, 200f)), Color.Black, 4f);

        var alpha = Enumerable.Range(0, 100).Select(x => image.GetPixel(x, 10).A).ToArray();
        // Pixels 49 and 50 have their centres at 49.5 and 50.5, half a unit either side of the
        // edge, so their mean is the value on the edge itself.
        Assert.Equal(0.5f, (alpha[49] + alpha[50]) / 2f, 0.02f);
        Assert.Equal(0f, alpha[36], 0.005f);
        Assert.Equal(1f, alpha[64], 0.005f);
        Assert.True(alpha[44] is > 0.05f and < 0.15f, $"{alpha[44]}");
        for (var x = 1; x < alpha.Length; x++)
        {
            Assert.True(alpha[x] >= alpha[x - 1]);
        }
    }

    [Fact]
    public void ALargeAreaPaintsTheSamePixelsAsASmallOne()
    {
        // Over 300x300 the shapes are painted a row a thread; moved into 100x100, row after row.
        var offset = new Vector2(120f, 140f);
        var large = new Image(300, 300);
        var small = new Image(100, 100);
        // The offset is in whole pixels, so each shape meets the pixel grid in the same way in
        // both images. The colours are translucent, so each layer also depends on those painted
        // before it.
        foreach (var (image, by) in new[] { (large, offset), (small, Vector2.Zero) })
        {
            image.Fill(new Translate(new RoundedRect(new Vector2(-200f, -200f), new Vector2(500f, 500f)), by), new Color(0.2f, 0.4f, 0.9f, 0.8f));
            image.FillSoft(new Translate(new Circle(new Vector2(20f, 65f), 80f), by), new Color(1f, 0.5f, 0.1f, 0.7f), 4f);
            image.Fill(new Translate(Polygon.Star(new Vector2(60f, 40f), 90f, 35f, 5), by), new Color(0.1f, 0.9f, 0.3f, 0.6f));
        }

        for (var y = 0; y < small.Height; y++)
        {
            for (var x = 0; x < small.Width; x++)
            {
                // No tolerance is given: the two ways of painting have to agree to the byte.
                Assert.Equal(small.GetPixel(x, y), large.GetPixel(x + (int)offset.X, y + (int)offset.Y));
            }
        }
    }

    [Fact]
    public void DrawingOutsideThePictureIsClippedAndPixelReadsAreChecked()
    {
        var image = new Image(10, 10);

        // The circle reaches from x = −103 to x = 3, so its centre is outside the picture and only
        // the left columns are painted.
        image.Fill(new Circle(new Vector2(-50f, 5f), 53f), Color.White);

        Assert.Equal(1f, image.GetPixel(0, 5).A);
        Assert.Equal(0f, image.GetPixel(9, 5).A);
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(10, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Image(0, 4));
    }

    private static float[] Alphas(Image image)
    {
        var result = new float[image.Width * image.Height];
        for (var i = 0; i < result.Length; i++)
        {
            // A pixel takes four bytes with alpha last, so pixel i has its alpha at i · 4 + 3.
            result[i] = image.Pixels[(i * 4) + 3] / 255f;
        }

        return result;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 0.01f);
        Assert.Equal(expected.G, actual.G, 0.01f);
        Assert.Equal(expected.B, actual.B, 0.01f);
        Assert.Equal(expected.A, actual.A, 0.01f);
    }

    [Fact]
    public void APictureThatLetItsPixelsGoCannotBeReadOrDrawnOnAgain()
    {
        var image = new Image(8, 4);
        image.SetPixel(1, 2, Color.White);
        // Rows follow one another, so pixel (1, 2) of a picture 8 wide starts at byte (2 · 8 + 1)
        // · 4 = 68, with its red.
        Assert.Equal(255, image.Pixels[((2 * 8) + 1) * 4]);

        // From here on reading, painting, taking the raw bytes and even letting go a second time
        // all have to throw, and the message on a read names the picture's size.
        image.LetPixelsGo();
        var read = Assert.Throws<InvalidOperationException>(() => image.GetPixel(1, 2));
        Assert.Contains("8x4", read.Message);
        Assert.Throws<InvalidOperationException>(() => image.Fill(new Circle(new Vector2(4f, 2f), 2f), Color.White));
        Assert.Throws<InvalidOperationException>(() => image.Pixels.Length);
        Assert.Throws<InvalidOperationException>(image.LetPixelsGo);
    }
}
