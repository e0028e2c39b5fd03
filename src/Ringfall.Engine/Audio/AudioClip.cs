namespace Ringfall.Engine.Audio;

/// <summary>
/// A mono sound held in memory as signed 16-bit PCM, the form the sound card and a WAV file take it
/// in: made from float samples in -1..1, clamped, and never changed after. Kept as floats it would
/// hold twice the memory for the whole session, and be converted again at every upload.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly short[] pcm;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels => 1;

    public int SampleCount => pcm.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)pcm.Length / SampleRate;

    /// <summary>The samples as signed 16-bit PCM, clamped to the representable range; read in place.</summary>
    public ReadOnlySpan<short> Pcm16 => pcm;

    /// <summary>The samples back as floats in -1..1, to within half a step of 16-bit PCM.</summary>
    public float[] ToSamples()
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = pcm[i] / (float)short.MaxValue;
        }

        return samples;
    }
}
