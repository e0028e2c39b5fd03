using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// What a perspective camera can show: the pyramid between its near and far planes, and how far
/// its fog reaches. Meshes are tested by their boxes placed in the camera's space, so a mesh is
/// kept whenever any of it might be in view, and called fogged only when all of it lies past the fog.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 worldToCamera;
    private readonly float tanX;
    private readonly float tanY;
    private readonly float near;
    private readonly float far;
    private readonly float fogEnd;

    /// <summary>The volume of <paramref name="camera"/> drawing a picture <paramref name="aspect"/> times as wide as high.</summary>
    public ViewVolume(Camera camera, float aspect)
    {
        worldToCamera = camera.WorldToCamera;
        tanY = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
        tanX = tanY * aspect;
        near = camera.NearClip;
        far = camera.FarClip;
        fogEnd = camera.HasFog ? camera.FogEnd : float.PositiveInfinity;
    }

    /// <summary>
    /// Whether some of <paramref name="bounds"/>, placed by <paramref name="localToWorld"/>, may be in
    /// view. A box shrunk to a point (a piece scaled to nothing) shows nothing.
    /// </summary>
    public bool Sees(Bounds bounds, Matrix4x4 localToWorld)
    {
        var (centre, extent) = InCamera(bounds, localToWorld);
        if (extent == Vector3.Zero)
        {
            return false;
        }

        // Each side plane as n·p ≥ 0 (unnormalised); the box is out when even its nearest corner is behind one.
        return centre.Z + extent.Z >= near
            && centre.Z - extent.Z <= far
            && Inside(-centre.X + (tanX * centre.Z), extent.X + (tanX * extent.Z))
            && Inside(centre.X + (tanX * centre.Z), extent.X + (tanX * extent.Z))
            && Inside(-centre.Y + (tanY * centre.Z), extent.Y + (tanY * extent.Z))
            && Inside(centre.Y + (tanY * centre.Z), extent.Y + (tanY * extent.Z));
    }

    /// <summary>Whether every point of <paramref name="bounds"/>, placed by <paramref name="localToWorld"/>, is past the end of the fog.</summary>
    public bool Fogged(Bounds bounds, Matrix4x4 localToWorld)
    {
        if (float.IsPositiveInfinity(fogEnd))
        {
            return false;
        }

        var (centre, extent) = InCamera(bounds, localToWorld);
        var nearest = Vector3.Clamp(Vector3.Zero, centre - extent, centre + extent);
        return nearest.Length() >= fogEnd;
    }

    private static bool Inside(float distance, float reach) => distance + reach >= 0f;

    // The box's centre in the camera's space and the half sizes of a camera-aligned box holding it.
    private (Vector3 Centre, Vector3 Extent) InCamera(Bounds bounds, Matrix4x4 localToWorld)
    {
        var toCamera = localToWorld * worldToCamera;
        var centre = Vector3.Transform(bounds.Center, toCamera);
        var half = bounds.Size * 0.5f;
        var extent = new Vector3(
            (MathF.Abs(toCamera.M11) * half.X) + (MathF.Abs(toCamera.M21) * half.Y) + (MathF.Abs(toCamera.M31) * half.Z),
            (MathF.Abs(toCamera.M12) * half.X) + (MathF.Abs(toCamera.M22) * half.Y) + (MathF.Abs(toCamera.M32) * half.Z),
            (MathF.Abs(toCamera.M13) * half.X) + (MathF.Abs(toCamera.M23) * half.Y) + (MathF.Abs(toCamera.M33) * half.Z));
        return (centre, extent);
    }
}
