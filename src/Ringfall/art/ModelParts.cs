using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.Art;

/// <summary>Art helpers of the ball's templates: placed children, glowing and see-through materials, particle presets.</summary>
public static class ModelParts
{
    /// <summary>A child placed at <paramref name="localPosition"/>.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = SceneChildren.Child(parent, name);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static Material Solid(string name, Color color, Color? glow = null) =>
        new(color) { Name = name, Emission = glow ?? Color.Black };

    /// <summary>A see-through surface that also lights itself: glows, shields, rings.</summary>
    public static Material Glass(string name, Color color, float alpha, float glow = 0.6f) =>
        new(color.WithAlpha(alpha)) { Name = name, Transparent = true, Emission = Scale(color, glow) };

    public static Material Unlit(string name, Color color) => new(color) { Name = name, Unlit = true, Transparent = color.A < 1f };

    public static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Hex(string hex) => Data.ColorUtils.GetColorByString(hex);

    /// <summary>
    /// Paints the mesh white with an alpha running from <paramref name="lowAlpha"/> at its lowest
    /// point to <paramref name="highAlpha"/> at its highest, so see-through shapes melt away at one end.
    /// </summary>
    public static Mesh FadeAlongY(Mesh mesh, float lowAlpha, float highAlpha)
    {
        var positions = mesh.Positions;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var p in positions)
        {
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }

        var span = MathF.Max(high - low, 1e-5f);
        var colors = new Color[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            colors[i] = Color.White.WithAlpha(lowAlpha + ((highAlpha - lowAlpha) * (positions[i].Y - low) / span));
        }

        mesh.SetColors(colors);
        return mesh;
    }

    /// <summary>A system that stays silent until code or activation plays it.</summary>
    public static ParticleSystem Particles(GameObject go, Color color, ParticleBlend blend = ParticleBlend.Additive)
    {
        var system = go.AddComponent<ParticleSystem>();
        system.StartColor = color;
        system.Blend = blend;
        system.AlphaOverLifetime = LifeCurve.Linear(1f, 0f);
        return system;
    }

    /// <summary>A steady stream: so many particles a second, their speed, size and life, shrinking as they age.</summary>
    public static ParticleSystem Stream(GameObject go, Color color, float rate, FloatRange speed, FloatRange size, FloatRange life, int max)
    {
        var system = Particles(go, color);
        system.RateOverTime = rate;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.StartLifetime = life;
        system.SizeOverLifetime = LifeCurve.Linear(1f, 0.2f);
        system.MaxParticles = max;
        return system;
    }

    /// <summary>One burst of <paramref name="count"/> particles in every direction each time the object is shown.</summary>
    public static ParticleSystem Burst(GameObject go, Color color, int count, float speed, float size, float life)
    {
        var system = Particles(go, color);
        system.Looping = false;
        system.Duration = life;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.05f;
        system.StartSpeed = new FloatRange(speed * 0.5f, speed);
        system.StartSize = new FloatRange(size * 0.6f, size);
        system.StartLifetime = new FloatRange(life * 0.6f, life);
        system.SizeOverLifetime = LifeCurve.Linear(1f, 0.2f);
        system.SimulationSpace = SimulationSpace.World;
        system.MaxParticles = count;
        return system;
    }
}
