using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Screens;
using static Ringfall.GameResources.SceneParts;

namespace Ringfall.GameResources;

/// <summary>
/// The screen's canvas: the ad wrapper, the hall and the battle HUD, the window layer ("Window")
/// and the layer of the achievement tips ("AchieveMentView") above them.
/// </summary>
[Template(Path)]
public sealed class MainCanvas : ITemplate
{
    public const string Path = "MainCanvas";

    public static GameObject Build()
    {
        var root = new GameObject(Path);
        root.AddComponent<Canvas>();
        root.AddComponent<HeadlineSDK>();
        Child(root, "Hall").AddComponent<TQ_HallUIManage>();
        Child(root, "BattleUI").AddComponent<TQ_BattleUIManage>();
        Child(root, "Window");
        Child(root, "AchieveMentView");
        return root;
    }
}
