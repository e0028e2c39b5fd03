using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>RGBA pixels sent to the GPU as a texture with mipmaps (made on the CPU, see <see cref="TexturePixels"/>) and trilinear filtering.</summary>
internal static class TextureUpload
{
    /// <summary>Textures sent since the program started.</summary>
    public static int Count { get; private set; }

    /// <summary>Uploads straight-alpha <paramref name="pixels"/>, multiplying the colours by their alpha on the way when asked.</summary>
    public static Texture2D Rgba(ReadOnlySpan<byte> pixels, int width, int height, bool premultiply = false) =>
        Send(TexturePixels.Rgba(pixels, width, height, premultiply));

    /// <summary>Sends pixels readied for the GPU, and frees them.</summary>
    public static Texture2D Send(TexturePixels pixels)
    {
        // The levels live for the upload only: kept, they would stay, megabytes of them, all session.
        try
        {
            var texture = TextureStorage.Load(pixels.AsImage());
            Count++;
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            pixels.Free();
        }
    }
}
