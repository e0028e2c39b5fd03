using Ringfall.Engine.Desktop.Rendering;

namespace Ringfall.Tests.Desktop;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 128, 8)]
    [InlineData(96, 48, 7)]
    [InlineData(1024, 1, 11)]
    [InlineData(5, 3, 3)]
    public void RunsDownToOnePixel(int width, int height, int levels) => Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void EachLevelAveragesTheTwoByTwoAboveIt()
    {
        // A 4x2 picture, two bytes a pixel: levels of 2x1 and 1x1 follow it.
        byte[] top = [0, 255, 4, 255, 100, 0, 200, 0, 8, 255, 12, 255, 100, 0, 201, 0];
        var chain = new byte[MipChain.Size(4, 2, 2)];
        top.CopyTo(chain, 0);

        MipChain.Fill(chain, 4, 2, 2);

        Assert.Equal(top.Length + 4 + 2, chain.Length);
        Assert.Equal(top, chain[..top.Length]);
        Assert.Equal([6, 255, 150, 0], chain[16..20]);
        Assert.Equal([78, 128], chain[20..22]);
    }

    [Fact]
    public void AOneRowPictureIsNotReadPastItsRowAndAnOddLastPixelFallsOut()
    {
        // 3x1 of one byte a pixel halves to 1x1, as the GPU sizes levels: from the first two pixels.
        var chain = new byte[MipChain.Size(3, 1, 1)];
        new byte[] { 10, 20, 90 }.CopyTo(chain, 0);

        MipChain.Fill(chain, 3, 1, 1);

        Assert.Equal([10, 20, 90, 15], chain);
    }
}
