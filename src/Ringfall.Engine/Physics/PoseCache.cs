using System.Numerics;
using System.Runtime.CompilerServices;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>
/// World matrices of transforms, remembered for one physics step so that colliders sharing a parent
/// (the segments of one floor) compute the parent chain once. Direct-mapped: a clash only recomputes.
/// </summary>
internal sealed class PoseCache
{
    private const int Size = 512;
    private readonly Transform?[] keys = new Transform?[Size];
    private readonly Matrix4x4[] values = new Matrix4x4[Size];
    private readonly int[] stamps = new int[Size];
    private int stamp;

    /// <summary>Forgets every remembered matrix (things may have moved since).</summary>
    public void Invalidate() => stamp++;

    public Matrix4x4 LocalToWorld(Transform t)
    {
        var slot = RuntimeHelpers.GetHashCode(t) & (Size - 1);
        if (stamps[slot] == stamp && ReferenceEquals(keys[slot], t))
        {
            return values[slot];
        }

        var m = Local(t);
        if (t.Parent is { } parent)
        {
            m *= LocalToWorld(parent);
        }

        keys[slot] = t;
        values[slot] = m;
        stamps[slot] = stamp;
        return m;
    }

    /// <summary>Scale, then rotation, then translation, as <see cref="Transform.LocalMatrix"/>.</summary>
    private static Matrix4x4 Local(Transform t)
    {
        var m = Matrix4x4.CreateFromQuaternion(t.LocalRotation);
        var s = t.LocalScale;
        var p = t.LocalPosition;
        m.M11 *= s.X;
        m.M12 *= s.X;
        m.M13 *= s.X;
        m.M21 *= s.Y;
        m.M22 *= s.Y;
        m.M23 *= s.Y;
        m.M31 *= s.Z;
        m.M32 *= s.Z;
        m.M33 *= s.Z;
        m.M41 = p.X;
        m.M42 = p.Y;
        m.M43 = p.Z;
        return m;
    }
}
