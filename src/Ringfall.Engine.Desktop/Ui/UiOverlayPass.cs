using Ringfall.Engine.UI;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// Draws the overlay canvases over the finished picture. When no camera drew the camera canvases
/// this frame (no main camera), they are drawn here first, below the overlay ones. Then what was made
/// ahead goes on the GPU, once a frame.
/// </summary>
internal sealed class UiOverlayPass(UiPainter painter, UiCameraPass cameraPass) : IDrawPass
{
    public DrawPhase Phase => DrawPhase.Overlay;

    public int Order => 0;

    public void Draw(World world, Viewport viewport)
    {
        if (!cameraPass.TakeDrawnThisFrame())
        {
            painter.Draw(world, viewport, CanvasRenderMode.ScreenSpaceCamera);
        }

        painter.Draw(world, viewport, CanvasRenderMode.ScreenSpaceOverlay);
        painter.UploadAhead(world);
    }
}
