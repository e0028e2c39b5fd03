using Ringfall.Launch;

namespace Ringfall.Tests.Launch;

public sealed class GameOptionsTests
{
    [Fact]
    public void ReadsTheWindowOptions()
    {
        var options = GameOptions.Parse(["--demo", "--screenshot", "out/shot.PNG", "--frames", "30", "--bench-frames", "600"]);
        Assert.True(options.Demo);
        Assert.False(options.Headless);
        Assert.Equal("out/shot.PNG", options.Screenshot);
        Assert.Equal(30, options.Frames);
        Assert.Equal(600, options.BenchFrames);
    }

    [Theory]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "many")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--bench-frames", "10", "--headless")]
    [InlineData("--screenshot")]
    public void RefusesWhatCannotRun(params string[] args) => Assert.Throws<FormatException>(() => GameOptions.Parse(args));
}
