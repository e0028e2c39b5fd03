using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Tests.Windows;

/// <summary>The test window, under a window id that no game code opens: a panel and its opening clip.</summary>
public sealed class TestWindowTemplate
{
    public const string Path = "GameWindow/TQ_TaskAwardUI";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("TestWindow");
        root.AddComponent<RectTransform>().Stretch();
        UiBuilder.Node("Panel", root.Transform);
        var opening = root.AddComponent<Animation>();
        opening.PlayAutomatically = false;
        opening.AddClip(TestWindowOpen.Name);
        root.AddComponent<TestWindow>();
        return root;
    }
}
