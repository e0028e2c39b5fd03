using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>RGBA pixels sent to the GPU as a texture with mipmaps (made here, see <see cref="MipChain"/>) and trilinear filtering.</summary>
internal static class TextureUpload
{
    private const int Channels = 4;

    /// <summary>Textures sent since the program started.</summary>
    public static int Count { get; private set; }

    /// <summary>Uploads straight-alpha <paramref name="pixels"/>, multiplying the colours by their alpha on the way when asked.</summary>
    public static unsafe Texture2D Rgba(byte[] pixels, int width, int height, bool premultiply = false)
    {
        // The chain lives for the upload only: taken from a pool it would stay, megabytes of it, all session.
        var size = MipChain.Size(width, height, Channels);
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        try
        {
            var chain = new Span<byte>(data, size);
            var top = chain[..(width * height * Channels)];
            if (premultiply)
            {
                Premultiply(pixels, top);
            }
            else
            {
                pixels.AsSpan(0, top.Length).CopyTo(top);
            }

            MipChain.Fill(chain, width, height, Channels);
            var levels = MipChain.Levels(width, height);
            var texture = TextureStorage.Rgba(data, width, height, levels) ?? Raylib.LoadTextureFromImage(new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });

            Count++;
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        for (var i = 0; i < result.Length; i += 4)
        {
            var a = straight[i + 3];
            result[i] = (byte)((straight[i] * a) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a) / 255);
            result[i + 3] = a;
        }
    }
}
