/*
 * Packs made-up glyph pictures into one sheet and checks every pixel of the result. Each glyph is
 * filled with a value of its own, so a misplaced or overwritten picture shows up as a wrong byte.
 * The images, the rectangles and the sheet live in raylib's native memory, which the test
 * allocates and frees itself.
 */
using Raylib_cs;
using Ringfall.Engine.Desktop.Ui;

namespace Ringfall.Tests.Desktop;

public sealed unsafe class GlyphSheetTests
{
    private const int Padding = 4;

    public static TheoryData<string, (int Width, int Height)[]> Faces => new()
    {
        // As many glyphs of a 64-pixel face as raylib's own atlas could not fit.
        { "many alike", [.. Enumerable.Repeat((40, 64), 300)] },
        { "a space and a glyph without picture", [(18, 64), (0, 0), (37, 47)] },
        { "taller than the face", [(30, 64), (30, 90), (30, 20), (30, 64)] },
        { "one wider than the rest together", [(300, 20), (10, 10), (10, 10)] },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryGlyphKeepsItsPictureWithItsPaddingClearInAPictureNoTallerThanItsShelves(string name, (int Width, int Height)[] sizes)
    {
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizes.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(sizes.Length * sizeof(Rectangle)));
        // Starts out empty so that the cleanup can unload it even if packing throws before it is
        // assigned.
        var sheet = default(Raylib_cs.Image);
        try
        {
            for (var i = 0; i < sizes.Length; i++)
            {
                glyphs[i].Image = Glyph(sizes[i].Width, sizes[i].Height, Value(i));
            }

            sheet = GlyphSheet.Pack(glyphs, recs, sizes.Length, Padding);

            Assert.Equal(PixelFormat.UncompressedGrayscale, sheet.Format);
            var pixels = new ReadOnlySpan<byte>(sheet.Data, sheet.Width * sheet.Height);
            // Marks who holds each sheet pixel: 0 for nobody, otherwise the glyph's index plus
            // one. The marks catch paddings that overlap, which the pixels cannot show since
            // padding is zero either way.
            var owner = new int[pixels.Length];
            var bottom = 0;
            for (var i = 0; i < sizes.Length; i++)
            {
                var rec = recs[i];
                Assert.Equal(sizes[i], ((int)rec.Width, (int)rec.Height));
                // Walks the picture and its padding on all four sides. A glyph of size 0x0 still
                // covers 8x8 pixels here, which must lie in the sheet, be blank and belong to it
                // alone.
                for (var y = (int)rec.Y - Padding; y < rec.Y + rec.Height + Padding; y++)
                {
                    for (var x = (int)rec.X - Padding; x < rec.X + rec.Width + Padding; x++)
                    {
                        Assert.InRange(x, 0, sheet.Width - 1);
                        Assert.InRange(y, 0, sheet.Height - 1);
                        var inside = x >= rec.X && x < rec.X + rec.Width && y >= rec.Y && y < rec.Y + rec.Height;
                        Assert.Equal(inside ? Value(i) : 0, pixels[(y * sheet.Width) + x]);
                        Assert.Equal(0, owner[(y * sheet.Width) + x]);
                        owner[(y * sheet.Width) + x] = i + 1;
                    }
                }

                bottom = Math.Max(bottom, (int)(rec.Y + rec.Height) + Padding);
            }

            // Allows fewer than 64 unused rows below the lowest glyph and its padding.
            Assert.True(sheet.Height - bottom < 64, $"{name}: {sheet.Height} rows for glyphs that end at {bottom}");
        }
        finally
        {
            for (var i = 0; i < sizes.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
            }

            Raylib.UnloadImage(sheet);
            Raylib.MemFree(glyphs);
            Raylib.MemFree(recs);
        }
    }

    /// <summary>
    /// Runs from 1 to 250 and then starts over: index 249 gives 250, index 250 gives 1. It is never
    /// 0, which stands for empty sheet.
    /// </summary>
    private static byte Value(int glyph) => (byte)((glyph % 250) + 1);

    // A glyph's coverage filled with one value, one byte a pixel as raylib rasterizes it.
    private static Raylib_cs.Image Glyph(int width, int height, byte value)
    {
        var image = new Raylib_cs.Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        // A glyph without area keeps a null data pointer, so packing is also tried on an image
        // that has no pixels.
        if (width * height > 0)
        {
            image.Data = Raylib.MemAlloc((uint)(width * height));
            new Span<byte>(image.Data, width * height).Fill(value);
        }

        return image;
    }
}
