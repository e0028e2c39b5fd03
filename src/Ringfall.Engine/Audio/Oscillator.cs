namespace Ringfall.Engine.Audio;

/// <summary>Basic waveforms; the square is smoothed at its edges (PolyBLEP) so high notes do not alias into a buzz.</summary>
internal struct Oscillator(Waveform wave, uint seed)
{
    private uint noiseState = seed == 0 ? 1u : seed;
    private double phase;

    /// <summary>The next sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency, int sampleRate)
    {
        var step = frequency / sampleRate;
        var value = Sample(step);
        phase += step;
        phase -= Math.Floor(phase);
        return value;
    }

    private float Sample(double step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return (float)Math.Sin(phase * 2 * Math.PI);
            case Waveform.Triangle:
                return (float)(1 - (4 * Math.Abs(phase - 0.5)));
            case Waveform.Square:
                var square = phase < 0.5 ? 1.0 : -1.0;
                return (float)(square + Blep(phase, step) - Blep((phase + 0.5) % 1, step));
            default:
                // xorshift32: cheap, repeatable white noise.
                noiseState ^= noiseState << 13;
                noiseState ^= noiseState >> 17;
                noiseState ^= noiseState << 5;
                return (noiseState / (float)uint.MaxValue * 2f) - 1f;
        }
    }

    /// <summary>The correction that rounds off a jump at phase 0 over one sample either side.</summary>
    private static double Blep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
