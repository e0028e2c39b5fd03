/*
 * Checks how a picture is made ready for the GPU: ReadiedPicture.Of turns it into premultiplied
 * texels, or into none when it is plain white, and takes the picture's own pixels away. The other
 * tests cover the choice of fewer channels, first the checks for white and grey, then the smaller
 * formats against the four-channel one. Texels lie in unmanaged memory, so a test that receives
 * them calls Free after its last read.
 */
using Ringfall.Engine;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Desktop.Ui;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Tests.Desktop;

public sealed class ReadiedPictureTests
{
    [Fact]
    public unsafe void ReadyingPremultipliesMapsTheWhiteAndGivesThePicturesPixelsBack()
    {
        var picture = new Picture(2, 1);
        picture.SetPixel(0, 0, Color.White);
        picture.SetPixel(1, 0, new Color(1f, 0f, 0f, 0.5f));

        var readied = ReadiedPicture.Of(picture, TexturePixels.Room(2, 1));

        Assert.False(readied.Opaque);
        Assert.Equal([true, false], readied.White!.Cast<bool>());
        var top = new ReadOnlySpan<byte>(readied.Pixels!.Data, 8).ToArray();
        // Red at half alpha is premultiplied: 0.5 × 255 rounds to 128 for both red and alpha.
        Assert.Equal(new byte[] { 255, 255, 255, 255, 128, 0, 0, 128 }, top);
        // The picture cannot be read once it has been readied.
        Assert.Throws<InvalidOperationException>(() => picture.Pixels.Length);
        readied.Pixels.Free();
    }

    [Fact]
    public void APlainWhitePictureNeedsNoTextureAndGivesItsPixelsBackToo()
    {
        var picture = new Picture(3, 2);
        picture.Clear(Color.White);

        var readied = ReadiedPicture.Of(picture, TexturePixels.Room(3, 2));

        Assert.Null(readied.Pixels);
        Assert.True(readied.Opaque);
        Assert.Throws<InvalidOperationException>(() => picture.Pixels.Length);
    }

    /// <summary>
    /// A pixel with alpha 0 does not count, whatever its colour, as 9, 200, 3 shows. At any other
    /// alpha it does: 254 is grey but not white, and 10, 10, 11 is not grey even at alpha 1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 255, 40, 9, 200, 3, 0 }, true, true)]
    [InlineData(new byte[] { 255, 255, 255, 255, 254, 254, 254, 40, 9, 200, 3, 0 }, false, true)]
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 255 }, false, true)]
    [InlineData(new byte[] { 255, 255, 255, 255, 10, 10, 11, 1 }, false, false)]
    public void APictureWhiteOrGreyWhereverItShowsIsToldApart(byte[] pixels, bool white, bool grey)
    {
        Assert.Equal(white, ReadiedPicture.ShowsWhiteOnly(pixels));
        Assert.Equal(grey, ReadiedPicture.ShowsGreyOnly(pixels));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public unsafe void FewerChannelsHoldEachChannelOfThePremultipliedPictureAtEveryLevel(int channels)
    {
        // White (or grey) at every alpha, with colour left where it is wholly transparent, over an odd size.
        const int width = 13;
        const int height = 6;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Pixel 0 gets alpha 0 and with it the leftover colour; as 37 is odd, the other 77
            // pixels have alphas that differ and are not 0.
            var alpha = (byte)((i * 37) % 256);
            var grey = channels == 1 ? (byte)255 : (byte)((i * 91) % 256);
            byte[] pixel = alpha == 0 ? [200, 10, 90, 0] : [grey, grey, grey, alpha];
            pixel.CopyTo(pixels, i * 4);
        }

        var rgba = TexturePixels.Rgba(pixels, width, height, premultiply: true);
        var room = TexturePixels.Room(width, height);
        var fewer = channels == 1 ? room.FillCoverage(pixels) : room.FillGrey(pixels);

        Assert.Equal(channels, fewer.Channels);
        // At one byte a pixel the size is the number of texels in all levels: 13x6, 6x3, 3x1 and
        // 1x1 make 78 + 18 + 3 + 1 = 100.
        var texels = MipChain.Size(width, height, 1);
        var four = new ReadOnlySpan<byte>(rgba.Data, texels * 4);
        var kept = new ReadOnlySpan<byte>(fewer.Data, texels * channels);
        for (var i = 0; i < texels; i++)
        {
            // As the texture reads them: grey for the three colours, the last channel for alpha.
            var colour = kept[i * channels];
            // With one channel both reads hit the same byte, which works because premultiplied
            // white has its colour equal to its alpha.
            Assert.Equal([colour, colour, colour, kept[(i * channels) + channels - 1]], four.Slice(i * 4, 4).ToArray());
        }

        rgba.Free();
        fewer.Free();
    }
}
