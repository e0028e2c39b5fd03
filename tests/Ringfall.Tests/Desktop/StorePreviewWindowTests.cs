/*
 * Renders the store scene in a real window, then builds the same scene in a headless host to work
 * out where the screenshot should show what. The windowed run leaves a picture in a temporary
 * folder; the headless one supplies the preview's rectangle, its camera and the ball's position.
 * Two pixels are compared, one near the preview's top edge and one at the projected ball. Without
 * a display the test returns early and counts as passed.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using Ringfall.Resources.Store;
using Ringfall.Store;
using Ringfall.Tests.Support;
using Xunit.Abstractions;
using static Ringfall.Tests.Support.Picture;

namespace Ringfall.Tests.Desktop;

/// <summary>
/// Runs the store in a window and checks that its preview picture is the preview camera's: its sky
/// behind the platform, and the ball where the same scene stepped headless has it.
/// </summary>
[Collection("World")]
public sealed class StorePreviewWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Used by the windowed run and by the headless steps; the computed ball position fits the
    /// screenshot while both have advanced equally far.
    /// </summary>
    private const int Frames = 50;
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-store-").FullName;

    [Fact]
    public void TheStoreShowsThePreviewCamerasPictureWithTheBallInIt()
    {
        if (!WindowedProgram.HasDisplay)
        {
            output.WriteLine("Not run: no DISPLAY is set (test.sh starts a virtual one).");
            return;
        }

        var shot = Path.Combine(folder, "store.png");
        WindowedProgram.Run(output, "--open", "TQ_StoreUI", "--screenshot", shot, "--frames", $"{Frames}", "--data-dir", folder);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            var host = new HeadlessHost(new Engine.WorldOptions { Store = new MemoryKeyValueStore() });
            GameScene.Build(GameOptions.Parse(["--open", "TQ_StoreUI"]));
            host.Step(Frames);
            var store = GameObject.Find("MainCanvas")!.GetComponentInChildren<TQ_StoreUI>()!;
            var view = store.Transform.Find(TQ_StoreUI.PreviewPath)!.GetComponent<RectTransform>()!;
            var screen = UiScreen.Current;
            // The headless screen takes the screenshot's size, so canvas positions convert to
            // pixels of that picture.
            screen.PixelSize = new Vector2(image.Width, image.Height);
            var rect = view.CanvasRect;
            // Canvas y grows upwards and picture y downwards, so the top edge is Y + Height and
            // the size below comes out positive.
            var topLeft = screen.CanvasToPixels(new Vector2(rect.X, rect.Y + rect.Height));
            var size = screen.CanvasToPixels(new Vector2(rect.X + rect.Width, rect.Y)) - topLeft;

            var sky = Pixel(image, (int)(topLeft.X + (size.X / 2f)), (int)topLeft.Y + 4);
            var camera = GameObject.Find("ShowStorePlay")!.GetComponentInChildren<Camera>()!;
            var top = camera.ClearColor;
            // Camera channels run from 0 to 1 and the picture's from 0 to 255: a clear channel of
            // 0.5 becomes 127.5, and samples from 114 to 141 pass.
            Assert.True(Math.Abs(sky.R - (top.R * 255f)) < 14 && Math.Abs(sky.G - (top.G * 255f)) < 14 && Math.Abs(sky.B - (top.B * 255f)) < 14, $"the preview's top shows {sky}");

            var ball = GameObject.Find("ShowStorePlay")!.GetComponentInChildren<TQ_StoreBallManager>()!;
            var at = camera.WorldToScreenPoint(ball.Transform.Position);
            // Dividing by the Screen's size turns the camera's answer into a fraction of the view,
            // which is then laid over the preview: half the Screen's width lands at topLeft.X +
            // size.X / 2.
            var onPicture = topLeft + new Vector2(at.X / Screen.Width * size.X, at.Y / Screen.Height * size.Y);
            var shown = Pixel(image, (int)onPicture.X, (int)onPicture.Y);

            // The sample wears the lemon ball: yellow, unlike the sky, the white platform and the pink floor of the picture.
            Assert.True(shown.B + 70 < shown.R && shown.B + 50 < shown.G, $"the ball at {onPicture} shows {shown}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        // The world is static state, so it is reset here, which xUnit does after a failed
        // assertion too.
        Engine.World.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
