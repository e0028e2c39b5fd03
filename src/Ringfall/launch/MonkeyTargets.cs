using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Launch;

/// <summary>What a careless player could press right now: every shown, interactable button or toggle that is on top where it is drawn.</summary>
public static class MonkeyTargets
{
    private static readonly List<Selectable> Found = [];

    /// <summary>Fills <paramref name="targets"/> with the pressable controls and the pixel at the middle of each.</summary>
    public static void Collect(List<(Selectable Control, Vector2 Pixel)> targets)
    {
        targets.Clear();
        foreach (var canvas in Canvas.InDrawOrder)
        {
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            Found.Clear();
            canvas.GameObject.GetComponentsInChildren(results: Found);
            foreach (var control in Found)
            {
                if (control.Interactable && control.IsActiveAndEnabled && control.GetComponent<RectTransform>() is { } rect)
                {
                    var centre = rect.CanvasRect.Center;
                    if (OnTop(control, centre))
                    {
                        targets.Add((control, UiScreen.Current.CanvasToPixels(centre)));
                    }
                }
            }
        }
    }

    private static bool OnTop(Selectable control, Vector2 canvasPoint)
    {
        var hit = EventSystem.Current.Raycast(canvasPoint);
        return hit != null && hit.Transform.IsChildOf(control.Transform);
    }
}
