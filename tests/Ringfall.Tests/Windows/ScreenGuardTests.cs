/*
 * Checks the test for extra-tall screens and ShowFPS, which measures the frame rate and lowers the
 * quality when it is too low. Each test builds its own GameCanvas, because the simulated frame
 * time is fixed when the host is made; time passes only through Step and RunFor.
 */
using System.Numerics;
using Ringfall.Engine.Quality;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class ScreenGuardTests
{
    /// <summary>
    /// The limit is strict: 2160 / 1080 is exactly 2 and does not count, while 2340 / 1080 is about
    /// 2.17 and does.
    /// </summary>
    [Theory]
    [InlineData(720f, 1280f, false)]
    [InlineData(1080f, 2160f, false)]
    [InlineData(1080f, 2340f, true)]
    [InlineData(1280f, 720f, false)]
    public void APlayAreaTallerThanNineByEighteenCountsAsFullScreen(float width, float height, bool tall)
    {
        using var game = new GameCanvas();
        UiScreen.Current.PixelSize = new Vector2(width, height);
        Assert.Equal(tall, FullScreenAdaptation.Manage.isFullScreen);
    }

    [Fact]
    public void AtFiftyFiveFramesTheQualityStaysAndMeasuringGoesOn()
    {
        using var game = new GameCanvas(frameTime: 1.0 / 55.0);
        var guard = new GameObject("FPS").AddComponent<ShowFPS>();
        Assert.Equal(60, QualitySettings.Current.TargetFrameRate);

        game.Host.RunFor(3.0);
        // The cast to bool tells whether the engine object is still alive; a living guard goes on
        // measuring.
        Assert.True((bool)guard);
        Assert.InRange(guard.Fps, 54f, 56f);
        Assert.Equal(QualitySettings.Levels.Count - 1, QualitySettings.Current.Level);
    }

    [Fact]
    public void AtThirtyFramesTheQualityDropsOneLevelAtTheFirstMeasurementAndNeverAgain()
    {
        using var game = new GameCanvas(frameTime: 1.0 / 30.0);
        var guard = new GameObject("FPS").AddComponent<ShowFPS>();
        var best = QualitySettings.Current.Level;

        // Sixteen frames of 1/30 s are about 0.53 s, enough for the first measurement. The guard
        // then removes itself, which is why the five further seconds cannot lower the level again.
        game.Host.Step(16);
        Assert.Equal(best - 1, QualitySettings.Current.Level);
        Assert.False((bool)guard);

        game.Host.RunFor(5.0);
        Assert.Equal(best - 1, QualitySettings.Current.Level);
    }

    [Fact]
    public void MeasuringCountsFromTheGuardsOwnCreationNotFromStart()
    {
        using var game = new GameCanvas();
        // These ten seconds pass before the guard exists. Counted in, they would spread its 120
        // frames over 12 s, giving 10 frames per second instead of 60.
        game.Host.RunFor(10.0);
        var guard = new GameObject("FPS").AddComponent<ShowFPS>();

        game.Host.RunFor(2.0);
        Assert.True((bool)guard);
        Assert.InRange(guard.Fps, 59f, 61f);
        Assert.Equal(QualitySettings.Levels.Count - 1, QualitySettings.Current.Level);
    }
}
