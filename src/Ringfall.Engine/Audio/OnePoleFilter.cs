namespace Ringfall.Engine.Audio;

/// <summary>A gentle 6 dB per octave low- or high-pass filter.</summary>
internal struct OnePoleFilter
{
    private float low;

    /// <summary>Low-passes <paramref name="input"/> at <paramref name="cutoff"/> Hz.</summary>
    public float LowPass(float input, double cutoff, int sampleRate)
    {
        low += Coefficient(cutoff, sampleRate) * (input - low);
        return low;
    }

    /// <summary>High-passes <paramref name="input"/>: what the low-pass at the same cutoff takes away.</summary>
    public float HighPass(float input, double cutoff, int sampleRate) => input - LowPass(input, cutoff, sampleRate);

    private static float Coefficient(double cutoff, int sampleRate)
    {
        var clamped = Math.Clamp(cutoff, 1, sampleRate * 0.45);
        return (float)(1 - Math.Exp(-2 * Math.PI * clamped / sampleRate));
    }
}
