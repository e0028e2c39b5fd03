namespace Ringfall.Engine.Audio;

/// <summary>
/// A mixing buffer: tones are rendered into it one by one, then it is finished into a clip
/// with its offset removed, its peak set and its edges faded so it never clicks.
/// </summary>
public sealed class SynthBuffer
{
    private const double EdgeFade = 0.003;
    private const double DcCutoff = 20;

    private readonly float[] samples;

    public SynthBuffer(double seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        samples = new float[(int)Math.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    /// <summary>Adds <paramref name="tone"/> to the mix; the part past the buffer's end is cut.</summary>
    public SynthBuffer Add(Tone tone)
    {
        var first = (int)Math.Round(tone.Start * SampleRate);
        var count = (int)Math.Round(tone.Duration * SampleRate);
        var oscillator = new Oscillator(tone.Wave, tone.Seed);
        var lowPass = default(OnePoleFilter);
        var lowPassAgain = default(OnePoleFilter);
        var highPass = default(OnePoleFilter);
        var endFrequency = tone.EndFrequency > 0 ? tone.EndFrequency : tone.Frequency;
        var endCutoff = tone.EndLowPass > 0 ? tone.EndLowPass : tone.LowPass;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var progress = (double)i / count;
            var frequency = tone.Frequency * Math.Pow(endFrequency / tone.Frequency, progress);
            if (tone.VibratoDepth > 0)
            {
                frequency *= 1 + (tone.VibratoDepth * Math.Sin(2 * Math.PI * tone.VibratoRate * t));
            }

            var value = oscillator.Next(frequency, SampleRate);
            if (tone.LowPass > 0)
            {
                // Two poles in a row: 12 dB per octave, enough to round off a square or a noise burst.
                var cutoff = tone.LowPass + ((endCutoff - tone.LowPass) * progress);
                value = lowPassAgain.LowPass(lowPass.LowPass(value, cutoff, SampleRate), cutoff, SampleRate);
            }

            if (tone.HighPass > 0)
            {
                value = highPass.HighPass(value, tone.HighPass, SampleRate);
            }

            if (first + i >= 0)
            {
                samples[first + i] += (float)(value * tone.Gain * tone.Envelope.LevelAt(t, tone.Duration));
            }
        }

        return this;
    }

    /// <summary>Adds <paramref name="count"/> fading repeats, each <paramref name="delay"/> seconds later and <paramref name="feedback"/> times as loud.</summary>
    public SynthBuffer Echo(double delay, double feedback, int count)
    {
        var offset = (int)Math.Round(delay * SampleRate);
        var dry = (float[])samples.Clone();
        var gain = 1.0;
        for (var repeat = 1; repeat <= count; repeat++)
        {
            gain *= feedback;
            for (var i = 0; i + (offset * repeat) < samples.Length; i++)
            {
                samples[i + (offset * repeat)] += (float)(dry[i] * gain);
            }
        }

        return this;
    }

    /// <summary>The finished clip, its loudest sample at <paramref name="peak"/> (0..1).</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var output = (float[])samples.Clone();
        RemoveOffset(output);
        FadeEdges(output);
        Normalize(output, peak);
        return new AudioClip(name, output, SampleRate);
    }

    private void RemoveOffset(float[] output)
    {
        var filter = default(OnePoleFilter);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = filter.HighPass(output[i], DcCutoff, SampleRate);
        }

        var mean = output.Average();
        for (var i = 0; i < output.Length; i++)
        {
            output[i] -= mean;
        }
    }

    private void FadeEdges(float[] output)
    {
        var fade = Math.Min((int)(EdgeFade * SampleRate), output.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = (float)i / fade;
            output[i] *= gain;
            output[output.Length - 1 - i] *= gain;
        }
    }

    private static void Normalize(float[] output, float peak)
    {
        var loudest = output.Max(Math.Abs);
        if (loudest <= 0)
        {
            return;
        }

        var gain = Math.Clamp(peak, 0f, 1f) / loudest;
        for (var i = 0; i < output.Length; i++)
        {
            output[i] *= gain;
        }
    }
}
