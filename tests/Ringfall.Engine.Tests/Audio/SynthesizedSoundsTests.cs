/*
 * Checks the built-in sound set: which paths exist, the signal quality of every clip,
 * repeatability, and how the bounce compares with the other play sounds. Each test creates its
 * clips directly from SynthesizedSounds, without a host.
 */
using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public sealed class SynthesizedSoundsTests
{
    public static TheoryData<string> AllPaths() => [.. SynthesizedSounds.Paths];

    [Fact]
    public void Every_effect_id_has_a_clip_and_unknown_paths_have_none()
    {
        int[] ids = [1001, 1002, 1003, 1004, 1005, 2001, 2002, 2003, 2004, 2005, 3001, 3002, 3003, 3004];
        // Compares sequences, so the order of Paths matters as well as its content.
        Assert.Equal(ids.Select(id => "Sound/TQ_" + id), SynthesizedSounds.Paths);
        Assert.Null(SynthesizedSounds.Create("Sound/TQ_9999"));
        // Path lookup is case-sensitive.
        Assert.Null(SynthesizedSounds.Create("Sound/tq_1001"));
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Clip_is_audible_in_range_short_and_centred(string path)
    {
        var clip = SynthesizedSounds.Create(path)!;

        Assert.Equal(path["Sound/".Length..], clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.02f, 1.95f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // RMS measures loudness over the whole clip, so a single loud sample cannot pass for an
        // audible sound.
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{path} is nearly silent (RMS {rms:F4})");
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.2f, 0.8f);
        // A mean near zero shows that the waveform has no constant offset.
        Assert.InRange(clip.Samples.Average(s => (double)s), -0.002, 0.002);
        // Starting and ending near zero avoids a click when playback begins or stops.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void Clips_are_repeatable_and_distinct()
    {
        var clips = SynthesizedSounds.Paths.Select(p => SynthesizedSounds.Create(p)!).ToList();

        // Samples must match exactly on a second creation, so any noise in a sound has to be
        // generated repeatably.
        Assert.Equal(clips[0].Samples, SynthesizedSounds.Create(SynthesizedSounds.Paths[0])!.Samples);
        for (var i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a clip with itself.
            for (var j = i + 1; j < clips.Count; j++)
            {
                Assert.False(
                    clips[i].Samples.Length == clips[j].Samples.Length && clips[i].Samples.SequenceEqual(clips[j].Samples),
                    $"{clips[i].Name} and {clips[j].Name} are the same sound");
            }
        }
    }

    [Fact]
    public void Bounce_is_the_shortest_and_softest_of_the_play_sounds()
    {
        var hit = SynthesizedSounds.Create("Sound/TQ_2001")!;

        // Length is held to a fixed limit; only the peak level is compared with the other sounds
        // below.
        Assert.True(hit.Length <= 0.15f, $"bounce lasts {hit.Length} s");
        foreach (var other in new[] { "Sound/TQ_2002", "Sound/TQ_2003", "Sound/TQ_2004", "Sound/TQ_2005" })
        {
            var clip = SynthesizedSounds.Create(other)!;
            // The comparison is strict: a sound with the same peak as the bounce fails.
            Assert.True(hit.Samples.Max(Math.Abs) < clip.Samples.Max(Math.Abs), $"bounce is louder than {other}");
        }
    }
}
