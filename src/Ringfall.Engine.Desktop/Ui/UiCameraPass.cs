using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// Draws the camera canvases inside the main camera's picture, right after its solid meshes, so
/// the world's effects and transparent objects drawn after it show in front of the UI. Switches to
/// a flat projection over the viewport for the UI and back to the camera's afterwards (set
/// directly: the matrix stack would apply the camera's view to the UI's corners).
/// </summary>
internal sealed class UiCameraPass(UiPainter painter) : IDrawPass
{
    private bool drawnThisFrame;

    public DrawPhase Phase => DrawPhase.World;

    /// <summary>Before the other world passes (particles and effects).</summary>
    public int Order => -1000;

    public void Draw(World world, Viewport viewport)
    {
        // A camera drawing into a render texture draws its own scene, not the screen's UI.
        var registry = RenderRegistry.Current;
        if (registry.DrawingCamera != registry.MainCamera)
        {
            return;
        }

        drawnThisFrame = true;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(viewport.X, viewport.X + viewport.Width, viewport.Y + viewport.Height, viewport.Y, -1.0, 1.0));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();

        painter.Draw(world, viewport, CanvasRenderMode.ScreenSpaceCamera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    /// <summary>Whether this pass ran since the last call (the overlay pass asks once per frame).</summary>
    public bool TakeDrawnThisFrame()
    {
        var drawn = drawnThisFrame;
        drawnThisFrame = false;
        return drawn;
    }
}
