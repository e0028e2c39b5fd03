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
}
