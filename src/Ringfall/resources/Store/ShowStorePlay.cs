using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.Clips;
using Ringfall.Store;

namespace Ringfall.Resources.Store;

/// <summary>
/// The store's preview stage, away from the tower and on a layer of its own: a round platform, the
/// preview ball above it (trigger, body, bounce clip; skin models go under "Ball/balls"), a light,
/// and a camera that draws only this layer into the picture the store window shows.
/// </summary>
public sealed class ShowStorePlay
{
    public const string Path = "Store/ShowStorePlay";
    public const string BallPath = "Ball";
    public const string PlatformPath = "Platform";
    public const string CameraPath = "Camera";

    /// <summary>The layer only the preview camera draws.</summary>
    public const int Layer = 8;

    /// <summary>Where the stage sits under the game manager: beside the tower, clear of its floors.</summary>
    public static readonly Vector3 Placement = new(-40f, 0f, 0f);

    public const float PlatformRadius = 0.95f;
    public const float PlatformThickness = 0.22f;
    public const float BallStart = 1.4f;
    public const float BallTrigger = 0.1f;

    /// <summary>Every layer but the preview's: what the screen's cameras draw.</summary>
    public static int WorldLayers => ~Camera.LayerBit(Layer);

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("ShowStorePlay");
        root.Transform.LocalPosition = Placement;
        AddPlatform(root);
        AddBall(root);
        AddCamera(root);
        var light = ModelParts.Child(root, "Light", Vector3.Zero);
        light.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        var sun = light.AddComponent<Light>();
        sun.Intensity = 0.8f;
        sun.AmbientColor = new Color(0.5f, 0.5f, 0.6f);
        root.SetLayerInChildren(Layer);
        return root;
    }

    private static void AddPlatform(GameObject root)
    {
        var platform = ModelParts.Child(root, PlatformPath, new Vector3(0f, -PlatformThickness / 2f, 0f));
        SceneChildren.Render(platform, ProceduralMeshes.Cylinder(PlatformRadius, PlatformThickness, 48), ModelParts.Solid("StorePlatform", new Color(0.98f, 0.86f, 0.93f)));
        var rim = ModelParts.Child(platform, "Rim", new Vector3(0f, -0.02f, 0f));
        SceneChildren.Render(rim, ProceduralMeshes.Cylinder(PlatformRadius + 0.06f, PlatformThickness, 48), ModelParts.Solid("StorePlatformRim", new Color(0.62f, 0.5f, 0.95f)));
        var collider = platform.AddComponent<BoxCollider>();
        collider.Size = new Vector3(PlatformRadius * 2f, PlatformThickness, PlatformRadius * 2f);
    }

    private static void AddBall(GameObject root)
    {
        var ball = ModelParts.Child(root, BallPath, new Vector3(0f, BallStart, 0f));
        ball.AddComponent<Rigidbody>();
        var trigger = ball.AddComponent<SphereCollider>();
        trigger.Radius = BallTrigger;
        trigger.IsTrigger = true;
        var bounce = ball.AddComponent<Animation>();
        bounce.PlayAutomatically = false;
        bounce.AddClip(BallBounce.Name);
        SceneChildren.Child(ball, TQ_StoreBallManager.ModelHolderPath);
        ball.AddComponent<TQ_StoreBallManager>();
    }

    // Level with the top of the bounce's lower half, a little above, so the platform shows as a disc.
    private static void AddCamera(GameObject root)
    {
        var go = ModelParts.Child(root, CameraPath, new Vector3(0f, 1.5f, -4.4f));
        go.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 31f;
        camera.FarClip = 12f;
        camera.ClearColor = new Color(0.78f, 0.84f, 1f);
        camera.ClearColorBottom = new Color(1f, 0.9f, 0.95f);
        camera.CullingMask = Camera.LayerBit(Layer);
        camera.TargetTexture = Assets.Load<RenderTexture>(StoreSprites.PreviewTexture);
    }
}
