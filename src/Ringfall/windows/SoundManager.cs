using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Windows;

/// <summary>
/// Plays the sound effects on a pool of at most 60 sources (the first idle one is reused; all are made
/// with the manager and put to use as more effects overlap than ever before), caches
/// their clips by id, and owns the one sound switch, stored under "ppSoundPlayState" (1 on, 0 off)
/// and applied to music and effects together. The music source exists, but the game plays no music.
/// </summary>
public sealed class SoundManager : Component
{
    public const int MaxEffectSources = 60;
    public const string ClipFolder = "Sound/TQ_";

    private readonly string PP_SOUND_PLAY_STATE = "ppSoundPlayState";
    private readonly object _syncObject = new();
    private AudioSource bgmAS = null!;
    // The clips' paths made once, so a clip's first play builds no text.
    private static readonly Dictionary<int, string> ClipPaths = Enum.GetValues<SoundClip>().ToDictionary(static c => (int)c, static c => ClipFolder + (int)c);

    private List<AudioSource> effectASList = null!;
    private AudioSource[] madeSources = null!;
    private Dictionary<int, AudioClip?> audioClipArray = null!;

    /// <summary>The manager, made on its own object "SoundManager" at first use (a window's scene makes it at its start).</summary>
    public static SoundManager Manage
    {
        get
        {
            var switches = SoundSwitches.Current;
            if (switches.Manage == null)
            {
                var go = new GameObject("SoundManager");
                GameObject.DontDestroyOnLoad(go);
                switches.Manage = go.AddComponent<SoundManager>();
            }

            return switches.Manage!;
        }
    }

    /// <summary>While set, neither the music nor the effect state changes.</summary>
    public static bool Locked
    {
        get => SoundSwitches.Current.Locked;
        set => SoundSwitches.Current.Locked = value;
    }

    /// <summary>The stored sound switch (1 when never stored); setting it stores it and applies it to music and effects.</summary>
    public int SavePlayState
    {
        get => StoredState;
        set
        {
            Engine.World.Current.Store.SetInt(PP_SOUND_PLAY_STATE, value);
            BGMPlayState = value;
            EffectPlayState = value;
        }
    }

    /// <summary>Music on (above 0) or off; turning it on is refused while the stored switch is off.</summary>
    public int BGMPlayState
    {
        get
        {
            lock (_syncObject)
            {
                return SoundSwitches.Current.BgmState;
            }
        }

        set
        {
            lock (_syncObject)
            {
                var switches = SoundSwitches.Current;
                if (switches.Locked || value == switches.BgmState)
                {
                    return;
                }

                switches.BgmState = value > 0 ? StoredState : value;
                bgmAS.Enabled = switches.BgmState > 0;
                if (switches.BgmState < 1)
                {
                    bgmAS.Stop();
                }
                else
                {
                    bgmAS.Play();
                }
            }
        }
    }

    /// <summary>Effects on (above 0) or off; turning them on is refused while the stored switch is off.</summary>
    public int EffectPlayState
    {
        get => SoundSwitches.Current.EffectState;
        set
        {
            var switches = SoundSwitches.Current;
            if (switches.Locked)
            {
                return;
            }

            switches.EffectState = value > 0 ? StoredState : value;
            foreach (var source in effectASList)
            {
                source.Enabled = switches.EffectState > 0;
                if (switches.EffectState < 1)
                {
                    source.Stop();
                }
            }
        }
    }

    /// <summary>Effect sources put to use so far, in the order they were first used.</summary>
    public IReadOnlyList<AudioSource> EffectSources => effectASList;

    private int StoredState => Engine.World.Current.Store.HasKey(PP_SOUND_PLAY_STATE) ? Engine.World.Current.Store.GetInt(PP_SOUND_PLAY_STATE) : 1;

    public void playEffectById(SoundClip clipId)
    {
        if (EffectPlayState < 1)
        {
            return;
        }

        playEffectByAudioClip(getAudioClipById((int)clipId));
    }

    /// <summary>Plays on the first idle source, adding one while fewer than 60 exist; dropped when all are busy.</summary>
    public void playEffectByAudioClip(AudioClip? audioClip)
    {
        if (EffectPlayState < 1)
        {
            return;
        }

        AudioSource? free = null;
        foreach (var source in effectASList)
        {
            if (!source.IsPlaying)
            {
                free = source;
                break;
            }
        }

        if (free == null && effectASList.Count < MaxEffectSources)
        {
            free = madeSources[effectASList.Count];
            effectASList.Add(free);
        }

        if (free != null)
        {
            free.Stop();
            free.Clip = audioClip;
            free.Play();
        }
    }

    public void playBGMByAudioClip(AudioClip? audioClip)
    {
        bgmAS.Stop();
        bgmAS.Clip = audioClip;
        if (BGMPlayState >= 1)
        {
            bgmAS.Play();
        }
    }

    public void playBGMById(SoundClip clipId) => playBGMByAudioClip(getAudioClipById((int)clipId));

    public void setBGMPitch(int num) => bgmAS.Pitch = num;

    public void loadGameSceneBGM(int clipId, AudioClip clip) => audioClipArray.TryAdd(clipId, clip);

    protected override void Awake()
    {
        // Every source and room for every clip the game can have, so a first play adds nothing to collect.
        effectASList = new(MaxEffectSources);
        bgmAS = NewSource(loop: true);
        madeSources = new AudioSource[MaxEffectSources];
        for (var i = 0; i < madeSources.Length; i++)
        {
            madeSources[i] = NewSource(loop: false);
        }

        audioClipArray = new(Enum.GetValues<SoundClip>().Length);
        SavePlayState = StoredState;
        SoundSwitches.Current.Manage = this;
    }

    protected override void OnDestroy()
    {
        var switches = SoundSwitches.Current;
        if (ReferenceEquals(switches.Manage, this))
        {
            switches.Manage = null;
        }
    }

    /// <summary>The clip of <paramref name="id"/>, loaded once; a missing one is remembered as missing.</summary>
    private AudioClip? getAudioClipById(int id)
    {
        if (!audioClipArray.TryGetValue(id, out var clip))
        {
            clip = Assets.Load<AudioClip>(ClipPaths.TryGetValue(id, out var path) ? path : ClipFolder + id);
            audioClipArray[id] = clip;
        }

        return clip;
    }

    private AudioSource NewSource(bool loop)
    {
        var source = AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }
}
