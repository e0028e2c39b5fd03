using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A collider's world placement split into origin, unit axes and per-axis scale, so shapes can be
/// measured in a rigid local frame with their sizes scaled into world units.
/// </summary>
internal readonly struct ColliderPose
{
    public ColliderPose(in Matrix4x4 localToWorld)
    {
        Origin = localToWorld.Translation;
        AxisX = Unit(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13), Vector3.UnitX, out var sx);
        AxisY = Unit(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23), Vector3.UnitY, out var sy);
        AxisZ = Unit(new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33), Vector3.UnitZ, out var sz);
        Scale = new Vector3(sx, sy, sz);
    }

    public Vector3 Origin { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    /// <summary>The length each local axis has in the world.</summary>
    public Vector3 Scale { get; }

    /// <summary>A world point in the rotated local frame, still in world units.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Origin;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A point of the rotated local frame (world units) back in the world.</summary>
    public Vector3 ToWorld(Vector3 local) => Origin + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    private static Vector3 Unit(Vector3 axis, Vector3 fallback, out float length)
    {
        length = axis.Length();
        return length > 1e-12f ? axis / length : fallback;
    }
}
