using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Tests.Support;

/// <summary>Clicks a control the way an impatient player does: several whole clicks inside one frame.</summary>
public static class Presses
{
    public static void Burst(HeadlessHost host, Component root, string path, int clicks)
    {
        var rect = root.Transform.Find(path)?.GameObject.GetComponent<RectTransform>() ?? throw new ArgumentException($"nothing at '{path}'");
        var at = UiScreen.Current.CanvasToPixels(rect.CanvasRect.Center);
        for (var i = 0; i < clicks; i++)
        {
            host.PointerDown(at);
            host.PointerUp(at);
        }

        host.Step();
    }
}
