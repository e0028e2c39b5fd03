using System.Numerics;
using System.Runtime.CompilerServices;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>
/// World matrices of transforms, remembered for one physics step so that colliders sharing a parent
/// (the segments of one floor) compute the parent chain once, and so that a collider whose ancestor
/// is already placed far away is ruled out without placing the collider itself.
/// Direct-mapped: a clash only recomputes.
/// </summary>
internal sealed class PoseCache
{
    private const int Size = 512;
    private readonly Transform?[] keys = new Transform?[Size];
    private readonly Matrix4x4[] values = new Matrix4x4[Size];
    private readonly int[] stamps = new int[Size];
    private Transform[] chain = new Transform[16];
    private float[] radii = new float[16];
    private int stamp;

    /// <summary>Forgets every remembered matrix (things may have moved since).</summary>
    public void Invalidate() => stamp++;

    public Matrix4x4 LocalToWorld(Transform t)
    {
        if (TryGet(t, out var m))
        {
            return m;
        }

        m = Local(t);
        if (t.Parent is { } parent)
        {
            m *= LocalToWorld(parent);
        }

        Store(t, m);
        return m;
    }

    /// <summary>
    /// The world matrix of <paramref name="leaf"/>, unless a ball of <paramref name="radius"/> (in the
    /// leaf's own units) about the leaf's origin is certainly farther than <paramref name="reach"/>
    /// from <paramref name="point"/>. Walks up to the nearest placed ancestor, widening the ball by
    /// each local offset and scale, then places back down, giving up at the first level that is too far.
    /// <paramref name="anchor"/> remembers that level for the next step: when it is placed by then
    /// (by a sibling), one look-up rules the leaf out.
    /// </summary>
    public bool TryPlace(Transform leaf, ref Transform? anchor, float radius, Vector3 point, float reach, out Matrix4x4 world)
    {
        if (anchor is not null && RuledOutAt(anchor, leaf, radius, point, reach))
        {
            world = default;
            return false;
        }

        anchor = null;
        var depth = 0;
        var t = leaf;
        chain[0] = t;
        radii[0] = radius;
        var placed = TryGet(t, out world);
        while (!placed && t.Parent is { } parent)
        {
            radius = Widen(t, radius);
            t = parent;
            depth++;
            if (depth == chain.Length)
            {
                Array.Resize(ref chain, depth * 2);
                Array.Resize(ref radii, depth * 2);
            }

            chain[depth] = t;
            radii[depth] = radius;
            placed = TryGet(t, out world);
        }

        if (!placed)
        {
            world = Local(t);
            Store(t, world);
        }

        for (var level = depth; ; level--)
        {
            if (Beyond(world, radii[level], point, reach))
            {
                anchor = level > 0 ? chain[level] : null;
                return false;
            }

            if (level == 0)
            {
                return true;
            }

            world = Local(chain[level - 1]) * world;
            Store(chain[level - 1], world);
        }
    }

    /// <summary>
    /// The radius of a ball about <paramref name="t"/>'s origin, seen about its parent's origin
    /// (the offset measured by its coordinates' sum, an upper bound that needs no root).
    /// </summary>
    private static float Widen(Transform t, float radius)
    {
        var p = t.LocalPosition;
        return MathF.Abs(p.X) + MathF.Abs(p.Y) + MathF.Abs(p.Z) + (radius * MaxAbs(t.LocalScale));
    }

    /// <summary>
    /// Whether a ball of <paramref name="radius"/> in the units of <paramref name="world"/> is farther
    /// than <paramref name="reach"/> from <paramref name="point"/>. The largest axis scale s is bounded
    /// by max(1, s²), which needs no root and is exact for unscaled frames.
    /// </summary>
    private static bool Beyond(in Matrix4x4 world, float radius, Vector3 point, float reach)
    {
        var scaleSquared = MathF.Max(
            (world.M11 * world.M11) + (world.M12 * world.M12) + (world.M13 * world.M13),
            MathF.Max(
                (world.M21 * world.M21) + (world.M22 * world.M22) + (world.M23 * world.M23),
                (world.M31 * world.M31) + (world.M32 * world.M32) + (world.M33 * world.M33)));
        var limit = (radius * MathF.Max(1f, scaleSquared)) + reach;
        return Vector3.DistanceSquared(world.Translation, point) > limit * limit;
    }

    private bool RuledOutAt(Transform anchor, Transform leaf, float radius, Vector3 point, float reach)
    {
        for (var t = leaf; !ReferenceEquals(t, anchor); t = t.Parent)
        {
            if (t.Parent is null)
            {
                return false;
            }

            radius = Widen(t, radius);
        }

        return TryGet(anchor, out var world) && Beyond(world, radius, point, reach);
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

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

    private bool TryGet(Transform t, out Matrix4x4 world)
    {
        var slot = RuntimeHelpers.GetHashCode(t) & (Size - 1);
        if (stamps[slot] == stamp && ReferenceEquals(keys[slot], t))
        {
            world = values[slot];
            return true;
        }

        world = default;
        return false;
    }

    private void Store(Transform t, in Matrix4x4 world)
    {
        var slot = RuntimeHelpers.GetHashCode(t) & (Size - 1);
        keys[slot] = t;
        values[slot] = world;
        stamps[slot] = stamp;
    }
}
