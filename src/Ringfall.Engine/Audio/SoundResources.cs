namespace Ringfall.Engine.Audio;

/// <summary>Serves "Sound/…" clip paths from the synthesized sounds through <see cref="Assets.Load{T}"/>.</summary>
public static class SoundResources
{
    public static void Register(World world) => world.Loaders.Register<AudioClip>(SynthesizedSounds.Create);
}
