using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Tests.Support;

/// <summary>Clicks a control where it is drawn, through the host's pointer, as a player does.</summary>
public static class Presses
{
    /// <summary>Presses the pointer on the middle of the control at <paramref name="path"/>, steps a frame, releases it and steps again.</summary>
    public static void Click(HeadlessHost host, Component root, string path)
    {
        var at = Centre(root, path);
        host.PointerDown(at);
        host.Step();
        host.PointerUp(at);
        host.Step();
    }

    /// <summary>Several whole clicks inside one frame, the way an impatient player clicks.</summary>
    public static void Burst(HeadlessHost host, Component root, string path, int clicks)
    {
        var at = Centre(root, path);
        for (var i = 0; i < clicks; i++)
        {
            host.PointerDown(at);
            host.PointerUp(at);
        }

        host.Step();
    }

    private static System.Numerics.Vector2 Centre(Component root, string path)
    {
        var rect = root.Transform.Find(path)?.GameObject.GetComponent<RectTransform>() ?? throw new ArgumentException($"nothing at '{path}'");
        return UiScreen.Current.CanvasToPixels(rect.CanvasRect.Center);
    }
}
