namespace Ringfall.Engine.Particles;

/// <summary>The particle systems of a world that are active and enabled, for the renderer to draw.</summary>
public sealed class ParticleRegistry
{
    private readonly List<ParticleSystem> systems = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;

    public static ParticleRegistry Of(World world)
    {
        return world.GetOrAddStatic(static _ => new ParticleRegistry());
    }

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
