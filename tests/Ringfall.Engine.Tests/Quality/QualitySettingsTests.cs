/*
 * Checks that quality levels step down in order and scale particle output. Each case gets a new
 * seeded host, so the settings start at the best level, and the tests reach them through
 * QualitySettings.Current.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Quality;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Quality;

[Collection("World")]
public sealed class QualitySettingsTests
{
    private readonly HeadlessHost host = new(new WorldOptions { Seed = 3 }, frameTime: 0.125);

    [Fact]
    public void AWorldStartsAtTheBestLevelAndStepsDownToTheLowestButNoFurther()
    {
        var settings = QualitySettings.Current;
        var seen = new List<string>();
        settings.Changed += level => seen.Add(level.Name);
        Assert.Equal(("High", 4, 1f), (settings.CurrentLevel.Name, settings.AntiAliasing, settings.ParticleDensity));

        // Level 2 reaches 0 after two calls; the other two must raise no Changed event, so only
        // two names are seen.
        for (var i = 0; i < 4; i++)
        {
            settings.DecreaseLevel();
        }

        Assert.Equal(["Medium", "Low"], seen);
        Assert.Equal((0, 0, 0.5f), (settings.Level, settings.AntiAliasing, settings.ParticleDensity));
    }

    [Theory]
    [InlineData(2, 40, 20)]
    [InlineData(1, 30, 15)]
    [InlineData(0, 20, 10)]
    public void ParticleRatesAndBurstsFollowTheDensity(int level, int burst, int afterOneSecondOfRate)
    {
        QualitySettings.Current.Level = level;
        var ps = new GameObject("Effect").AddComponent<ParticleSystem>();
        ps.RateOverTime = 0f;
        ps.StartLifetime = 10f;
        ps.Duration = 5f;
        ps.Bursts.Add(new ParticleBurst(0f, 40));
        host.Step(1);
        Assert.Equal(burst, ps.ParticleCount);

        var rate = new GameObject("Rate").AddComponent<ParticleSystem>();
        rate.RateOverTime = 20f;
        rate.StartLifetime = 10f;
        rate.Duration = 5f;
        // Eight steps of 0.125 s make one second: 20 a second at density 0.75 gives 15. The
        // lifetime of 10 s keeps particles from expiring before the count.
        host.Step(8);
        Assert.Equal(afterOneSecondOfRate, rate.ParticleCount);
    }
}
