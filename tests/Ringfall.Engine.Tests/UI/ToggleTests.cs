/*
 * Checks that a Toggle flips on a click, tells its listeners, drives its checkmark image and obeys
 * a ToggleGroup. MakeToggle builds a 100 by 100 toggle on the UiScene canvas, and the clicks
 * travel through the headless host's pointer input. Positions are offsets from the canvas centre,
 * which is (360, 640) in the units that Click takes.
 */
using System.Numerics;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class ToggleTests
{
    [Fact]
    public void ClickFlipsAndNotifiesAndTheCheckmarkFollows()
    {
        var scene = new UiScene();
        var toggle = MakeToggle(scene, "Sound", Vector2.Zero, out var checkmark);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        scene.Click(new Vector2(360f, 640f));
        scene.Click(new Vector2(360f, 640f));
        // The silent setter changes the state and the checkmark but adds nothing to the list,
        // which stays at two entries.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
        Assert.True(checkmark.Enabled);
        toggle.IsOn = false;
        Assert.False(checkmark.Enabled);
    }

    [Fact]
    public void ACheckmarkGivenLaterShowsTheCurrentState()
    {
        var scene = new UiScene();
        var toggle = UiBuilder.Node("Toggle", scene.Canvas.Transform).Add<Toggle>();
        var check = UiBuilder.Node("Check", toggle.Transform).Add<Image>();

        // The toggle is still off, so assigning the image has to hide it at once, without waiting
        // for a change.
        toggle.Checkmark = check;

        Assert.False(check.Enabled);
    }

    [Fact]
    public void GroupKeepsExactlyOneOn()
    {
        var scene = new UiScene();
        var group = scene.Canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new[] { -200f, 0f, 200f }.Select(x => MakeToggle(scene, $"T{x}", new Vector2(x, 0f), out _)).ToArray();
        var changes = new List<string>();
        foreach (var t in toggles)
        {
            // The listener is added before the toggle joins the group, so the switch-on that
            // joining causes for the first toggle is recorded too.
            t.OnValueChanged.AddListener(on => changes.Add($"{t.Name}:{on}"));
            t.Group = group;
        }

        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        scene.Click(new Vector2(560f, 640f));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["T-200:True", "T-200:False", "T200:True"], changes);

        // With switching off disallowed, neither a click on the active toggle nor setting it to
        // false may leave the group empty.
        scene.Click(new Vector2(560f, 640f));
        toggles[2].IsOn = false;
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        toggles[1].IsOn = true;
        Assert.Same(toggles[1], group.ActiveToggle);
        Assert.Single(toggles, t => t.IsOn);

        group.AllowSwitchOff = true;
        toggles[1].IsOn = false;
        Assert.Null(group.ActiveToggle);
    }

    private static Toggle MakeToggle(UiScene scene, string name, Vector2 at, out Image checkmark)
    {
        var rect = UiBuilder.Node(name, scene.Canvas.Transform, at, new Vector2(100f, 100f));
        rect.Add<Image>();
        checkmark = UiBuilder.Fill("Checkmark", rect.Transform).Add<Image>();
        var toggle = rect.Add<Toggle>();
        toggle.Checkmark = checkmark;
        toggle.SetIsOnWithoutNotify(true);
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
