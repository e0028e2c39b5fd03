using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Angles around the world Y axis (the tower's axis), in degrees. Angle 0 points along +X and angles
/// grow toward -Z: counter-clockwise seen from above, the right-hand turn about +Y, so a point at
/// angle a equals the point at 0 turned by <c>Matrix4x4.CreateRotationY(a in radians)</c>.
/// </summary>
public static class AroundY
{
    /// <summary>The horizontal unit vector at <paramref name="degrees"/>.</summary>
    public static Vector3 Direction(float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        return new Vector3(MathF.Cos(radians), 0f, -MathF.Sin(radians));
    }

    /// <summary>The angle of a point's horizontal position, in [0, 360).</summary>
    public static float AngleOf(Vector3 point)
    {
        var degrees = float.RadiansToDegrees(MathF.Atan2(-point.Z, point.X));
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
