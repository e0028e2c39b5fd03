using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// The main camera's matrices in raylib's layout (column vectors). The engine's space keeps +X to
/// the right of a viewer looking along +Z, so the view flips Z into OpenGL's eye space; that
/// mirror turns counter-clockwise triangles clockwise on screen, which the renderer's culling
/// accounts for.
/// </summary>
internal static class CameraMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Camera camera) => Matrix4x4.Transpose(camera.WorldToCamera * FlipZ);

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = camera.NearClip;
        var far = camera.FarClip;
        var focal = 1f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    /// <summary>A world matrix of the engine (row vectors) in raylib's layout.</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);
}
