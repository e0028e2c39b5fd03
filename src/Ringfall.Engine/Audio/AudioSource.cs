using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Audio;

/// <summary>
/// Plays one clip at a time on the world's audio device. A disabled source (or one on an inactive
/// object) is silent: disabling stops it and it refuses to play.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0..1; a change reaches a sounding clip at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Playback rate: 2 is an octave up and twice as short.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            Refresh();
        }
    }

    public bool IsPlaying => voice != 0 && Device.IsPlaying(voice);

    private static IAudioDevice Device => AudioOutput.Of(World.Current).Device;

    /// <summary>Plays the clip from its start, cutting off what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Cannot play a disabled audio source on '{Name}'");
            return;
        }

        if (Clip != null)
        {
            voice = Device.Play(Clip, volume, pitch, Loop);
        }
    }

    public void Stop()
    {
        if (voice != 0)
        {
            Device.Stop(voice);
            voice = 0;
        }
    }

    protected override void Awake() => voice = 0;

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Refresh()
    {
        if (voice != 0)
        {
            Device.SetVoice(voice, volume, pitch);
        }
    }
}
