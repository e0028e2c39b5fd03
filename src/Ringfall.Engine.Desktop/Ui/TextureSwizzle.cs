using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>How a texture's channels are read, which raylib sets only for its own pixel formats.</summary>
internal static unsafe class TextureSwizzle
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlSwizzleR = 0x8E42;
    private const int GlRed = 0x1903;
    private const int GlGreen = 0x1904;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)GlEntryPoints.Find("glTexParameteri");

    /// <summary>Whether the driver can read a texture's channels otherwise (<see cref="CoverageAsPremultipliedWhite"/>).</summary>
    public static bool Available => TexParameteri != null;

    /// <summary>Makes a one-channel texture of coverage read as white premultiplied by it; false where the call is missing.</summary>
    public static bool CoverageAsPremultipliedWhite(uint texture) => Read(texture, GlRed, GlRed);

    /// <summary>Makes a texture of grey and alpha in its first two channels read as that grey, with that alpha; false where the call is missing.</summary>
    public static bool GreyAndAlpha(uint texture) => Read(texture, GlRed, GlGreen);

    // Red, green and blue read from the channel of colour, alpha from that of alpha.
    private static bool Read(uint texture, int colour, int alpha)
    {
        if (TexParameteri == null)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture);
        for (var channel = 0; channel < 4; channel++)
        {
            TexParameteri(GlTexture2D, GlSwizzleR + channel, channel < 3 ? colour : alpha);
        }

        Rlgl.DisableTexture();
        return true;
    }
}
