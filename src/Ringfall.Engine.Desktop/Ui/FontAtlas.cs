using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// One font face baked for the code points it was given and has. <see cref="Rasterize"/> does the
/// slow part on any thread; <see cref="Upload"/> puts the picture on the GPU on the window's thread.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's own padding around each glyph of an atlas; its drawing expects it.
    private const int Padding = 4;

    private readonly Dictionary<int, (GlyphBox Box, int Index)> boxes;
    private readonly int size;
    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Raylib_cs.Image picture;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image picture)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.picture = picture;
        boxes = new Dictionary<int, (GlyphBox, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            boxes[glyph.Value] = (new GlyphBox(glyph.OffsetX, glyph.OffsetY, (int)recs[i].Width, (int)recs[i].Height, glyph.AdvanceX), i);
        }
    }

    /// <summary>The face on the GPU; empty until <see cref="Upload"/>.</summary>
    /// <summary>Atlases put on the GPU since the program started.</summary>
    public static int Uploads { get; private set; }

    public Font Font { get; private set; }

    public bool Uploaded => Font.Texture.Id != 0;

    public bool Has(int codepoint) => boxes.ContainsKey(codepoint);

    /// <summary>The glyph's picture and pen advance at the baked size.</summary>
    public GlyphBox Box(int codepoint) => boxes.TryGetValue(codepoint, out var glyph) ? glyph.Box : default;

    /// <summary>The glyph's quad at <paramref name="fontSize"/> pixels, found by a table rather than raylib's search; false before <see cref="Upload"/> or for a glyph it lacks.</summary>
    public bool TryQuad(int codepoint, float fontSize, out GlyphQuad quad)
    {
        quad = default;
        if (!Uploaded || !boxes.TryGetValue(codepoint, out var found))
        {
            return false;
        }

        quad = GlyphQuad.Of(Font, found.Index, fontSize);
        return true;
    }

    /// <summary>
    /// Rasterizes <paramref name="codepoints"/> of a face at <paramref name="size"/> pixels into one
    /// picture. Touches no GPU state, so it may run off the window's thread.
    /// </summary>
    public static FontAtlas Rasterize(ReadOnlySpan<byte> face, int[] codepoints, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = face)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, face.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidDataException("the font data could not be read");
        }

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle)));
        var picture = GlyphSheet.Pack(glyphs, recs, codepoints.Length, Padding);
        AddMipmaps(ref picture);

        // Each glyph's own picture is in the atlas now; raylib would keep both.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new FontAtlas(size, codepoints.Length, glyphs, recs, picture);
    }

    /// <summary>
    /// Puts the picture and its mipmaps on the GPU, smoothed for drawing smaller, and frees them from
    /// memory. The coverage goes up as one channel that is read as premultiplied white, in half the
    /// memory of raylib's grey-and-alpha atlas.
    /// </summary>
    public void Upload()
    {
        if (Uploaded)
        {
            return;
        }

        Uploads++;

        var texture = TextureStorage.Load(picture);
        Raylib.UnloadImage(picture);
        picture = default;
        if (texture.Id == 0 || !TextureSwizzle.CoverageAsPremultipliedWhite(texture.Id))
        {
            Raylib.UnloadTexture(texture);
            throw new InvalidDataException("the font picture could not be put on the GPU");
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // The mipmaps are made with the picture, off the window's thread, rather than by the GPU at upload.
    private static void AddMipmaps(ref Raylib_cs.Image picture)
    {
        var channels = Raylib.GetPixelDataSize(1, 1, picture.Format);
        var top = picture.Width * picture.Height * channels;
        var size = MipChain.Size(picture.Width, picture.Height, channels);
        var chain = (byte*)Raylib.MemAlloc((uint)size);
        Buffer.MemoryCopy(picture.Data, chain, size, top);
        MipChain.Fill(new Span<byte>(chain, size), picture.Width, picture.Height, channels);
        Raylib.MemFree(picture.Data);
        picture.Data = chain;
        picture.Mipmaps = MipChain.Levels(picture.Width, picture.Height);
    }

    /// <summary>Frees the atlas, on the GPU or still in memory; what is queued to draw with it is drawn first.</summary>
    public void Unload()
    {
        if (Uploaded)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(Font);
            Font = default;
        }
        else if (glyphs != null)
        {
            Raylib.UnloadImage(picture);
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
        }

        picture = default;
        glyphs = null;
        recs = null;
        boxes.Clear();
    }
}
