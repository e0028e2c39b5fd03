/*
 * Builds a window with a button, two grouped toggles and a scroll view, copies it, and checks that
 * the copy refers to its own parts. Changes are made on the copy and then both sides are read, so
 * a shared listener list or toggle group would show up on the original.
 */
using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class ControlCopyTests
{
    [Fact]
    public void ACopiedWindowHasItsOwnListenersGroupAndScrollContent()
    {
        var scene = new UiScene();
        var window = UiBuilder.Node("Window", scene.Canvas.Transform, Vector2.Zero, new Vector2(600f, 600f));
        var (button, clicks) = scene.Button("Ok", new Vector2(0f, 200f), new Vector2(200f, 100f), window.Transform);
        var group = window.Add<ToggleGroup>();
        var toggles = new[] { -100f, 100f }.Select(x => UiBuilder.Node($"T{x}", window.Transform, new Vector2(x, 0f)).Add<Toggle>()).ToArray();
        foreach (var t in toggles)
        {
            t.Group = group;
        }

        var content = UiBuilder.Node("Content", window.Transform);
        var scroll = window.Add<ScrollView>();
        scroll.Content = content;

        var copy = Lifetime.Instantiate(window.GameObject, scene.Canvas.Transform);
        var copyButton = copy.Transform.Find("Ok")!.GetComponent<Button>()!;
        var copyClicks = 0;
        // The listener added in code is copied too. Clearing the copy's list must leave the
        // original's count at one.
        Assert.Equal(1, copyButton.OnClick.ListenerCount);
        copyButton.OnClick.RemoveAllListeners();
        copyButton.OnClick.AddListener(() => copyClicks++);
        var copyToggles = new[] { "T-100", "T100" }.Select(n => copy.Transform.Find(n)!.GetComponent<Toggle>()!).ToArray();
        copyToggles[1].IsOn = true;

        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.Equal(1, copyButton.OnClick.ListenerCount);
        // References that pointed inside the window must point at the matching objects inside the
        // copy.
        Assert.Same(copy.GetComponent<ToggleGroup>(), copyToggles[0].Group);
        Assert.Equal([false, true], copyToggles.Select(t => t.IsOn));
        Assert.Equal([true, false], toggles.Select(t => t.IsOn));
        Assert.Same(copy.Transform.Find("Content")!.GetComponent<RectTransform>(), copy.GetComponent<ScrollView>()!.Content);

        // The copy lies on top, so it takes the click.
        scene.Click(new Vector2(360f, 840f));
        Assert.Equal((0, 1), (clicks(), copyClicks));
    }
}
