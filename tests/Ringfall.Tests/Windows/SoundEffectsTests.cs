/*
 * Checks the game's sound effects as raw samples and as loadable resources. Most tests call
 * SoundEffects.Create directly and measure the clip it returns, which needs no running world. The
 * last one starts a headless host, registers the sound assembly and goes through Assets, where
 * paths carry the "Sound/" prefix and clips are cached.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;
using Ringfall.Resources.Sound;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class SoundEffectsTests
{
    /// <summary>
    /// Feeds the theory below one case per name, so a newly added effect is measured without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AllNames() => [.. SoundEffects.Names];

    [Fact]
    public void Every_effect_id_has_a_clip_and_unknown_paths_have_none()
    {
        int[] ids = [1001, 1002, 1003, 1004, 1005, 2001, 2002, 2003, 2004, 2005, 3001, 3002, 3003, 3004];
        // Compares as a sequence, so the order of the names counts as well as their presence.
        Assert.Equal(ids.Select(id => "TQ_" + id), SoundEffects.Names);
        Assert.Null(SoundEffects.Create("TQ_9999"));
        // Names are case-sensitive.
        Assert.Null(SoundEffects.Create("tq_1001"));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_audible_in_range_short_and_centred(string name)
    {
        var clip = SoundEffects.Create(name)!;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.02f, 1.95f);
        var samples = clip.ToSamples();
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (RMS {rms:F4})");
        Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.8f);
        // A mean close to zero keeps the wave centred, and the near-zero first and last samples
        // keep the clip from clicking as it starts and stops.
        Assert.InRange(samples.Average(s => (double)s), -0.002, 0.002);
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void Clips_are_repeatable_and_distinct()
    {
        var clips = SoundEffects.Names.Select(p => SoundEffects.Create(p)!).ToList();

        // Two separate calls must give equal samples, so a clip cannot depend on unseeded
        // randomness.
        Assert.Equal(clips[0].ToSamples(), SoundEffects.Create(SoundEffects.Names[0])!.ToSamples());
        for (var i = 0; i < clips.Count; i++)
        {
            for (var j = i + 1; j < clips.Count; j++)
            {
                // The sample counts are compared first, so the samples are only built and walked
                // for clips of equal length.
                Assert.False(
                    clips[i].SampleCount == clips[j].SampleCount && clips[i].ToSamples().SequenceEqual(clips[j].ToSamples()),
                    $"{clips[i].Name} and {clips[j].Name} are the same sound");
            }
        }
    }

    [Fact]
    public void Bounce_is_the_shortest_and_softest_of_the_play_sounds()
    {
        var hit = SoundEffects.Create("TQ_2001")!;

        // The length is held to a fixed 0.15 s, while softness is relative: the bounce's peak must
        // lie strictly below that of each other clip.
        Assert.True(hit.Length <= 0.15f, $"bounce lasts {hit.Length} s");
        foreach (var other in new[] { "TQ_2002", "TQ_2003", "TQ_2004", "TQ_2005" })
        {
            var clip = SoundEffects.Create(other)!;
            Assert.True(hit.ToSamples().Max(Math.Abs) < clip.ToSamples().Max(Math.Abs), $"bounce is louder than {other}");
        }
    }

    [Fact]
    public void Sound_paths_load_each_clip_once_and_unknown_paths_nothing()
    {
        // Constructed for its effect: it sets up the world whose resources Assets loads from.
        _ = new HeadlessHost();
        ResourceCatalog.Register(typeof(SoundEffects).Assembly);
        var hit = Assets.Load<AudioClip>("Sound/TQ_2001");
        Assert.NotNull(hit);
        Assert.Equal("TQ_2001", hit.Name);
        Assert.Same(hit, Assets.Load<AudioClip>("Sound/TQ_2001"));
        Assert.Null(Assets.Load<AudioClip>("Sound/TQ_9999"));
        // The whole path has to match; a known file name under another folder finds nothing.
        Assert.Null(Assets.Load<AudioClip>("Sound/Extra/TQ_2001"));
        Assert.Equal(SoundEffects.Names.Select(n => "Sound/" + n), ResourceCatalog.Paths<AudioClip>());
    }
}
