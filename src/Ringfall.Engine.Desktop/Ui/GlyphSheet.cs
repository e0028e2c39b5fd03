using System.Numerics;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// Lays a face's glyph pictures out in one picture of one byte a pixel (the glyph's coverage), in
/// shelves left to right as raylib's own atlas does, with the same padding round each glyph. The
/// picture is as wide as a square holding them all would be and only as tall as its shelves: raylib's
/// atlas doubles its height for a few glyphs too many, keeps two bytes a pixel, and gives up on the
/// glyphs past its last row.
/// </summary>
internal static unsafe class GlyphSheet
{
    // Whole blocks of rows keep the first mipmap levels exact halves of the picture.
    private const int RowBlock = 64;

    /// <summary>The picture, in raylib's memory; each glyph's place in it goes into <paramref name="recs"/>.</summary>
    public static Raylib_cs.Image Pack(GlyphInfo* glyphs, Rectangle* recs, int count, int padding)
    {
        var width = Width(glyphs, count, padding);
        var height = Place(glyphs, recs, count, padding, width);
        var data = (byte*)Raylib.MemAlloc((uint)(width * height));
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var source = (byte*)glyph.Data;
            if (source == null)
            {
                continue;
            }

            var at = data + ((int)recs[i].Y * width) + (int)recs[i].X;
            for (var row = 0; row < glyph.Height; row++)
            {
                new ReadOnlySpan<byte>(source + (row * glyph.Width), glyph.Width).CopyTo(new Span<byte>(at + (row * width), glyph.Width));
            }
        }

        return new Raylib_cs.Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
    }

    // A power of two as wide as the square the padded glyphs would fill, and as the widest of them.
    private static int Width(GlyphInfo* glyphs, int count, int padding)
    {
        long area = 0;
        var widest = 1;
        for (var i = 0; i < count; i++)
        {
            var (w, h) = (glyphs[i].Image.Width + (2 * padding), glyphs[i].Image.Height + (2 * padding));
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
    }

    // Places the glyphs in shelves, each as tall as its tallest glyph; returns the height they take.
    private static int Place(GlyphInfo* glyphs, Rectangle* recs, int count, int padding, int width)
    {
        var (x, y, shelf) = (padding, padding, 0);
        for (var i = 0; i < count; i++)
        {
            var (w, h) = (glyphs[i].Image.Width, glyphs[i].Image.Height);
            if (x + w + padding > width)
            {
                (x, y, shelf) = (padding, y + shelf + (2 * padding), 0);
            }

            recs[i] = new Rectangle(x, y, w, h);
            x += w + (2 * padding);
            shelf = Math.Max(shelf, h);
        }

        var used = y + shelf + padding;
        return (used + RowBlock - 1) / RowBlock * RowBlock;
    }
}
