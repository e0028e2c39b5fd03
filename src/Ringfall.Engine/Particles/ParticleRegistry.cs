namespace Ringfall.Engine.Particles;

/// <summary>The particle systems of a world that are active and enabled, for the renderer to draw.</summary>
public sealed class ParticleRegistry
{
    private readonly List<ParticleSystem> systems = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;

    public static ParticleRegistry Of(World world)
    {
        if (!world.Statics.TryGetValue(typeof(ParticleRegistry), out var registry))
        {
            world.Statics[typeof(ParticleRegistry)] = registry = new ParticleRegistry();
        }

        return (ParticleRegistry)registry;
    }

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
