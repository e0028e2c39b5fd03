using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>A fresh world with one overlay canvas on the 720×1280 reference; pointer helpers take canvas units.</summary>
internal sealed class UiScene
{
    public UiScene()
    {
        Host = new HeadlessHost();
        Canvas = UiBuilder.Canvas("MainCanvas");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public static Vector2 Pixels(Vector2 canvas) => UiScreen.Current.CanvasToPixels(canvas);

    public void Down(Vector2 at) => Host.PointerDown(Pixels(at));

    public void Move(Vector2 to) => Host.PointerMove(Pixels(to));

    public void Up(Vector2 at) => Host.PointerUp(Pixels(at));

    /// <summary>Press and release at one point, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Down(at);
        Host.Step();
        Up(at);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6) => Host.Drag(Pixels(from), Pixels(to), frames);

    /// <summary>A clickable button with an image, counting its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rect = UiBuilder.Node(name, parent ?? Canvas.Transform, position, size);
        rect.Add<Image>();
        var button = rect.Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }
}
