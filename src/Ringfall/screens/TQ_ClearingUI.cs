/*
 * Fills the results labels after a run and leads the player on through its buttons. init must come
 * first, because it finds the labels and objects that show writes to and connects the buttons.
 * show writes the numbers, then opens the window through gameObjShow; buttons that leave go
 * through gotoUI, which plays the same clip backwards and then runs the hand-over. When the next
 * window can return here, gameObjShow is registered as the way back, so the window reopens with
 * the values show last wrote.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Rewards;
using Ringfall.Store;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Screens;

/// <summary>
/// The results window at the end of every run: score, best, the gems the run gained, the record
/// badge, and the ways on (again, hall, store, settings).
/// </summary>
public sealed class TQ_ClearingUI : GameWindow
{
    public const string ClipName = "Clearing";
    public const string FirstArriveKey = "faclearingview";
    public const string CurrentScorePath = "Content/Param/ThisScore/Score";
    public const string MaxScoreObjPath = "Content/Param/MaxScore";
    /// <summary>
    /// Relative to MaxScoreObjPath, not to the window's root: the label's full path is
    /// Content/Param/MaxScore/MaxScore/Max/Text.
    /// </summary>
    public const string BestScorePath = "MaxScore/Max/Text";
    public const string MaskPath = "Content/Mask";
    public const string BestGoPath = "Content/Param/ThisScore/Best";
    public const string NoAdsObjPath = "Content/Btns/NoADS";
    public const string PlaintPath = "Content/Btns/0/plaintObj";
    public const string NoAdsLocalizePath = "Text";
    public const string HintPath = "Content/Hint";
    public const string GemTextPath = "Content/Param/GainGem/Gem/Text";
    public const string RestartPath = "Content/Btns/Restart";
    public const string SkinPath = "Content/Btns/0";
    public const string ReturnHallPath = "Content/Btns/1";
    public const string SetingPath = "Content/Btns/2";
    public const string FacebookPath = "Content/Btns/3";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths =
    [
        CurrentScorePath, MaxScoreObjPath, MaxScoreObjPath + "/" + BestScorePath, MaskPath, BestGoPath, NoAdsObjPath,
        PlaintPath, NoAdsObjPath + "/" + NoAdsLocalizePath, HintPath, GemTextPath, RestartPath, SkinPath, ReturnHallPath,
        SetingPath, FacebookPath,
    ];

    /// <summary>
    /// These fields hold null until init has run; null! only quiets the nullable check.
    /// </summary>
    private Animation anim = null!;
    private Label currentScore = null!;
    private GameObject maxScoreObj = null!;
    private Label bestScore = null!;
    private GameObject mask = null!;
    private GameObject bestGo = null!;
    private GameObject noAdsObj = null!;
    /// <summary>
    /// The dot on the store button: its path lies below SkinPath.
    /// </summary>
    private GameObject plaint = null!;
    private LocalizedLabel noAdsLocalize = null!;
    private GameObject hint = null!;
    private Label gemText = null!;

    public override string? EscapePath => ReturnHallPath;

    public override string? ConfirmPath => RestartPath;

    /// <summary>
    /// Child throws when a path or its component is missing, so a broken template fails here and
    /// not at the first show.
    /// </summary>
    public override void init()
    {
        anim = GetComponent<Animation>()!;
        currentScore = this.Child<Label>(CurrentScorePath);
        maxScoreObj = this.Child(MaxScoreObjPath);
        bestScore = maxScoreObj.Child<Label>(BestScorePath);
        mask = this.Child(MaskPath);
        bestGo = this.Child(BestGoPath);
        noAdsObj = this.Child(NoAdsObjPath);
        plaint = this.Child(PlaintPath);
        noAdsLocalize = noAdsObj.Child<LocalizedLabel>(NoAdsLocalizePath);
        hint = this.Child(HintPath);
        gemText = this.Child<Label>(GemTextPath);
        // Restart and return to the hall register no way back and are wrapped in OncePerOpening;
        // store and settings can return here and are connected directly.
        this.Child<Button>(RestartPath).OnClick.AddListener(OncePerOpening(btnCallBack_restar));
        this.Child<Button>(SkinPath).OnClick.AddListener(btnCallBack_Skin);
        this.Child<Button>(ReturnHallPath).OnClick.AddListener(OncePerOpening(btnCallBack_ReturnHall));
        this.Child<Button>(SetingPath).OnClick.AddListener(btnCallBack_Seting);
        this.Child<Button>(FacebookPath).OnClick.AddListener(btnCallBack_Facebook);
        // The new amount is ignored and the dot's state is asked for afresh. A hidden window skips
        // this, since gameObjShow sets the dot at the next opening.
        TQ_User.Mange.GemChanged += _ =>
        {
            if (GameObject.ActiveInHierarchy)
            {
                plaint.SetActive(WindowManage.Manage.isShowPlaint);
            }
        };
    }

    /// <summary>
    /// Nothing here compares score with the best: the caller decides isBreakARecord, and the best
    /// is read from the user as it stands at this call. A gemNum of 12 shows as "+12", and 0 as
    /// "+0".
    /// </summary>
    public void show(bool isBreakARecord, int score, int gemNum)
    {
        currentScore.Text = score.ToString(Numbers.Culture);
        gemText.Text = "+" + gemNum.ToString(Numbers.Culture);
        var user = TQ_User.Mange;
        // Every arena type other than StageMode shows the endless best.
        var best = TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.StageMode ? user.StageMaxScore : user.EndlessScore;
        bestScore.Text = best.ToString(Numbers.Culture);
        gameObjShow();
        // Badge and best score exclude each other. gameObjShow touches neither, so the choice
        // survives a trip to the store and back.
        bestGo.SetActive(isBreakARecord);
        maxScoreObj.SetActive(!isBreakARecord);
        GA_Ctrl.EntryClearingScreen();
        FirstArrival.Report(FirstArriveKey);

        // A new record is the moment to ask for a rating.
        if (isBreakARecord)
        {
            TQ_PraiseUI.askIfDue();
        }
    }

    /// <summary>Shows the window with its opening; also the way back from a window opened from here.</summary>
    public void gameObjShow()
    {
        // Undoes the mask gotoUI raised when the window was last left.
        mask.SetActive(false);
        TQ_OnlinePackageManager.Mnager.setshow(true, RectDir.LeftTop);
        noAdsLocalize.SetTerm("Clearing_Noads");
        noAdsObj.SetActive(false);
        GameObject.SetActive(true);
        anim.Play(ClipName);
        plaint.SetActive(WindowManage.Manage.isShowPlaint);
    }

    /// <summary>Closes with the opening played backwards, then runs <paramref name="actionCallBak"/>; a returning hand-over comes back here.</summary>
    public void gotoUI(Action actionCallBak, bool isReturn)
    {
        // Raised before the clip starts, so that no second button is pressed while the window
        // closes.
        mask.SetActive(true);
        if (isReturn)
        {
            // Registers gameObjShow, not show: coming back neither counts another entry nor asks
            // for a rating again.
            WindowManage.Manage.addPreviousLayer(gameObjShow);
        }

        // The -1 runs the clip backwards. The hand-over is called while this window is still
        // active, and only then is it hidden.
        playFinishAnimation(anim, ClipName, () =>
        {
            actionCallBak();
            GameObject.SetActive(false);
        }, -1f);
    }

    private void btnCallBack_restar()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        // The flag is true here, while the hall raises the same event with false. The arena type
        // is left alone, so the next run keeps the current mode.
        gotoUI(() => EventManage.Manage.RaiseFlag(EventKey.GameEnterArena, true), false);
        GA_Ctrl.JieSuan_RestarClick();
        if (TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.EndlessMode)
        {
            GA_Ctrl.ShowRewardAd("endlessroundclearingUIview");
        }
    }

    private void btnCallBack_ReturnHall()
    {
        GA_Ctrl.JieSuan_GoHomeClick();
        SoundManager.Manage.playEffectById(SoundClip.Button);
        gotoUI(() => EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null), false);
    }

    private void btnCallBack_Skin()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        EventManage.Manage.InvokeEvent(EventKey.UpdataStoreState, BoxedInt.Of(1));
        // gameObjShow turns this on again when the player returns.
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        GA_Ctrl.click_Skin();
        // Opens the store on Trails, where the hall's button opens it on Skins. If no window is
        // delivered, show is skipped.
        gotoUI(() => WindowManage.Manage.createWindow<TQ_StoreUI>(WindowID.TQ_StoreUI, store => store?.show(StoreTab.Trails, null)), true);
    }


    private void btnCallBack_Seting()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        gotoUI(() => WindowManage.Manage.createWindow<TQ_SetingUI>(WindowID.TQ_SetingUI, window => window?.showSeting()), true);
    }

    /// <summary>
    /// Answers with the click sound alone; the window stays open.
    /// </summary>
    private void btnCallBack_Facebook() => SoundManager.Manage.playEffectById(SoundClip.Button);
}
