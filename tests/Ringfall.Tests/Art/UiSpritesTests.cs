/*
 * Checks the built-in UI sprites pixel by pixel. The two theories run once for each entry in
 * UiSprites.Names and fetch their sprite through Load, which cuts the folder prefix off the path
 * and fails the test when no sprite comes back. The two facts call UiSprites.Create directly, for
 * names it does not know and for a few sample pixels. Pixels are read either as raw bytes, four to
 * a pixel, or as float colours through GetPixel.
 */
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Resources.UI;

namespace Ringfall.Tests.Art;

public sealed class UiSpritesTests
{
    public static TheoryData<string> SpritePaths => [.. UiSprites.Names.Select(n => UiSprites.Folder + n)];

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void EverySpriteDrawsSomethingWhole(string path)
    {
        var sprite = Load(path);
        var image = sprite.Image;

        Assert.Equal(path, sprite.Name);
        // Alpha is the last of a pixel's four bytes, so pixel i keeps it at i * 4 + 3: pixel 2 has
        // its alpha at byte 11.
        var alphas = Enumerable.Range(0, image.Width * image.Height).Select(i => image.Pixels[(i * 4) + 3]).ToArray();
        Assert.Contains(alphas, a => a > 0);
        // These two need only some visible pixel; the others must also reach full opacity
        // somewhere.
        if (path is not ("UI/glow" or "UI/light_rays"))
        {
            Assert.Contains((byte)255, alphas);
        }

        if (sprite.Border.IsNone && alphas.Any(a => a < 255))
        {
            // A shape that is not meant to fill its rectangle must not be cut off by it.
            for (var i = 0; i < image.Width; i++)
            {
                Assert.Equal(0, image.Pixels[(i * 4) + 3]);
                // The last row starts at pixel (Height - 1) * Width.
                Assert.Equal(0, image.Pixels[((((image.Height - 1) * image.Width) + i) * 4) + 3]);
            }

            for (var j = 0; j < image.Height; j++)
            {
                Assert.Equal(0, image.Pixels[(j * image.Width * 4) + 3]);
                // Row j ends at pixel (j + 1) * Width - 1, one before the next row starts.
                Assert.Equal(0, image.Pixels[((((j + 1) * image.Width) - 1) * 4) + 3]);
            }
        }
    }

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void SlicedSpritesStretchOnlyWhereTheyAreEven(string path)
    {
        var sprite = Load(path);
        var (image, border) = (sprite!.Image, sprite.Border);
        if (border.IsNone)
        {
            return;
        }

        Assert.True(border.Left + border.Right < image.Width && border.Top + border.Bottom <= image.Height);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = border.Left; x < image.Width - border.Right; x++)
            {
                // Each middle column must match the first one, because stretching repeats or
                // blends these columns and any difference would show as a smear.
                AssertSame(image.GetPixel(border.Left, y), image.GetPixel(x, y), x, y);
            }
        }

        for (var x = 0; x < image.Width; x++)
        {
            for (var y = border.Top; y < image.Height - border.Bottom; y++)
            {
                AssertSame(image.GetPixel(x, border.Top), image.GetPixel(x, y), x, y);
            }
        }
    }

    [Fact]
    public void UnknownPathsDrawNothing()
    {
        Assert.Null(UiSprites.Create("nothing"));
        // Create takes the bare name, so a path that still carries its folder finds nothing.
        Assert.Null(UiSprites.Create("UI/panel"));
    }

    [Fact]
    public void IconsTintableWhiteAndGemInColour()
    {
        var gear = UiSprites.Create("icon_settings");
        var gem = UiSprites.Create("gem");

        var centre = gear!.Image.GetPixel(64, 64);
        var tooth = gear.Image.GetPixel(64, 10);
        Assert.Equal(0f, centre.A);
        Assert.Equal(Color.White, tooth);
        var facet = gem!.Image.GetPixel(64, 80);
        // Blue must lead red by more than 0.3: the gem brings its own colour, while the gear is
        // plain white so that a tint can colour it.
        Assert.True(facet.B > facet.R + 0.3f && facet.A == 1f, $"{facet}");
    }

    private static Sprite Load(string path) => Assert.IsType<Sprite>(UiSprites.Create(path[UiSprites.Folder.Length..]));

    // Same colour and coverage within a byte or so (transparent pixels may differ in colour).
    private static void AssertSame(Color expected, Color actual, int x, int y)
    {
        // One byte step is 1/255, about 0.0039, so a difference of two steps passes and three
        // steps, about 0.0118, fail.
        var close = MathF.Abs(expected.A - actual.A) < 0.01f
            && (actual.A < 0.01f || (MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f && MathF.Abs(expected.B - actual.B) < 0.01f));
        Assert.True(close, $"({x}, {y}): {actual} against {expected}");
    }
}
