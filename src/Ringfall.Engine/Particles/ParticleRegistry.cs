namespace Ringfall.Engine.Particles;

/// <summary>The particle systems of a world that are active and enabled, for the renderer to draw.</summary>
public sealed class ParticleRegistry
{
    // Room for every effect of play showing at once, so an effect's first showing adds nothing to collect.
    private readonly List<ParticleSystem> systems = new(256);

    // Its removals compare with the type's default comparer: made here, not by the first removal in a frame.
    private ParticleRegistry() => _ = EqualityComparer<ParticleSystem>.Default;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    public static ParticleRegistry Of(World world)
    {
        return world.GetOrAddStatic(static _ => new ParticleRegistry());
    }

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
