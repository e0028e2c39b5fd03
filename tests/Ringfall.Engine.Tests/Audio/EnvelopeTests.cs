using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public sealed class EnvelopeTests
{
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.6)]
    [InlineData(0.5, 0.6)]
    [InlineData(0.9, 0.15)]
    [InlineData(1.0, 0.0)]
    [InlineData(-0.1, 0.0)]
    public void Level_follows_attack_decay_sustain_release(double t, double expected)
    {
        // At 0.9 the 0.2 s release is half over, yet 0.15 is a quarter of the sustain 0.6, so the
        // release must fall as a curve; the attack is linear, 0.5 at its midpoint.
        var envelope = new Envelope(Attack: 0.1, Decay: 0.1, Sustain: 0.6, Release: 0.2);

        Assert.Equal(expected, envelope.LevelAt(t, 1.0), 3);
    }

    [Fact]
    public void Sweep_moves_the_pitch_from_start_to_end()
    {
        var rising = new SynthBuffer(0.5, 8000)
            .Add(new Tone { Frequency = 200, EndFrequency = 800, Duration = 0.5, Envelope = new(0, 0, 1, 0) })
            .ToClip("sweep", 1f);

        Assert.True(ZeroCrossings(rising.ToSamples()[^1000..]) > 2.5 * ZeroCrossings(rising.ToSamples()[..1000]));
    }

    /// <summary>
    /// An exact zero has a sign of its own, so passing from plus through 0 to minus counts twice.
    /// </summary>
    private static int ZeroCrossings(float[] samples) =>
        Enumerable.Range(1, samples.Length - 1).Count(i => Math.Sign(samples[i - 1]) != Math.Sign(samples[i]));
}
