namespace Ringfall.Engine.Audio;

/// <summary>
/// Where clips are heard. Each play is a voice, named by a positive id; many voices sound at once.
/// Ids of voices that ended or were stopped are simply no longer playing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/> and returns its voice id.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Changes a sounding voice's volume and pitch.</summary>
    void SetVoice(int voice, float volume, float pitch);

    /// <summary>Readies <paramref name="clip"/> so that its first play converts nothing; may be called on any thread.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Called once a frame before the game updates.</summary>
    void Update();
}
