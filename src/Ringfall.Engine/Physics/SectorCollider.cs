using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A ring segment: the part of a flat annulus about the local Y axis between
/// <see cref="InnerRadius"/> and <see cref="OuterRadius"/>, from <see cref="StartAngle"/> through
/// <see cref="Sweep"/> degrees, <see cref="Height"/> thick and centred on local y = 0.
/// Angles turn the same way as a rotation about +Y (the Y of local Euler angles): 0° lies along
/// local +X and 90° along local −Z, so the direction at angle a is (cos a, 0, −sin a), and a
/// segment turned by a yaw of a is the same shape as one starting a degrees further on.
/// Radii scale with the larger of the X and Z scales, the height with the Y scale.
/// </summary>
public sealed class SectorCollider : Collider
{
    private float startAngle;
    private float sweep = 30f;
    private Vector2 startEdge;
    private Vector2 endEdge;
    private Vector2 bisector;
    private float cosHalfSweep;

    public SectorCollider() => UpdateAngles();

    public float InnerRadius { get; set; } = 0.45f;

    public float OuterRadius { get; set; } = 1.15f;

    public float Height { get; set; } = 0.25f;

    /// <summary>Degrees from local +X toward local −Z where the segment begins.</summary>
    public float StartAngle
    {
        get => startAngle;
        set
        {
            startAngle = value;
            UpdateAngles();
        }
    }

    /// <summary>Degrees the segment covers from <see cref="StartAngle"/>, 0 to 360 (clamped); 360 is a full ring.</summary>
    public float Sweep
    {
        get => sweep;
        set
        {
            sweep = Math.Clamp(value, 0f, 360f);
            UpdateAngles();
        }
    }

    internal override float SignedDistance(Vector3 local, Vector3 scale)
    {
        var radial = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var across = RingDistance(new Vector2(local.X, local.Z), InnerRadius * radial, OuterRadius * radial);
        var along = MathF.Abs(local.Y) - (Height * MathF.Abs(scale.Y) * 0.5f);
        var outside = new Vector2(MathF.Max(across, 0f), MathF.Max(along, 0f)).Length();
        return outside + MathF.Min(MathF.Max(across, along), 0f);
    }

    internal override float BoundingRadius(Vector3 scale)
    {
        var outer = OuterRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var half = Height * MathF.Abs(scale.Y) * 0.5f;
        return MathF.Sqrt((outer * outer) + (half * half));
    }

    /// <summary>Direction at <paramref name="degrees"/> in the (x, z) plane.</summary>
    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
    }

    /// <summary>Distance to a radial edge: the segment from inner to outer along <paramref name="edge"/>.</summary>
    private static float EdgeDistance(Vector2 p, Vector2 edge, float inner, float outer) =>
        Vector2.Distance(p, edge * Math.Clamp(Vector2.Dot(p, edge), inner, outer));

    /// <summary>Signed distance in the ring's plane to the annular sector.</summary>
    private float RingDistance(Vector2 p, float inner, float outer)
    {
        var r = p.Length();
        var radial = MathF.Abs(r - ((inner + outer) * 0.5f)) - ((outer - inner) * 0.5f);
        if (sweep >= 360f)
        {
            return radial;
        }

        var edge = MathF.Min(EdgeDistance(p, startEdge, inner, outer), EdgeDistance(p, endEdge, inner, outer));
        var withinAngle = Vector2.Dot(p, bisector) >= r * cosHalfSweep;
        if (!withinAngle)
        {
            return edge;
        }

        return radial > 0f ? radial : MathF.Max(radial, -edge);
    }

    private void UpdateAngles()
    {
        startEdge = Direction(startAngle);
        endEdge = Direction(startAngle + sweep);
        bisector = Direction(startAngle + (sweep * 0.5f));
        cosHalfSweep = MathF.Cos(sweep * 0.5f * (MathF.PI / 180f));
    }
}
