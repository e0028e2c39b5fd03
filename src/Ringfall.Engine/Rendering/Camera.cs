using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// A perspective view from its object along its forward (+Z), up along its up (+Y). The main
/// camera draws the world; it clears the picture to <see cref="ClearColor"/>, or to a vertical
/// blend from <see cref="ClearColor"/> at the top to <see cref="ClearColorBottom"/> at the bottom.
/// A camera with a <see cref="TargetTexture"/> draws into that picture instead, before the main
/// one. Each camera draws only the objects whose layer is in its <see cref="CullingMask"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The main camera of the current world, or null when none is enabled.</summary>
    public static Camera? Main => RenderRegistry.Current.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    public Color ClearColor { get; set; } = new(0.12f, 0.14f, 0.2f);

    /// <summary>When set, the top of the picture is cleared to this instead of <see cref="ClearColor"/>.</summary>
    public Color? ClearColorTop { get; set; }

    public Color? ClearColorBottom { get; set; }

    /// <summary>Distance where fog toward the background colour begins; fog is off unless <see cref="FogEnd"/> is beyond it.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance where the fog has fully taken the background colour.</summary>
    public float FogEnd { get; set; }

    public bool HasFog => FogEnd > FogStart && FogStart >= 0f;

    /// <summary>Bit n set: objects on layer n are drawn. Every layer by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The picture this camera draws into; none draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height of the picture this camera draws.</summary>
    public float Aspect => TargetTexture is { } target ? target.Width / (float)target.Height : Screen.Width / (float)Screen.Height;

    public static int LayerBit(int layer) => 1 << layer;

    /// <summary>Whether this camera draws what sits on <paramref name="go"/>.</summary>
    public bool Draws(GameObject go) => (CullingMask & LayerBit(go.Layer)) != 0;

    /// <summary>World to the camera's own space (row vectors), ignoring scale: +Z is the viewing direction.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// Where a world point lands on the picture: x and y in pixels from its top-left corner (at
    /// <see cref="Screen"/> size), z its distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var focal = 1f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
        var aspect = Aspect;
        var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var x = local.X / depth * focal / aspect;
        var y = local.Y / depth * focal;
        return new Vector3((x + 1f) * 0.5f * Screen.Width, (1f - y) * 0.5f * Screen.Height, local.Z);
    }

    protected override void OnEnable() => RenderRegistry.Current.Add(this);

    protected override void OnDisable() => RenderRegistry.Current.Remove(this);
}
