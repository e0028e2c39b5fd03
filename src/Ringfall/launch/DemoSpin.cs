using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Launch;

/// <summary>Turns its object about the world's vertical axis at a steady rate (the demo's tower).</summary>
public sealed class DemoSpin : Component
{
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, worldSpace: true);
}
