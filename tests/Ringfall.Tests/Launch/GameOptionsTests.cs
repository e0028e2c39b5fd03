/*
 * Checks how GameOptions.Parse turns command-line arguments into settings. Accepted lines are
 * compared property by property, and lines that cannot run must end in a FormatException.
 */
using Ringfall.Launch;
using Ringfall.Play;

namespace Ringfall.Tests.Launch;

public sealed class GameOptionsTests
{
    [Fact]
    public void ReadsTheWindowOptions()
    {
        // The upper-case extension is accepted, and the path is kept as typed.
        var options = GameOptions.Parse(["--demo", "--screenshot", "out/shot.PNG", "--frames", "30", "--bench-frames", "600"]);
        Assert.True(options.Demo);
        Assert.False(options.Headless);
        Assert.Equal("out/shot.PNG", options.Screenshot);
        Assert.Equal(30, options.Frames);
        Assert.Equal(600, options.BenchFrames);
    }

    [Fact]
    public void ReadsTheAutoplayOptions()
    {
        var options = GameOptions.Parse(["--headless", "--autoplay", "--mode", "endless", "--seconds", "30", "--level", "4", "--skill", "casual"]);
        Assert.True(options.Autoplay);
        Assert.Equal(AutoplayMode.Endless, options.Mode);
        Assert.Equal(30, options.Seconds);
        Assert.Equal(4, options.Level);
        Assert.Equal(PlayerSkill.Casual, options.Skill);
        // Without --mode and --skill, autoplay plays levels with perfect skill.
        var defaults = GameOptions.Parse(["--headless", "--autoplay"]);
        Assert.Equal((AutoplayMode.Level, PlayerSkill.Perfect), (defaults.Mode, defaults.Skill));
        Assert.Equal(PlayerSkill.Good, GameOptions.Parse(["--skill", "good"]).Skill);
    }

    /// <summary>
    /// The pair --headless --autoplay parses by itself, as the test above shows, so in the rows
    /// that begin with it the last option is what gets refused. Values are case-sensitive: "good"
    /// is read but "Good" is not. Other rows leave out a value, give a number below its range, name
    /// something unknown to --open, or combine modes that exclude each other, such as --monkey with
    /// --autoplay or --headless with --screenshot.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--autoplay", "--mode", "fast")]
    [InlineData("--headless", "--autoplay", "--level", "0")]
    [InlineData("--headless", "--autoplay", "--skill", "Good")]
    [InlineData("--headless", "--autoplay", "--skill")]
    [InlineData("--headless", "--autoplay", "--seconds", "-5")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "many")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--bench-frames", "10", "--headless")]
    [InlineData("--screenshot")]
    [InlineData("--open", "ers")]
    [InlineData("--headless", "--monkey", "--autoplay")]
    [InlineData("--monkey", "--bench-frames", "60")]
    [InlineData("--monkey", "--screenshot", "shot.png")]
    [InlineData("--open", "")]
    [InlineData("--open", "TQ_Nowhere")]
    public void RefusesWhatCannotRun(params string[] args) => Assert.Throws<FormatException>(() => GameOptions.Parse(args));
}
