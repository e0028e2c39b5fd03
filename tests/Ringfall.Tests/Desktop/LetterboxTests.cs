/*
 * Checks that the largest centred 9:16 picture is fitted into a window, with bars at the sides or
 * above and below.
 */
using Ringfall.Engine.Desktop;

namespace Ringfall.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// In the last case 1080 * 9 / 16 is 607.5, rounded to 608, which leaves (1920 - 608) / 2 = 656
    /// on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    public void KeepsNineBySixteenCentredInTheWindow(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Viewport(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));

    [Fact]
    public void AMinimisedWindowGivesAnEmptyPicture() => Assert.Equal(new Viewport(0, 0, 0, 0), Letterbox.Fit(0, 0));
}
