/*
 * Wraps a SilentAudioDevice and forwards each call to it, noting clip names on Play, so tests can
 * count sounds while voice numbers and playing state still come from the silent device.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Timing;

namespace Ringfall.Tests.Rewards;

/// <summary>A silent device that remembers the name of every clip it was asked to play.</summary>
internal sealed class RecordingAudioDevice(Clock clock) : IAudioDevice
{
    private readonly SilentAudioDevice silent = new(clock);

    public List<string> Played { get; } = [];

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Names are kept in call order with repeats, so a clip played twice counts twice.
        Played.Add(clip.Name);
        return silent.Play(clip, volume, pitch, loop);
    }

    public void Prepare(AudioClip clip) => silent.Prepare(clip);

    public void Stop(int voice) => silent.Stop(voice);

    public bool IsPlaying(int voice) => silent.IsPlaying(voice);

    public void SetVoice(int voice, float volume, float pitch) => silent.SetVoice(voice, volume, pitch);

    public void Update() => silent.Update();
}
