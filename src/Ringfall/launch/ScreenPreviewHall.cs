/*
 * Applies the sample state, then instantiates the hall under the first canvas layer and
 * initialises its UI manager.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.GameResources.Hall;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The hall, as a returning player sees it.</summary>
[ScreenPreviewSample("Hall")]
public sealed class ScreenPreviewHall : IScreenPreviewSample
{
    public static void Open()
    {
        ScreenPreviewState.Apply();
        // Needs the canvas and its layers in the scene already; Apply() creates neither.
        var layer = GameObject.Find(WindowManage.CanvasName)!.Transform.Find(ScreenPreview.CanvasLayers[0]);
        var hall = Lifetime.Instantiate(Resources.Load<GameObject>(TQ_Hall.Path)!, layer);
        hall.GetComponent<TQ_HallUIManage>()!.init();
    }
}
