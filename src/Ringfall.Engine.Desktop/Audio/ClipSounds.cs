using Raylib_cs;

namespace Ringfall.Engine.Desktop.Audio;

/// <summary>
/// One clip on the sound card: its uploaded sound and aliases of it, so that the clip can sound
/// several times at once. Each instance remembers the voice that holds it.
/// </summary>
internal sealed class ClipSounds(Sound sound)
{
    private const int MaxInstances = 32;
    private readonly List<Sound> instances = [sound];
    private readonly List<int> holders = [0];
    private int nextSteal;

    public Sound this[int instance] => instances[instance];

    public bool IsHeldBy(int instance, int voice) => holders[instance] == voice;

    public void Release(int instance) => holders[instance] = 0;

    /// <summary>An instance for <paramref name="voice"/>: a silent one, a new alias, or — all busy at the limit — the next in turn.</summary>
    public int Take(int voice, Func<int, bool> voiceLoops)
    {
        var free = -1;
        for (var i = 0; i < instances.Count && free < 0; i++)
        {
            if (holders[i] == 0 || (!voiceLoops(holders[i]) && !Raylib.IsSoundPlaying(instances[i])))
            {
                free = i;
            }
        }

        if (free < 0 && instances.Count < MaxInstances)
        {
            instances.Add(Raylib.LoadSoundAlias(instances[0]));
            holders.Add(0);
            free = instances.Count - 1;
        }

        if (free < 0)
        {
            free = nextSteal;
            nextSteal = (nextSteal + 1) % instances.Count;
            Raylib.StopSound(instances[free]);
        }

        holders[free] = voice;
        return free;
    }

    public void Unload()
    {
        for (var i = instances.Count - 1; i > 0; i--)
        {
            Raylib.UnloadSoundAlias(instances[i]);
        }

        Raylib.UnloadSound(instances[0]);
        instances.Clear();
        holders.Clear();
    }
}
