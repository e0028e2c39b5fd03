using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>Turns its object about +Y in every fixed step, as the tower turns under the ball.</summary>
public sealed class Turner : Component
{
    public Func<float> DegreesPerStep { get; set; } = static () => 0f;

    protected override void FixedUpdate() => Transform.Rotate(Vector3.UnitY, DegreesPerStep());
}
