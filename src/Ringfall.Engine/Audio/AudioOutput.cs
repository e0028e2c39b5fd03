using Ringfall.Engine.Hosting;

namespace Ringfall.Engine.Audio;

/// <summary>
/// The audio device of a world: a <see cref="SilentAudioDevice"/> on its game clock unless a host
/// installs a real one. Lets the device do its per-frame work before the game updates.
/// </summary>
public sealed class AudioOutput : IFrameStartSystem
{
    private AudioOutput(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; private set; }

    /// <summary>The output of <paramref name="world"/>, made (silent) on first use.</summary>
    public static AudioOutput Of(World world)
    {
        return world.GetOrAddStatic(static w => new AudioOutput(new SilentAudioDevice(w.Clock)), static (w, output) => w.FrameStartSystems.Add(output));
    }

    /// <summary>Makes <paramref name="device"/> the world's device; voices of the previous one are forgotten.</summary>
    public static void Install(World world, IAudioDevice device) => Of(world).Device = device;

    public void FrameStart(World world) => Device.Update();
}
