/*
 * Starts the windowed program with a fixed frame count, has it save a screenshot and compares that
 * picture with a scene built in this process. Each test loads the saved image, hands it to a
 * checker and frees it again. The tower checker builds and steps its own headless scene, then
 * projects object positions through the main camera to learn which pixels to read. Two helpers
 * judge the picture as a whole: how many hard edges are smoothed and how many colours it holds.
 * Without a display both tests return early, so they count as passed.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Tests.Support;
using Xunit.Abstractions;
using static Ringfall.Tests.Support.Picture;
using RaylibColor = Raylib_cs.Color;

namespace Ringfall.Tests.Desktop;

/// <summary>
/// Runs the real program in a window (under the virtual display test.sh starts), takes a screenshot
/// of the demo and checks its pixels against where the same scene, stepped headless for the same
/// frames, says the ball and the top floor's pieces are.
/// </summary>
[Collection("World")]
public sealed class DemoWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Given both to the program and to the headless host. The two must step equally far, or the
    /// ball is looked for where the screenshot does not show it.
    /// </summary>
    private const int Frames = 45;

    // The tower's part of the picture, above the demo's panel.
    private const int DemoSceneRows = 400;
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder for the screenshot and
    /// the program's data.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-window-").FullName;

    [Fact]
    public void TheDemoScreenshotShowsTheLitTowerAndTheBallWhereTheSceneHasThem()
    {
        if (!WindowedProgram.HasDisplay)
        {
            output.WriteLine("Not run: no DISPLAY is set (test.sh starts a virtual one).");
            return;
        }

        var shot = Path.Combine(folder, "demo.png");
        WindowedProgram.Run(output, "--demo", "--screenshot", shot, "--frames", $"{Frames}", "--data-dir", folder);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        // The loaded pixels are native memory that the garbage collector does not free, so they
        // are unloaded even when a check throws.
        try
        {
            // Checked before any pixel is read, because the expected positions are projected for a
            // picture of this size.
            Assert.Equal((540, 960), (image.Width, image.Height));
            CheckPicture(image);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void TheDemoScreenshotShowsThePanelWithItsControlsAndALabelInEachLanguage()
    {
        if (!WindowedProgram.HasDisplay)
        {
            output.WriteLine("Not run: no DISPLAY is set (test.sh starts a virtual one).");
            return;
        }

        var shot = Path.Combine(folder, "panel.png");
        WindowedProgram.Run(output, "--demo", "--screenshot", shot, "--frames", "5", "--data-dir", folder);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            DemoPanelPicture.Check(image);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Runs after failed tests too, and takes the screenshot along with the program's data.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Builds the expected scene in order: host, scene, steps, and only then the camera and the
    /// positions, which hold for the frame of the screenshot.
    /// </summary>
    private static void CheckPicture(Raylib_cs.Image image)
    {
        var host = new HeadlessHost();
        DemoScene.Build();
        host.Step(Frames);
        var camera = Camera.Main!;

        // The background blends from the sky colour at the top.
        Assert.True(Near(Pixel(image, 5, 2), DemoScene.SkyTop, 12), $"top-left corner is {Pixel(image, 5, 2)}");

        var ball = camera.WorldToScreenPoint(GameObject.Find("Ball")!.Transform.Position);
        var ballPixel = Pixel(image, (int)ball.X, (int)ball.Y);
        Assert.True(ballPixel.R > 180 && ballPixel.G > 90 && ballPixel.B < 110, $"ball at {ball} shows {ballPixel}");

        // Counts the pieces really compared, since the loop may skip some and would otherwise pass
        // without having checked one.
        var checkedPieces = 0;
        foreach (var renderer in GameObject.Find("Floor0")!.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = renderer.Mesh!.Bounds;
            // The middle of the piece's top face: the mesh's own bounds, centred in X and Z but
            // raised to the highest Y, then moved into world space.
            var topMiddle = renderer.Transform.TransformPoint(bounds.Center with { Y = bounds.Max.Y });
            var at = camera.WorldToScreenPoint(topMiddle);
            // A piece is skipped when its top lies at negative X within 0.6 of Z zero, or when it
            // projects to within 40 pixels of the ball, where something else may cover it.
            var behindPole = topMiddle.X < 0f && MathF.Abs(topMiddle.Z) < 0.6f;
            if (behindPole || Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(ball.X, ball.Y)) < 40f)
            {
                continue;
            }

            var pixel = Pixel(image, (int)at.X, (int)at.Y);
            var pink = renderer.Material!.Color == DemoScene.PieceColor;
            // The channels are compared with each other rather than with fixed values, so lighting
            // may brighten or darken a piece without failing it.
            var looksPink = pixel.R > pixel.B + 30 && pixel.R > pixel.G + 60;
            var looksBlue = pixel.B > pixel.R + 40 && pixel.G > pixel.R + 20;
            Assert.True(pink ? looksPink : looksBlue, $"{renderer.Name} at {at} shows {pixel}, expected {(pink ? "pink" : "blue")}");
            checkedPieces++;
        }

        Assert.True(checkedPieces >= 2, $"only {checkedPieces} pieces faced the camera");
        Assert.True(DistinctColours(image) > 1000, "the picture is nearly flat: lighting and anti-aliasing should shade it");

        // Multisampled: across the silhouettes above the panel a pixel takes a blend of the two sides.
        var share = BlendedEdgeShare(image, DemoSceneRows);
        Assert.True(share > 0.3f, $"only {share:P0} of the hard edges are smoothed");
    }

    /// <summary>Of the pixels whose left and right neighbours differ sharply, the share that lies midway between them.</summary>
    private static float BlendedEdgeShare(Raylib_cs.Image image, int rows)
    {
        var edges = 0;
        var blended = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 1; x < image.Width - 1; x++)
            {
                var a = Vector3Of(Pixel(image, x - 1, y));
                var b = Vector3Of(Pixel(image, x + 1, y));
                var across = b - a;
                // Sums the differences of the three channels. A step of 30 in each reaches 90 and
                // counts as a hard edge; 29 in each gives 87 and does not.
                if (MathF.Abs(across.X) + MathF.Abs(across.Y) + MathF.Abs(across.Z) < 90f)
                {
                    continue;
                }

                edges++;
                // Projects the middle pixel onto the line between its neighbours: 0 is the left
                // colour, 1 the right. Between greys 0 and 200, a middle of 100 gives 0.5 and
                // counts as blended, while 20 gives 0.1 and does not. The threshold above keeps
                // the divisor from being zero.
                var t = Vector3.Dot(Vector3Of(Pixel(image, x, y)) - a, across) / across.LengthSquared();
                blended += t is > 0.2f and < 0.8f ? 1 : 0;
            }
        }

        // A picture without hard edges yields 0, which fails the caller's check instead of
        // dividing by zero.
        return edges == 0 ? 0f : blended / (float)edges;
    }

    private static Vector3 Vector3Of(RaylibColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// The engine's channels are scaled by 255 to match the screenshot's bytes. Alpha is not
    /// compared.
    /// </summary>
    private static bool Near(RaylibColor pixel, Ringfall.Engine.Color expected, int tolerance) =>
        Math.Abs(pixel.R - (expected.R * 255f)) <= tolerance
        && Math.Abs(pixel.G - (expected.G * 255f)) <= tolerance
        && Math.Abs(pixel.B - (expected.B * 255f)) <= tolerance;

    /// <summary>
    /// Reads every second pixel of every second row, 270 by 480 samples of a 540x960 picture, and
    /// packs each colour into 24 bits without its alpha.
    /// </summary>
    private static int DistinctColours(Raylib_cs.Image image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                seen.Add((c.R << 16) | (c.G << 8) | c.B);
            }
        }

        return seen.Count;
    }
}
