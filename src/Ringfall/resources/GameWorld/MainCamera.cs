using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.World;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Resources.GameWorld;

/// <summary>
/// The game camera out along +x above the ball, looking down at it and the tower, with its speed
/// lines ("AccelerationParticle"), fireworks ("Fireworks") and backdrop plane ("Quad").
/// </summary>
public sealed class MainCamera
{
    public const string Path = "GameWorld/Main Camera";

    /// <summary>Near the tower, so the ring under the ball fills most of the width.</summary>
    public static readonly Vector3 Position = new(3f, 3.6f, 0f);

    /// <summary>
    /// Degrees below the horizon. Following 2 above the ball, the eye is barely above the ball's
    /// highest bounce: a shallow look with a wide view keeps that bounce in the upper third, clear
    /// of the top edge, with two floors further down still on the picture.
    /// </summary>
    public const float Pitch = 33f;

    public const float FieldOfView = 80f;

    private static readonly Color[] FireworkColors =
    [
        new(1f, 0.25f, 0.35f), new(1f, 0.8f, 0.15f), new(0.25f, 0.75f, 1f), new(0.45f, 1f, 0.35f), new(0.9f, 0.35f, 1f),
    ];

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        root.Transform.Position = Position;
        root.Transform.EulerAngles = new Vector3(Pitch, -90f, 0f);
        var camera = root.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = 80f;
        camera.CullingMask = Store.ShowStorePlay.WorldLayers;

        // Floors far below melt into the bottom of the sky, so the nearest rings read first.
        camera.FogStart = 4.5f;
        camera.FogEnd = 11.5f;
        root.AddComponent<SkyGradient>();

        var lines = Child(root, "AccelerationParticle");
        lines.AddComponent<SpeedLines>();
        var streak = ModelParts.FadeAlongY(ProceduralMeshes.Box(new Vector3(0.014f, 1.1f, 0.014f)), 0.9f, 0f);
        var white = ModelParts.Glass("SpeedLine", Color.White, 0.5f, 1f);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16f;
            var distance = 1.1f + (0.35f * (i % 3));
            Render(ModelParts.Child(lines, "line" + i, new Vector3(MathF.Cos(a) * distance * 1.2f, 0f, 3.2f + (MathF.Sin(a) * 0.8f))), streak, white);
        }

        lines.SetActive(false);

        var fireworks = Child(root, "Fireworks");
        for (var i = 0; i < FireworkColors.Length; i++)
        {
            var spot = new Vector3(((i % 3) - 1) * 0.75f, 1.0f + (0.45f * (i % 2)), 3.2f + (0.25f * i));
            var burst = ModelParts.Burst(ModelParts.Child(fireworks, "burst" + i, spot), FireworkColors[i], 90, 1.35f, 0.2f, 1.1f);

            // A narrow speed band throws the sparks out as a crisp shell rather than a cloud.
            burst.StartSpeed = new FloatRange(1.1f, 1.35f);
            burst.SizeOverLifetime = LifeCurve.Linear(1f, 0.5f);
            burst.Looping = true;
            burst.Duration = 0.9f + (0.17f * i);
            burst.GravityModifier = 0.2f;
            burst.Bursts.Clear();
            burst.Bursts.Add(new ParticleBurst(0.12f * i, 90));
        }

        fireworks.SetActive(false);

        var quad = Child(root, "Quad");
        quad.Transform.LocalPosition = new Vector3(0f, 0f, 30f);
        quad.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // Lighter at the top, clear at the bottom, so the scheme's wash fades into the background colour.
        Render(quad, ModelParts.FadeAlongY(ProceduralMeshes.Quad(60f, 90f), 0f, 1f), ModelParts.Unlit("Backdrop", Color.White.WithAlpha(0.3f)));
        root.AddComponent<TQ_CameraManage>();
        return root;
    }
}
