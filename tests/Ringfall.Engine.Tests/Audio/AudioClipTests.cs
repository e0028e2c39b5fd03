using System.Runtime.CompilerServices;
using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

/// <summary>A clip keeps its sound as 16-bit PCM only, which reads back as the floats it was made from.</summary>
public sealed class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.5f, 16384, 0.5f)]
    [InlineData(-0.25f, -8192, -0.25f)]
    [InlineData(1f, 32767, 1f)]
    [InlineData(2f, 32767, 1f)]
    [InlineData(-3f, -32767, -1f)]
    public void ASampleIsKeptAsClampedPcmAndReadsBackWithinHalfAStep(float sample, short pcm, float readBack)
    {
        var clip = new AudioClip("test", [0f, sample], 8000);

        Assert.Equal(2, clip.SampleCount);
        Assert.Equal(pcm, clip.Pcm16[1]);
        Assert.Equal(readBack, clip.ToSamples()[1], 0.5f / short.MaxValue);
        Assert.Equal(2f / 8000, clip.Length);
    }

    [Fact]
    public void TheFloatsAClipIsMadeFromAreNotKeptAlive()
    {
        var (clip, floats) = MakeClip(44100);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(floats.IsAlive);
        Assert.Equal(44100, clip.Pcm16.Length);
        Assert.Equal(-32767, clip.Pcm16[^1]);
    }

    // Made in a frame of its own, so nothing of this method's keeps the floats reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (AudioClip Clip, WeakReference Floats) MakeClip(int count)
    {
        var samples = new float[count];
        samples[^1] = -1f;
        return (new AudioClip("made", samples), new WeakReference(samples));
    }
}
