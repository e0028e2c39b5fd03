using Raylib_cs;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>One font face baked into a texture for the code points it was given and has.</summary>
internal sealed class FontAtlas(Font font, Dictionary<int, GlyphBox> boxes)
{
    public Font Font { get; } = font;

    public bool Has(int codepoint) => boxes.ContainsKey(codepoint);

    /// <summary>The glyph's picture and pen advance at the baked size.</summary>
    public GlyphBox Box(int codepoint) => boxes.TryGetValue(codepoint, out var box) ? box : default;

    /// <summary>Bakes <paramref name="codepoints"/> of a face at <paramref name="size"/> pixels, smoothed for drawing smaller.</summary>
    public static FontAtlas Bake(byte[] face, int[] codepoints, int size)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", face, size, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            throw new InvalidDataException("the font data could not be read");
        }

        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        var boxes = new Dictionary<int, GlyphBox>(codepoints.Length);
        foreach (var c in codepoints)
        {
            var glyph = Raylib.GetGlyphInfo(font, c);
            var rect = Raylib.GetGlyphAtlasRec(font, c);
            boxes[c] = new GlyphBox(glyph.OffsetX, glyph.OffsetY, (int)rect.Width, (int)rect.Height, glyph.AdvanceX);
        }

        return new FontAtlas(font, boxes);
    }
}
