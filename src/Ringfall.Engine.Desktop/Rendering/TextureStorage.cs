using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// Mipmapped textures whose storage is made once for every level and then filled. raylib defines
/// one level after another, and the software driver then makes room for the top level alone before
/// the whole chain: the picture's memory twice over, and holes in the heap once the first is freed.
/// </summary>
internal static unsafe class TextureStorage
{
    private const int Texture2D = 0x0DE1;
    private const int UnpackAlignment = 0x0CF5;
    private const int Rgba8 = 0x8058;
    private const int RgbaLayout = 0x1908;
    private const int R8 = 0x8229;
    private const int RedLayout = 0x1903;
    private const int Rg8 = 0x822B;
    private const int RgLayout = 0x8227;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)GlEntryPoints.Find("glGenTextures");

    private static readonly delegate* unmanaged<int, uint, void> BindTexture =
        (delegate* unmanaged<int, uint, void>)GlEntryPoints.Find("glBindTexture");

    private static readonly delegate* unmanaged<int, int, void> PixelStorei =
        (delegate* unmanaged<int, int, void>)GlEntryPoints.Find("glPixelStorei");

    private static readonly delegate* unmanaged<int, int, int, int, int, void> TexStorage2D =
        (delegate* unmanaged<int, int, int, int, int, void>)GlEntryPoints.Find("glTexStorage2D");

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)GlEntryPoints.Find("glTexSubImage2D");

    private static bool Available =>
        GenTextures != null && BindTexture != null && PixelStorei != null && TexStorage2D != null && TexSubImage2D != null;

    /// <summary>
    /// The texture of <paramref name="picture"/>, whose levels are packed one after another as
    /// <see cref="MipChain"/> makes them; raylib's own upload where the driver lacks the calls or for a
    /// format other than RGBA8, grey and alpha, or one grey channel.
    /// </summary>
    public static Texture2D Load(Raylib_cs.Image picture) =>
        Upload((byte*)picture.Data, picture.Width, picture.Height, picture.Mipmaps, picture.Format) ?? Raylib.LoadTextureFromImage(picture);

    private static Texture2D? Upload(byte* chain, int width, int height, int levels, PixelFormat format)
    {
        (int Internal, int Layout, int Channels)? kind = format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => (Rgba8, RgbaLayout, 4),
            PixelFormat.UncompressedGrayscale => (R8, RedLayout, 1),
            PixelFormat.UncompressedGrayAlpha => (Rg8, RgLayout, 2),
            _ => null,
        };
        if (kind is not var (inside, layout, channels) || !Available)
        {
            return null;
        }

        uint id;
        GenTextures(1, &id);
        if (id == 0)
        {
            return null;
        }

        BindTexture(Texture2D, id);
        PixelStorei(UnpackAlignment, 1);
        TexStorage2D(Texture2D, levels, inside, width, height);
        var level = chain;
        var (w, h) = (width, height);
        for (var i = 0; i < levels; i++)
        {
            TexSubImage2D(Texture2D, i, 0, 0, w, h, layout, UnsignedByte, level);
            level += w * h * channels;
            (w, h) = MipChain.Half(w, h);
        }

        BindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = format };
    }
}
