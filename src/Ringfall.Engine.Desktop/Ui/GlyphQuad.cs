using System.Numerics;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// Where one glyph's picture goes from its pen, at one size, and where it is read in its font's
/// texture: the same rectangles raylib's own glyph drawing uses, padding included.
/// </summary>
internal readonly record struct GlyphQuad(uint Texture, Vector2 Offset, float Inset, Vector2 Size, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Glyph <paramref name="index"/> of <paramref name="font"/> at <paramref name="fontSize"/> pixels.</summary>
    public static unsafe GlyphQuad Of(Font font, int index, float fontSize)
    {
        var scale = fontSize / font.BaseSize;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        var padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2f * padding), rec.Height + (2f * padding));
        var width = (float)font.Texture.Width;
        var height = (float)font.Texture.Height;
        return new GlyphQuad(
            font.Texture.Id,
            new Vector2(glyph.OffsetX * scale, glyph.OffsetY * scale),
            padding * scale,
            new Vector2((rec.Width + (2f * padding)) * scale, (rec.Height + (2f * padding)) * scale),
            new Vector2(source.X / width, source.Y / height),
            new Vector2((source.X + source.Width) / width, (source.Y + source.Height) / height));
    }

    /// <summary>The picture's top-left corner for a pen at <paramref name="pen"/>.</summary>
    public Vector2 TopLeft(Vector2 pen) => new(pen.X + Offset.X - Inset, pen.Y + Offset.Y - Inset);
}
