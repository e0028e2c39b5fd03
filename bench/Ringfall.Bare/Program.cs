/*
 * Opens a window, times one Scene.Draw call per frame until the frame count is reached or the
 * window is closed, then writes the collected times as JSON. Scene holds the shader, meshes and
 * font, which need a graphics context, so it is built after InitWindow and unloaded before
 * CloseWindow. Animation follows the frame number rather than the clock, so frame 60 is drawn for
 * second 1 however fast the machine runs.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Desktop;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Text;

namespace Ringfall.Bare;

/// <summary>
/// A bare raylib program of the game's kind of content: a gradient sky, a pole, eight lit discs and a
/// sphere through the game's lit shader, twenty rounded rectangles and TrueType text, in a 540x960
/// window with 4x multisampling. <c>--bench-frames N</c> draws N frames unthrottled and prints the
/// same JSON line as the game.
/// </summary>
public static class Program
{
    private const int Discs = 8;
    private const int Panels = 20;
    /// <summary>
    /// The pole and the ball add two to the discs, giving 10. Main reports this number for each
    /// frame, so it must match the DrawMesh calls in Scene.Draw.
    /// </summary>
    private const int MeshDraws = Discs + 2;

    public static int Main(string[] args)
    {
        // The pattern needs exactly two arguments; any other shape, or a count that is not a
        // positive integer, gives 600 frames.
        var frames = args is ["--bench-frames", var n] && int.TryParse(n, out var parsed) && parsed > 0 ? parsed : 600;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        var scene = new Scene();
        var times = new FrameTimes(frames);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            times.BeforeFrame();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            scene.Draw(frame / 60f);
            times.AfterFrame(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, MeshDraws, scene.Triangles);
        }

        Console.WriteLine(times.ToJson());
        scene.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    private sealed class Scene
    {
        private readonly LitShader lit = new();
        private readonly Mesh pole = Raylib.GenMeshCylinder(0.35f, 12f, 32);
        private readonly Mesh disc = Raylib.GenMeshCylinder(1.6f, 0.25f, 48);
        private readonly Mesh ball = Raylib.GenMeshSphere(0.22f, 16, 24);
        private readonly Font font;

        public Scene()
        {
            var file = new FontLocator().Find(Script.Latin, bold: true);
            // Code points 32 to 126, the printable ASCII range, which covers both strings that
            // Draw writes.
            var ascii = Enumerable.Range(32, 95).ToArray();
            font = file == null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(file.Path, 64, ascii, ascii.Length);
            // GenTextureMipmaps records the new mipmap count in the struct it is given, so the
            // changed copy is stored back into the font below.
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
        }

        /// <summary>
        /// One disc mesh is drawn eight times, so its triangles count eight times.
        /// </summary>
        public int Triangles => pole.TriangleCount + (Discs * disc.TriangleCount) + ball.TriangleCount;

        public void Draw(float time)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawRectangleGradientV(0, 0, 540, 960, new Color(120, 190, 240, 255), new Color(250, 220, 200, 255));
            var camera = new Camera3D(new Vector3(0, 3.6f, 3.6f), new Vector3(0, 0.8f, 0), Vector3.UnitY, 60f, CameraProjection.Perspective);
            Raylib.BeginMode3D(camera);
            lit.SetFrame(Vector3.Normalize(new Vector3(0.4f, -1f, -0.5f)), Vector3.One, new Vector3(0.45f, 0.5f, 0.6f), camera.Position, new Vector3(0.9f, 0.85f, 0.8f), new Vector2(6f, 14f));
            var material = lit.Material;
            lit.SetSurface(Vector3.Zero, false);
            // System.Numerics keeps the translation in the last row, while raylib expects it in
            // the last column, hence the transpose.
            Raylib.DrawMesh(pole, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0, -10f, 0)));
            for (var i = 0; i < Discs; i++)
            {
                var turn = Matrix4x4.CreateRotationY(time + i);
                // With row vectors the left factor applies first: the disc turns about its own
                // axis, then moves down 1.5 units per index.
                Raylib.DrawMesh(disc, material, Matrix4x4.Transpose(turn * Matrix4x4.CreateTranslation(0, -1.5f * i, 0)));
            }

            // The absolute sine stays within 0 to 1, so the ball's height runs from 0.5 to 1.5.
            var bounce = MathF.Abs(MathF.Sin(time * 3f));
            Raylib.DrawMesh(ball, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0, 0.5f + bounce, 1.2f)));
            Raylib.EndMode3D();
            for (var i = 0; i < Panels; i++)
            {
                // Four columns by five rows: panel 5 is column 1, row 1, at x 148, y 76.
                var rect = new Rectangle(20 + (i % 4 * 128), 20 + (i / 4 * 56), 116, 44);
                Raylib.DrawRectangleRounded(rect, 0.4f, 8, new Color(255, 255, 255, 200));
            }

            Raylib.DrawTextEx(font, "Level 12   Score 4321", new Vector2(40, 320), 40, 0, Color.DarkBlue);
            Raylib.DrawTextEx(font, "Tap to continue", new Vector2(120, 880), 32, 0, Color.White);
            Raylib.EndDrawing();
        }

        public void Unload()
        {
            Raylib.UnloadFont(font);
            lit.Dispose();
        }
    }
}
