using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Launch;

/// <summary>Hops its object up from where it started and back, like a ball on a floor (the demo's ball).</summary>
public sealed class DemoBounce : Component
{
    private Vector3 floor;

    public float Height { get; set; } = 1f;

    public float HopsPerSecond { get; set; } = 0.8f;

    /// <summary>Height above the starting point after <paramref name="seconds"/>.</summary>
    public float HeightAt(double seconds) => Height * MathF.Abs(MathF.Sin((float)(seconds * HopsPerSecond * Math.PI)));

    protected override void Start() => floor = Transform.LocalPosition;

    protected override void Update() => Transform.LocalPosition = floor + new Vector3(0f, HeightAt(Time.GameTime), 0f);
}
