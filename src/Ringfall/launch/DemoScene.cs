using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Scene;

namespace Ringfall.Launch;

/// <summary>
/// The engine's showcase (--demo): a slowly turning tower of bevelled ring pieces in two colours
/// around a pole, a bouncing ball, a camera and a light. The 3D fills the upper half of the
/// picture; the particle fountain and the UI panel come from their own parts of this class.
/// </summary>
public static partial class DemoScene
{
    public const float FloorSpacing = 1.3f;
    public const int FloorCount = 3;
    public const float BallRadius = 0.2f;

    public static readonly Vector3 CameraPosition = new(7f, 4f, 0f);
    public static readonly Vector3 CameraTarget = new(0f, -4f, 0f);

    /// <summary>Where the ball rests on the top floor (the bounce lifts it from there).</summary>
    public static readonly Vector3 BallRest = new(0.74f, 0.125f + BallRadius, 0f);

    public static readonly Color PieceColor = new(1f, 0.32f, 0.55f);
    public static readonly Color AccentColor = new(0.18f, 0.78f, 0.95f);
    public static readonly Color BallColor = new(1f, 0.82f, 0.12f);
    public static readonly Color SkyTop = new(0.47f, 0.62f, 1f);
    public static readonly Color SkyBottom = new(0.98f, 0.78f, 0.9f);

    // Sweeps of the pieces of one floor, going round; the rest of the circle is the gap.
    private static readonly float[] Sweeps = [90f, 60f, 45f, 60f, 30f];

    public static int PiecesPerFloor => Sweeps.Length;

    public static void Build()
    {
        var root = new GameObject("Demo");
        AddCamera(root);
        AddLight(root);
        var tower = AddTower(root);
        AddBall(root);
        AddParticles(root, tower);
        AddPanel(root);
    }

    /// <summary>The particle fountain, when that part of the demo is present.</summary>
    static partial void AddParticles(GameObject root, GameObject tower);

    /// <summary>The UI panel, when that part of the demo is present.</summary>
    static partial void AddPanel(GameObject root);

    private static void AddCamera(GameObject root)
    {
        var go = Child(root, "Main Camera");
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = CameraPosition;
        go.Transform.LookAt(CameraTarget);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.ClearColor = SkyTop;
        camera.ClearColorBottom = SkyBottom;
        camera.FogStart = 8f;
        camera.FogEnd = 18f;
    }

    private static void AddLight(GameObject root)
    {
        var go = Child(root, "Light");
        go.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = go.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.92f);
        light.Intensity = 0.85f;
        light.AmbientColor = new Color(0.55f, 0.58f, 0.7f);
    }

    private static GameObject AddTower(GameObject root)
    {
        var tower = Child(root, "Tower");
        tower.AddComponent<DemoSpin>();
        var pole = Child(tower, "Pole");
        pole.Transform.LocalPosition = new Vector3(0f, -FloorSpacing, 0f);
        Render(pole, ProceduralMeshes.Cylinder(0.45f, (FloorCount + 0.5f) * FloorSpacing, 40), new Material(new Color(0.96f, 0.95f, 1f)) { Name = "Pole" });

        var piece = new Material(PieceColor) { Name = "Piece" };
        var accent = new Material(AccentColor) { Name = "Accent" };

        // The lowest floor shows see-through pieces, as a floor does while it fades away.
        var fadedPiece = new Material(PieceColor.WithAlpha(0.5f)) { Name = "FadedPiece", Transparent = true };
        var fadedAccent = new Material(AccentColor.WithAlpha(0.5f)) { Name = "FadedAccent", Transparent = true };
        for (var floor = 0; floor < FloorCount; floor++)
        {
            var go = Child(tower, $"Floor{floor}");
            go.Transform.LocalPosition = new Vector3(0f, -floor * FloorSpacing, 0f);
            var start = 40f + (floor * 75f);
            for (var i = 0; i < Sweeps.Length; i++)
            {
                var shape = new RingSectorShape(0.45f, 1.15f, 0.25f, start, Sweeps[i] - 3f, 0.06f, ArcStepDegrees: 5f, BevelSegments: 2);
                var faded = floor == FloorCount - 1;
                var material = i % 2 == 0 ? (faded ? fadedPiece : piece) : (faded ? fadedAccent : accent);
                Render(Child(go, $"Piece{i}"), RingSectorMesh.Create(shape), material);
                start += Sweeps[i];
            }
        }

        return tower;
    }

    private static void AddBall(GameObject root)
    {
        var ball = Child(root, "Ball");
        ball.Transform.Position = BallRest;
        Render(ball, ProceduralMeshes.Sphere(BallRadius, 14, 24), new Material(BallColor) { Name = "Ball", Texture = BallStripes() });
        ball.AddComponent<DemoBounce>().Height = 0.7f;
    }

    // White with two warm bands round the ball, tinted by the ball's colour.
    private static Image BallStripes()
    {
        var image = new Image(8, 64);
        image.Clear(Color.White);
        for (var y = 0; y < image.Height; y++)
        {
            if (y is (>= 18 and < 24) or (>= 40 and < 46))
            {
                for (var x = 0; x < image.Width; x++)
                {
                    image.SetPixel(x, y, new Color(1f, 0.55f, 0.35f));
                }
            }
        }

        return image;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static void Render(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
