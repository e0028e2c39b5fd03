namespace Ringfall.Engine.Desktop.Ui;

/// <summary>Puts the UI's drawing into a desktop host: camera canvases in the 3D picture, overlay canvases over it.</summary>
public static class UiPasses
{
    /// <summary>Starts finding the fonts, so that they are ready by the first frame; calling it again does nothing.</summary>
    public static void FindFonts() => FontSet.LocateInBackground();

    /// <summary>Adds both passes, sharing one painter, to <paramref name="host"/>, and starts planning the fonts of its world.</summary>
    public static void AddTo(DesktopHost host)
    {
        var painter = new UiPainter();
        painter.PlanFonts(host.World);
        var cameraPass = new UiCameraPass(painter);
        host.AddPass(cameraPass);
        host.AddPass(new UiOverlayPass(painter, cameraPass));
    }
}
