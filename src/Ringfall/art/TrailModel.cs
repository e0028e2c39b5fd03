using System.Numerics;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Scene;

namespace Ringfall.Art;

/// <summary>
/// Builds a trail: streams of puffs laid in world space where the ball has been, so they hang in
/// the air behind it and shrink and fade away.
/// </summary>
public static class TrailModel
{
    public static GameObject Build(int id)
    {
        var look = TrailLooks.ById[id];
        var root = new GameObject($"TQ_tw{id}");
        for (var i = 0; i < look.Strands.Length; i++)
        {
            var strand = ModelParts.Child(root, "Strand" + i, StrandOffset(i, look.Strands.Length));
            var system = ModelParts.Particles(strand, look.Strands[i], look.Additive ? ParticleBlend.Additive : ParticleBlend.Alpha);
            system.Shape = ParticleShape.Sphere;
            system.ShapeRadius = look.Scatter;
            system.StartSpeed = new FloatRange(0f, look.Scatter * 4f);
            system.StartSize = new FloatRange(look.Size * 0.8f, look.Size);
            system.StartLifetime = new FloatRange(look.Life * 0.8f, look.Life);
            system.RateOverTime = look.Rate / look.Strands.Length;
            system.SizeOverLifetime = LifeCurve.Linear(1f, 0.1f);
            system.SimulationSpace = SimulationSpace.World;
            system.MaxParticles = (int)MathF.Ceiling(system.RateOverTime * look.Life) + 4;
        }

        return root;
    }

    /// <summary>Where strand <paramref name="index"/> of <paramref name="count"/> sits: side by side across the ball, so they read as separate ribbons.</summary>
    public static Vector3 StrandOffset(int index, int count) =>
        count == 1 ? Vector3.Zero : new Vector3(0f, 0f, ((index / (count - 1f)) - 0.5f) * 0.24f);
}
