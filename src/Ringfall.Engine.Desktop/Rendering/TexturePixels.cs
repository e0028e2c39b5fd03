using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// A picture's pixels as the GPU takes them, RGBA, or one channel of coverage for white, with all
/// their mipmap levels (see <see cref="MipChain"/>), in native memory. Made on any thread, so a worker may do the arithmetic; sent once by
/// <see cref="TextureUpload.Send"/>, which frees them (as does the collector, for any never sent).
/// </summary>
internal sealed unsafe class TexturePixels
{
    private const int RgbaChannels = 4;

    private byte* data;

    private TexturePixels(byte* data, int width, int height)
    {
        this.data = data;
        Width = width;
        Height = height;
    }

    ~TexturePixels() => Free();

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes a pixel: 4 for RGBA, 2 for grey and alpha (<see cref="FillGrey"/>), 1 for the coverage of white (<see cref="FillCoverage"/>).</summary>
    public int Channels { get; private set; } = RgbaChannels;

    /// <summary>The levels, the picture itself first, until they are freed.</summary>
    public byte* Data => data;

    public int Levels => MipChain.Levels(Width, Height);

    /// <summary>Copies straight-alpha <paramref name="pixels"/>, multiplying the colours by their alpha on the way when asked, and makes their mipmaps.</summary>
    public static TexturePixels Rgba(ReadOnlySpan<byte> pixels, int width, int height, bool premultiply) =>
        Room(width, height).Fill(pixels, premultiply);

    /// <summary>
    /// Memory for the levels of a picture of this size, to <see cref="Fill"/> on any thread. Taken on the
    /// window's thread, which frees it after the upload, the allocator reuses it for the next picture;
    /// taken on a worker, it would stay with that worker's share of the native heap.
    /// </summary>
    public static TexturePixels Room(int width, int height) =>
        new((byte*)NativeMemory.Alloc((nuint)MipChain.Size(width, height, RgbaChannels)), width, height);

    /// <summary>Copies straight-alpha <paramref name="pixels"/> in, multiplying the colours by their alpha on the way when asked, and makes their mipmaps.</summary>
    public TexturePixels Fill(ReadOnlySpan<byte> pixels, bool premultiply)
    {
        Channels = RgbaChannels;
        var chain = new Span<byte>(data, MipChain.Size(Width, Height, Channels));
        var top = chain[..(Width * Height * Channels)];
        if (premultiply)
        {
            Premultiply(pixels, top);
        }
        else
        {
            pixels[..top.Length].CopyTo(top);
        }

        MipChain.Fill(chain, Width, Height, Channels);
        return this;
    }

    /// <summary>
    /// Keeps the alpha of straight-alpha <paramref name="pixels"/> that are white wherever they show, and
    /// makes its mipmaps: premultiplied, every channel of such a picture is its alpha, so one channel
    /// read as all four (<see cref="Ui.TextureSwizzle"/>) samples the same in a quarter of the memory.
    /// </summary>
    public TexturePixels FillCoverage(ReadOnlySpan<byte> pixels)
    {
        Channels = 1;
        var chain = new Span<byte>(data, MipChain.Size(Width, Height, Channels));
        for (var i = 0; i < Width * Height; i++)
        {
            chain[i] = pixels[(i * RgbaChannels) + 3];
        }

        MipChain.Fill(chain, Width, Height, Channels);
        return this;
    }

    /// <summary>
    /// Keeps the premultiplied grey and the alpha of straight-alpha <paramref name="pixels"/> that are
    /// grey wherever they show, and makes their mipmaps: the three colour channels of such a picture are
    /// one, so two channels read as grey and alpha (<see cref="Ui.TextureSwizzle"/>) sample the same in half the memory.
    /// </summary>
    public TexturePixels FillGrey(ReadOnlySpan<byte> pixels)
    {
        Channels = 2;
        var chain = new Span<byte>(data, MipChain.Size(Width, Height, Channels));
        for (var i = 0; i < Width * Height; i++)
        {
            var a = pixels[(i * RgbaChannels) + 3];
            chain[i * 2] = (byte)((pixels[i * RgbaChannels] * a) / 255);
            chain[(i * 2) + 1] = a;
        }

        MipChain.Fill(chain, Width, Height, Channels);
        return this;
    }

    /// <summary>The pixels as raylib's picture, valid until they are freed.</summary>
    public Raylib_cs.Image AsImage() => new()
    {
        Data = data,
        Width = Width,
        Height = Height,
        Mipmaps = Levels,
        Format = Channels switch
        {
            1 => PixelFormat.UncompressedGrayscale,
            2 => PixelFormat.UncompressedGrayAlpha,
            _ => PixelFormat.UncompressedR8G8B8A8,
        },
    };

    public void Free()
    {
        NativeMemory.Free(data);
        data = null;
        GC.SuppressFinalize(this);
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
