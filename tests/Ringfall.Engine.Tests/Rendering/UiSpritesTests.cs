/*
 * Draws every built-in UI sprite by path and inspects its pixels. Sprites without a border must
 * not be cut off by their rectangle, and sprites with one must be uniform in alpha along the parts
 * that get stretched. Both theories take their names from UiSprites.Paths, so a newly listed
 * sprite is covered without a change here. Two further tests look at an unknown path and at chosen
 * pixels of two icons.
 */
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class UiSpritesTests
{
    public static TheoryData<string> SpritePaths => [.. UiSprites.Paths];

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void EverySpriteDrawsSomethingWhole(string path)
    {
        Assert.True(UiSprites.TryCreate(path, out var sprite));
        var image = sprite.Image;

        Assert.Equal(path, sprite.Name);
        // Pixels hold four bytes each, row by row, with alpha last, hence the offset of 3.
        var alphas = Enumerable.Range(0, image.Width * image.Height).Select(i => image.Pixels[(i * 4) + 3]).ToArray();
        // The two named sprites are soft all over and need not reach full opacity, but the next
        // check still wants something visible in them.
        Assert.Contains(alphas, a => a == 255 || path == "UI/glow" || path == "UI/light_rays");
        Assert.Contains(alphas, a => a > 0);
        // A fully opaque image fills its rectangle on purpose, and a bordered one may touch its
        // edges, so both skip the clear outer rows and columns.
        if (sprite.Border.IsNone && alphas.Any(a => a < 255))
        {
            // A shape that is not meant to fill its rectangle must not be cut off by it.
            for (var i = 0; i < image.Width; i++)
            {
                Assert.Equal(0, image.Pixels[(i * 4) + 3]);
                Assert.Equal(0, image.Pixels[((((image.Height - 1) * image.Width) + i) * 4) + 3]);
            }

            for (var j = 0; j < image.Height; j++)
            {
                Assert.Equal(0, image.Pixels[(j * image.Width * 4) + 3]);
                Assert.Equal(0, image.Pixels[((((j + 1) * image.Width) - 1) * 4) + 3]);
            }
        }
    }

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void SlicedSpritesStretchOnlyWhereTheirOutlineIsStraight(string path)
    {
        UiSprites.TryCreate(path, out var sprite);
        var (image, border) = (sprite!.Image, sprite.Border);
        if (border.IsNone)
        {
            return;
        }

        // At least one column must remain between left and right. Top and bottom may meet, in
        // which case the second loop below has no rows to compare.
        Assert.True(border.Left + border.Right < image.Width && border.Top + border.Bottom <= image.Height);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = border.Left; x < image.Width - border.Right; x++)
            {
                // Each middle column is compared with the first one after the left border. The
                // tolerance of 0.01 allows for about two steps of an 8-bit alpha.
                Assert.True(MathF.Abs(image.GetPixel(x, y).A - image.GetPixel(border.Left, y).A) < 0.01f, $"({x}, {y})");
            }
        }

        // The same rule turned on its side: in each column, the middle rows must match the first
        // row below the top border.
        for (var x = 0; x < image.Width; x++)
        {
            for (var y = border.Top; y < image.Height - border.Bottom; y++)
            {
                Assert.True(MathF.Abs(image.GetPixel(x, y).A - image.GetPixel(x, border.Top).A) < 0.01f, $"({x}, {y})");
            }
        }
    }

    [Fact]
    public void UnknownPathsDrawNothing()
    {
        Assert.False(UiSprites.TryCreate("UI/nothing", out var sprite));
        Assert.Null(sprite);
    }

    [Fact]
    public void IconsTintableWhiteAndGemInColour()
    {
        UiSprites.TryCreate("UI/icon_settings", out var gear);
        UiSprites.TryCreate("UI/gem", out var gem);

        // The gear's middle is a clear hole, and the point near its upper edge falls on a solid
        // white tooth.
        var centre = gear!.Image.GetPixel(64, 64);
        var tooth = gear.Image.GetPixel(64, 10);
        Assert.Equal(0f, centre.A);
        Assert.Equal(Color.White, tooth);
        var facet = gem!.Image.GetPixel(64, 80);
        // The gem carries its own colour, so blue has to exceed red by a clear margin at full
        // opacity.
        Assert.True(facet.B > facet.R + 0.3f && facet.A == 1f, $"{facet}");
    }
}
