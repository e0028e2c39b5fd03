using System.Collections;
using Ringfall.Engine.Desktop.Rendering;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// What a picture leaves when readied for the GPU, on any thread: its premultiplied pixels with their
/// mipmaps (none when it is plain white, drawn with raylib's white texture; its alpha alone when it is
/// white wherever it shows, as the tinted icons are; grey and alpha when grey), whether it is opaque,
/// and one bit a pixel for where it is plain white, all that is asked of it once its pixels are gone.
/// </summary>
internal sealed record ReadiedPicture(TexturePixels? Pixels, bool Opaque, BitArray? White)
{
    /// <summary>Readies <paramref name="picture"/>, which then lets its pixels go, into <paramref name="room"/> (see <see cref="TexturePixels.Room"/>).</summary>
    public static ReadiedPicture Of(Picture picture, TexturePixels room)
    {
        var pixels = picture.Pixels;
        try
        {
            return Of(pixels, room);
        }
        finally
        {
            picture.LetPixelsGo();
        }
    }

    /// <summary>Whether straight-alpha <paramref name="pixels"/> are white wherever they are not wholly transparent.</summary>
    public static bool ShowsWhiteOnly(ReadOnlySpan<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] != 0 && pixels.Slice(i, 3).ContainsAnyExcept((byte)255))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether straight-alpha <paramref name="pixels"/> are grey (red, green and blue alike) wherever they are not wholly transparent.</summary>
    public static bool ShowsGreyOnly(ReadOnlySpan<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] != 0 && (pixels[i] != pixels[i + 1] || pixels[i] != pixels[i + 2]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One bit a pixel, set where all four channels are full.</summary>
    public static BitArray WhitePixels(ReadOnlySpan<byte> pixels)
    {
        var white = new BitArray(pixels.Length / 4);
        for (var i = 0; i < white.Length; i++)
        {
            white[i] = !pixels.Slice(i * 4, 4).ContainsAnyExcept((byte)255);
        }

        return white;
    }

    private static ReadiedPicture Of(ReadOnlySpan<byte> pixels, TexturePixels room)
    {
        if (!pixels.ContainsAnyExcept((byte)255))
        {
            room.Free();
            return new ReadiedPicture(null, true, null);
        }

        var opaque = true;
        for (var i = 3; i < pixels.Length && opaque; i += 4)
        {
            opaque = pixels[i] == 255;
        }

        var filled = !TextureSwizzle.Available ? room.Fill(pixels, premultiply: true)
            : ShowsWhiteOnly(pixels) ? room.FillCoverage(pixels)
            : ShowsGreyOnly(pixels) ? room.FillGrey(pixels)
            : room.Fill(pixels, premultiply: true);
        return new ReadiedPicture(filled, opaque, WhitePixels(pixels));
    }
}
