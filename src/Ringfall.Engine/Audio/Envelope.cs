namespace Ringfall.Engine.Audio;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds, <see cref="Sustain"/> a level in 0..1.
/// The release starts <see cref="Release"/> seconds before the tone ends.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A plucked or struck sound: fast rise, falling away at once.</summary>
    public static Envelope Pluck => new(0.002, 0.08, 0.0, 0.01);

    /// <summary>The envelope level at <paramref name="t"/> seconds into a tone of <paramref name="duration"/> seconds.</summary>
    public double LevelAt(double t, double duration)
    {
        if (t < 0 || t >= duration)
        {
            return 0;
        }

        var level = HeldLevel(t);
        var releaseStart = duration - Release;
        if (Release > 0 && t > releaseStart)
        {
            var left = 1 - ((t - releaseStart) / Release);
            level *= left * left;
        }

        return level;
    }

    private double HeldLevel(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var intoDecay = t - Attack;
        if (Decay <= 0 || intoDecay >= Decay)
        {
            return Sustain;
        }

        // Squared fall: quick at first, then easing into the sustain level, as a struck object rings out.
        var remaining = 1 - (intoDecay / Decay);
        return Sustain + ((1 - Sustain) * remaining * remaining);
    }
}
