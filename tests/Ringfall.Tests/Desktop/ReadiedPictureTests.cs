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
        Assert.Equal(new byte[] { 255, 255, 255, 255, 128, 0, 0, 128 }, top);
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

    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 255, 40, 9, 200, 3, 0 }, true)]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 254, 40, 9, 200, 3, 0 }, false)]
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 255 }, false)]
    public void OnlyAPictureWhiteWhereverItShowsKeepsItsCoverageAlone(byte[] pixels, bool whiteOnly) =>
        Assert.Equal(whiteOnly, ReadiedPicture.ShowsWhiteOnly(pixels));

    [Fact]
    public unsafe void CoverageAloneHoldsEachChannelOfThePremultipliedPictureAtEveryLevel()
    {
        // White at every alpha, with colour left where it is wholly transparent, over an odd size.
        const int width = 13;
        const int height = 6;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var alpha = (byte)((i * 37) % 256);
            byte[] pixel = alpha == 0 ? [200, 10, 90, 0] : [255, 255, 255, alpha];
            pixel.CopyTo(pixels, i * 4);
        }

        Assert.True(ReadiedPicture.ShowsWhiteOnly(pixels));
        var rgba = TexturePixels.Rgba(pixels, width, height, premultiply: true);
        var coverage = TexturePixels.Room(width, height).FillCoverage(pixels);

        Assert.Equal(1, coverage.Channels);
        var texels = MipChain.Size(width, height, 1);
        var four = new ReadOnlySpan<byte>(rgba.Data, texels * 4);
        var one = new ReadOnlySpan<byte>(coverage.Data, texels);
        for (var i = 0; i < texels; i++)
        {
            Assert.Equal([one[i], one[i], one[i], one[i]], four.Slice(i * 4, 4).ToArray());
        }

        rgba.Free();
        coverage.Free();
    }
}
