namespace Ringfall.Engine.Audio;

/// <summary>One voice of a synthesized sound: an oscillator shaped by an envelope, swept and filtered.</summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds from the start of the sound.</summary>
    public double Start { get; init; }

    public double Duration { get; init; } = 0.1;

    /// <summary>Starting pitch in Hz (ignored by noise).</summary>
    public double Frequency { get; init; } = 440;

    /// <summary>Pitch reached at the end, swept exponentially; 0 keeps <see cref="Frequency"/>.</summary>
    public double EndFrequency { get; init; }

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    public double Gain { get; init; } = 1;

    /// <summary>Pitch wobble depth as a fraction of the pitch (0.01 = one per cent).</summary>
    public double VibratoDepth { get; init; }

    public double VibratoRate { get; init; } = 6;

    /// <summary>Low-pass cutoff in Hz at the start (12 dB per octave); 0 leaves the tone unfiltered.</summary>
    public double LowPass { get; init; }

    /// <summary>Low-pass cutoff at the end, swept linearly; 0 keeps <see cref="LowPass"/>.</summary>
    public double EndLowPass { get; init; }

    /// <summary>High-pass cutoff in Hz; 0 leaves the lows in.</summary>
    public double HighPass { get; init; }

    /// <summary>Seed of the noise generator, so a sound is the same every time it is made.</summary>
    public uint Seed { get; init; } = 1;
}
