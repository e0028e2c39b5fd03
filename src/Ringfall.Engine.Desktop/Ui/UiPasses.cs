namespace Ringfall.Engine.Desktop.Ui;

/// <summary>Puts the UI's drawing into every desktop host: camera canvases in the 3D picture, overlay canvases over it.</summary>
public static class UiPasses
{
    private static readonly UiPainter Painter = new();
    private static readonly UiCameraPass CameraPass = new(Painter);
    private static readonly UiOverlayPass OverlayPass = new(Painter, CameraPass);

    /// <summary>Registers both passes with the desktop host (calling it again does nothing) and starts finding the fonts.</summary>
    public static void Register()
    {
        FontSet.LocateInBackground();
        DesktopHost.AddPass(CameraPass);
        DesktopHost.AddPass(OverlayPass);
    }
}
