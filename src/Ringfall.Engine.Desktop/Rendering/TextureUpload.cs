using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>RGBA pixels sent to the GPU as a texture with mipmaps and trilinear filtering.</summary>
internal static class TextureUpload
{
    /// <summary>Textures sent since the program started.</summary>
    public static int Count { get; private set; }

    public static unsafe Texture2D Rgba(byte[] pixels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Count++;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
