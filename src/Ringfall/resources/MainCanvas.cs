using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Resources.Battle;
using Ringfall.Resources.Hall;

namespace Ringfall.Resources;

/// <summary>
/// The screen's canvas, with the ad wrapper, in drawing order: the hall, the battle HUD, the combo
/// notices ("Affiche"), the window layer ("Window"), the achievement tips ("AchieveMentView") and a top layer.
/// </summary>
public sealed class MainCanvas
{
    public const string Path = "MainCanvas";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = UiBuilder.Canvas(Path).GameObject;
        root.AddComponent<HeadlineSDK>();
        var hall = UiBuilder.Fill("Hall", root.Transform);
        Lifetime.Instantiate(Assets.Load<GameObject>(TQ_Hall.Path)!, hall.Transform);
        var battle = UiBuilder.Fill("Battle", root.Transform);
        Lifetime.Instantiate(Assets.Load<GameObject>(TQ_BattleUI.Path)!, battle.Transform);
        UiBuilder.Fill("Affiche", root.Transform).Add<TQ_AffieManage>();
        UiBuilder.Fill("Window", root.Transform);
        UiBuilder.Fill("AchieveMentView", root.Transform);
        var top = UiBuilder.Fill("Top", root.Transform);
        Lifetime.Instantiate(Assets.Load<GameObject>(TQ_PauseUI.Path)!, top.Transform);
        return root;
    }
}
