using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Audio;

/// <summary>
/// A device that makes no sound: headless runs and machines without a sound card. A voice counts as
/// playing for the clip's length divided by its pitch, on the game clock; a looping one until stopped.
/// </summary>
public sealed class SilentAudioDevice(Clock clock) : IAudioDevice
{
    // Room for as many voices as a game plays at once, so a busy moment adds nothing to collect.
    private readonly Dictionary<int, Voice> voices = new(64);
    private readonly List<int> ended = new(64);
    private int lastId;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++lastId;
        voices[id] = new Voice(clock.Time, clip.Length, pitch, loop);
        return id;
    }

    public void Prepare(AudioClip clip)
    {
        // Nothing is heard, so nothing needs converting.
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.SoundsAt(clock.Time);

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            voices[voice] = v.WithPitch(clock.Time, pitch);
        }
    }

    /// <summary>Forgets voices that have ended, so the table stays small.</summary>
    public void Update()
    {
        foreach (var (id, voice) in voices)
        {
            if (!voice.SoundsAt(clock.Time))
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            voices.Remove(id);
        }

        ended.Clear();
    }

    /// <summary>Clip seconds left at <paramref name="Since"/>, used up at the pitch's rate.</summary>
    private readonly record struct Voice(double Since, double ClipSecondsLeft, float Pitch, bool Loop)
    {
        public bool SoundsAt(double now) => Loop || (ClipSecondsLeft > 0 && (Pitch == 0f || now - Since < ClipSecondsLeft / MathF.Abs(Pitch)));

        public Voice WithPitch(double now, float pitch)
        {
            var used = (now - Since) * MathF.Abs(Pitch);
            return this with { Since = now, ClipSecondsLeft = Math.Max(0.0, ClipSecondsLeft - used), Pitch = pitch };
        }
    }
}
