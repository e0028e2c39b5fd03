using System.Collections.Concurrent;
using Raylib_cs;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Desktop.Audio;

/// <summary>
/// The sound card through raylib. Clips are converted to the card's sound ahead on a worker
/// (<see cref="Prepare"/>), or else on first play, and kept; a voice is one instance of a clip's sound,
/// so many clips (and one clip many times) mix at once. Looping voices start again when they end.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly ConcurrentDictionary<AudioClip, Lazy<ClipSounds>> uploaded = new(ReferenceEqualityComparer.Instance);

    // Held by a worker while it converts, so closing the card waits for it.
    private readonly object preparing = new();
    // Room for as many voices as a game plays at once, so a busy moment adds nothing to collect.
    private readonly Dictionary<int, Voice> voices = new(64);
    private readonly List<int> ended = new(64);
    private readonly Func<int, bool> voiceLoops;
    private int lastId;
    private bool disposed;

    private RaylibAudioDevice() => voiceLoops = id => voices.TryGetValue(id, out var v) && v.Loop;

    /// <summary>Opens the sound card; without one (a virtual display, no sound hardware) logs it once and answers a silent device.</summary>
    public static IAudioDevice Open(Clock clock)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Log.Warning("No audio device could be opened; sound is off and clips play silently");
        return new SilentAudioDevice(clock);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var sounds = Upload(clip);
        var id = ++lastId;
        var instance = sounds.Take(id, voiceLoops);
        voices[id] = new Voice(sounds, instance, loop);
        var sound = sounds[instance];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, DevicePitch(pitch));
        Raylib.PlaySound(sound);
        return id;
    }

    public void Prepare(AudioClip clip)
    {
        lock (preparing)
        {
            if (!disposed)
            {
                _ = Upload(clip);
            }
        }
    }

    public void Stop(int voice)
    {
        if (Held(voice, out var v))
        {
            Raylib.StopSound(v.Sounds[v.Instance]);
            v.Sounds.Release(v.Instance);
        }

        voices.Remove(voice);
    }

    public bool IsPlaying(int voice) => Held(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Sounds[v.Instance]));

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (Held(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Sounds[v.Instance], volume);
            Raylib.SetSoundPitch(v.Sounds[v.Instance], DevicePitch(pitch));
        }
    }

    /// <summary>Restarts looping voices that reached their end and forgets finished or displaced ones.</summary>
    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            if (!v.Sounds.IsHeldBy(v.Instance, id))
            {
                ended.Add(id);
            }
            else if (!Raylib.IsSoundPlaying(v.Sounds[v.Instance]))
            {
                if (v.Loop)
                {
                    Raylib.PlaySound(v.Sounds[v.Instance]);
                }
                else
                {
                    v.Sounds.Release(v.Instance);
                    ended.Add(id);
                }
            }
        }

        foreach (var id in ended)
        {
            voices.Remove(id);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        lock (preparing)
        {
            disposed = true;
        }

        voices.Clear();
        foreach (var sounds in uploaded.Values)
        {
            if (sounds.IsValueCreated)
            {
                sounds.Value.Unload();
            }
        }

        uploaded.Clear();
        Raylib.CloseAudioDevice();
    }

    // raylib cannot play backwards or stand still.
    private static float DevicePitch(float pitch) => Math.Max(0.01f, pitch);

    private bool Held(int voice, out Voice v) => voices.TryGetValue(voice, out v) && v.Sounds.IsHeldBy(v.Instance, voice);

    // Each clip is converted once, by whoever comes first; a play waits only for its own clip.
    private ClipSounds Upload(AudioClip clip) =>
        uploaded.GetOrAdd(clip, static c => new Lazy<ClipSounds>(() => Convert(c))).Value;

    private static unsafe ClipSounds Convert(AudioClip clip)
    {
        var pcm = clip.Pcm16;
        Sound sound;
        fixed (short* data = pcm)
        {
            // raylib copies the samples into its own buffer here, so the array need not outlive the call.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        return new ClipSounds(sound);
    }

    private readonly record struct Voice(ClipSounds Sounds, int Instance, bool Loop);
}
