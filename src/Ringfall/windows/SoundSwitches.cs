using Ringfall.Engine;

namespace Ringfall.Windows;

/// <summary>The sound manager's process-wide switches: they outlive any one manager object.</summary>
internal sealed class SoundSwitches
{
    public bool Locked;
    public int BgmState = 1;
    public int EffectState = 1;
    public SoundManager? Manage;

    public static SoundSwitches Current
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new SoundSwitches());
        }
    }
}
