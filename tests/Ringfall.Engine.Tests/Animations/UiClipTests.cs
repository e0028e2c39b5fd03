/*
 * Plays one clip over a canvas and checks that its curves reach a rectangle's position, an image's
 * alpha and a label's colour through child names.
 */
using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.Animations;

[Collection("World")]
public sealed class UiClipTests
{
    private readonly HeadlessHost host = new(frameTime: 0.125);

    [Fact]
    public void ClipsMoveRectanglesAndFadeAndTintGraphics()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Node("Panel", canvas.Transform);
        var image = panel.Add<Image>();
        var label = UiBuilder.Node("Text", canvas.Transform).Add<Label>();
        var player = canvas.GameObject.AddComponent<Animation>();
        player.PlayAutomatically = false;
        player.AddClip(new AnimationClip("Open")
            .AnchoredPosition("Panel", new(0f, new Vector2(0f, -400f)), new(1f, new Vector2(0f, 100f)))
            .Alpha("Panel", new(0f, 0f), new(1f, 0.5f))
            .Color("Text", new(0f, Color.Black), new(1f, new Color(1f, 0.5f, 0f))));

        player.Play("Open");
        // Half of the one-second clip, so every expected value below is the midpoint of its two
        // keys.
        host.Step(4);

        // Y is -400 + 0.5 * 500 = -150.
        Assert.Equal(new Vector2(0f, -150f), panel.AnchoredPosition);
        Assert.Equal(0.25f, image.Color.A, 3);
        // The alpha curve must leave the image's other channels alone.
        Assert.Equal(1f, image.Color.R);
        Assert.Equal(new Color(0.5f, 0.25f, 0f), label.Color);
    }
}
