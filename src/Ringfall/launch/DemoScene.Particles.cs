/*
 * Adds the demo's one particle emitter, configured once when Build calls AddParticles with the
 * finished tower. The tower only supplies a position: the emitter hangs under the root, so it does
 * not turn with the tower.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Scene;

namespace Ringfall.Launch;

public static partial class DemoScene
{
    public static readonly Color SparkColor = new(1f, 0.5f, 0.12f);

    /// <summary>A fountain of soft sparks rising from the foot of the tower.</summary>
    static partial void AddParticles(GameObject root, GameObject tower)
    {
        var go = Child(root, "Fountain");
        // Drops 1.95 below the tower's origin, midway between the second and third floors, and
        // about 1.94 out from the axis, clear of the rings' 1.15 radius.
        go.Transform.Position = tower.Transform.Position + new Vector3(0.4f, -FloorSpacing * 1.5f, 1.9f);
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var fountain = go.AddComponent<ParticleSystem>();
        fountain.StartLifetime = new FloatRange(1.2f, 1.8f);
        fountain.StartSpeed = new FloatRange(2.4f, 3.4f);
        fountain.StartSize = new FloatRange(0.12f, 0.22f);
        fountain.StartColor = SparkColor;
        fountain.GravityModifier = 0.35f;
        fountain.RateOverTime = 60f;
        fountain.ConeAngle = 18f;
        fountain.ShapeRadius = 0.1f;
        fountain.SimulationSpace = SimulationSpace.World;
        fountain.SizeOverLifetime = LifeCurve.Linear(1f, 0.3f);
        fountain.AlphaOverLifetime = LifeCurve.Linear(1f, 0f);
        fountain.Blend = ParticleBlend.Alpha;
        // At 60 sparks a second living at most 1.8 seconds, about 108 are alive at once, so this
        // cap does not thin the fountain.
        fountain.MaxParticles = 200;
    }
}
