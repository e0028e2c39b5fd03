/*
 * Sets up sample data and opens the hall, the windows around a run and the pause screen, one
 * method per screen. ScreenPreview.Open finds these methods by reflection, so a screen's name is
 * its method's name without the "Open" prefix, and a method must stay non-public, static, void and
 * parameterless to be found. Stage() has to run first, because the lookups here need its canvas
 * and layers. Openers that need a run call SampleRun before creating their window.
 */
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.Hall;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Launch;

/// <summary>
/// The hall and the screens around a run over the sample state: a player at level 7 with records in
/// both modes, in the middle of a level run.
/// </summary>
public static partial class ScreenPreview
{
    public const int SampleLevel = 7;
    public const int SampleStageBest = 2480;
    public const int SampleEndlessBest = 5360;
    public const int SampleRunScore = 1860;
    public const int SampleRunGems = 36;
    public const float SampleProgress = 0.64f;
    public const int SampleSkin = 3003;
    public const string SampleSkinMessage = "Drop_Skin_Mint";

    private static void OpenHall()
    {
        SampleRun();
        // Layer 0 is "Hall"; Stage() creates it under the main canvas, and without that canvas
        // this line throws.
        var layer = GameObject.Find(MainCanvasName)!.Transform.Find(CanvasLayers[0]);
        var hall = Lifetime.Instantiate(Assets.Load<GameObject>(TQ_Hall.Path)!, layer);
        hall.GetComponent<TQ_HallUIManage>()!.init();
        // Comes after SampleRun has called init() on this manager and after the hall has been
        // instantiated.
        TQ_OnlinePackageManager.Mnager.setshow(true, RectDir.Right);
    }

    private static void OpenTQ_ClearingUI()
    {
        SampleRun();
        // Passes 2480, the same value SampleRun stores as the stage record, not the 1860 it puts
        // in PlayScore.
        WindowManage.Manage.createWindow<TQ_ClearingUI>(WindowID.TQ_ClearingUI, window => window?.show(true, SampleStageBest, SampleRunGems));
    }

    private static void OpenTQ_RiseAgainUI()
    {
        // SampleRun returns the game it prepared, so the flag is set before the window is created.
        SampleRun().isAlreadyRiseAgain = 1;
        WindowManage.Manage.createWindow<TQ_RiseAgainUI>(WindowID.TQ_RiseAgainUI, window => window?.show(SampleProgress));
    }

    private static void OpenTQ_PromotedUI()
    {
        SampleRun();
        WindowManage.Manage.createWindow<TQ_PromotedUI>(WindowID.TQ_PromotedUI, window => window?.showPromoted(SampleLevel, null));
    }

    private static void OpenTQ_SkinUnlockUI()
    {
        SampleRun();
        WindowManage.Manage.createWindow<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI, window => window?.show(SampleSkin, SampleSkinMessage, null));
    }

    private static void OpenTQ_SetingUI() =>
        WindowManage.Manage.createWindow<TQ_SetingUI>(WindowID.TQ_SetingUI, window => window?.showSeting());

    private static void OpenTQ_LanguageUI() =>
        WindowManage.Manage.createWindow<TQ_LanguageUI>(WindowID.TQ_LanguageUI, window => window?.show());

    private static void OpenTQ_PraiseUI()
    {
        // Opens the results first, which also prepares the sample run, so the praise window is
        // created after them.
        OpenTQ_ClearingUI();
        WindowManage.Manage.createWindow<TQ_PraiseUI>(WindowID.TQ_PraiseUI, window => window?.showPraise(null));
    }

    private static void OpenTQ_Achievement()
    {
        var user = TQ_User.Mange;
        // The counters are written before init() and the window, so either one finds the sample
        // values if it reads them.
        user.Task_GameNum = 12;
        user.LoginDays = 2;
        user.AchiScore = 700;
        TQ_AchievementManger.Instance.init();
        WindowManage.Manage.createWindow<TQ_Achievement>(WindowID.TQ_Achievement, window => window?.ShowAchievement(null));
    }

    private static void OpenTQ_SkillProp()
    {
        var skills = TQ_SkillPropManage.Instance;
        skills.UpdataSkill(skills.Curskillpropdic[1]);
        // Looks entry 1 up again instead of keeping the first result, so a replaced entry would be
        // picked up.
        skills.UpdataSkill(skills.Curskillpropdic[1]);
        WindowManage.Manage.createWindow<TQ_SkillProp>(WindowID.TQ_SkillProp, window => window?.showSkillProp(null));
    }

    private static void OpenPause()
    {
        // The last layer, "Top", where the hall uses the first.
        var layer = GameObject.Find(MainCanvasName)!.Transform.Find(CanvasLayers[^1]);
        Lifetime.Instantiate(Assets.Load<GameObject>(TQ_PauseUI.Path)!, layer).GetComponent<TQ_PauseUI>()!.Pause();
    }

    /// <summary>The records, the level and a level run in progress.</summary>
    private static TQ_GameManage SampleRun()
    {
        // Runs after Stage() has written the package id and time to the profile.
        TQ_OnlinePackageManager.Mnager.init();
        var user = TQ_User.Mange;
        user._arenaLevel = SampleLevel;
        user.StageMaxScore = SampleStageBest;
        user.EndlessScore = SampleEndlessBest;
        TQ_ArenaManage.Manage.setArenaType(ArenaType.StageMode);
        var game = TQ_GameManage.Interface;
        // An existing game is reused with its Enabled state untouched; the score below is set
        // either way.
        if (game == null)
        {
            // It holds the sample run's values; switched off, it does not start the game.
            game = new GameObject("GameManage").AddComponent<TQ_GameManage>();
            game.Enabled = false;
        }

        game.PlayScore = SampleRunScore;
        return game;
    }
}
