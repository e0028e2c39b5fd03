using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Store;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Screens;

/// <summary>
/// The main menu between runs: best scores, the two modes, the store, daily bonus, settings,
/// achievements and skill upgrade, with red dots where something can be done.
/// </summary>
public sealed class TQ_HallUI : GameWindow
{
    public const string ClipName = "HallAnimation";
    public const string MaskPath = "Mask";
    public const string StageScorePath = "MaxScore/StageScore/score";
    public const string EndlessScorePath = "MaxScore/EndlessScore/score";
    public const string PlaintPath = "btns/0/Skin/TQ_plaintObj";
    public const string AchievementPointPath = "btns/4/achievement/TQ_plaintObj";
    public const string SkillPropPointPath = "btns/5/skillprop/TQ_plaintObj";
    public const string LogoPath = "Logo";
    public const string StagePath = "Stage";
    public const string EndlessPath = "Endless";
    public const string SkinPath = "btns/0/Skin";
    public const string SignPath = "btns/1/sign";
    public const string SetingPath = "Seting/Seting";
    public const string FacebookPath = "btns/3/Facebook";
    public const string RankPath = "Rank";
    public const string AchievementPath = "btns/4/achievement";
    public const string SkillPropPath = "btns/5/skillprop";

    /// <summary>The resource of the logo in one language: this and the language code.</summary>
    public const string LogoResource = "Hall/LOGO_";

    /// <summary>Every path below "HallUI" that the hall looks up.</summary>
    public static readonly string[] ChildPaths =
    [
        MaskPath, StageScorePath, EndlessScorePath, PlaintPath, AchievementPointPath, SkillPropPointPath, LogoPath,
        StagePath, EndlessPath, SkinPath, SignPath, SetingPath, FacebookPath, RankPath, AchievementPath, SkillPropPath,
        HallLogo.SubtitlePath,
    ];

    private Animation? _anim;
    private GameObject? _mask;
    private Label[]? _scoreTextAry;
    private GameObject? _plaintObj;
    private GameObject? _achievementpoint;
    private GameObject? _skillproppoint;
    private Image? logo;

    public override string? EscapePath => SetingPath;

    public override string? ConfirmPath => StagePath;

    public Animation anim => _anim ??= GetComponent<Animation>()!;

    public GameObject mask => _mask ??= this.Child(MaskPath);

    public Label[] scoreTextAry => _scoreTextAry ??= [this.Child<Label>(StageScorePath), this.Child<Label>(EndlessScorePath)];

    public GameObject plaintObj => _plaintObj ??= this.Child(PlaintPath);

    public GameObject Achievementpoint => _achievementpoint ??= this.Child(AchievementPointPath);

    public GameObject SkillProppoint => _skillproppoint ??= this.Child(SkillPropPointPath);

    private Image Logo => logo ??= this.Child<Image>(LogoPath);

    /// <summary>Writes the best scores, evaluates the red dots and shows the hall at once.</summary>
    public new void init()
    {
        var user = TQ_User.Mange;
        scoreTextAry[0].Text = user.StageMaxScore.ToString(Numbers.Culture);
        scoreTextAry[1].Text = user.EndlessScore.ToString(Numbers.Culture);

        // Every entry, not once at start: the login sets the game's language after the hall exists.
        HallLogo.Apply(Logo, HallLogo.LanguageCode);
        RefreshRedDots();
        GameObject.SetActive(true);
    }

    /// <summary>Brings the hall back when a window opened from it goes back.</summary>
    public void returnCallBack()
    {
        mask.SetActive(false);
        GameObject.SetActive(true);
        RefreshRedDots();
        anim.Play(ClipName);
    }

    /// <summary>Leaves the hall for another window; the hall stays behind it and comes back through <see cref="returnCallBack"/>.</summary>
    public void gotoUI(Action actionCallBak)
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        mask.SetActive(true);
        WindowManage.Manage.addPreviousLayer(returnCallBack);
        playFinishAnimation(anim, ClipName, actionCallBak, -1f);
    }

    /// <summary>Handed to windows that can start a run away from the hall; nothing is left to do here.</summary>
    public void Callback_NotinhalltoPlay()
    {
    }

    protected override void Start()
    {
        this.Child<Button>(StagePath).OnClick.AddListener(btnCallBack_StageMode);
        this.Child<Button>(EndlessPath).OnClick.AddListener(btnCallBack_EndlessMode);
        this.Child<Button>(SkinPath).OnClick.AddListener(btnCallBack_Skin);
        this.Child<Button>(SignPath).OnClick.AddListener(btnCallBack_Sign);
        this.Child<Button>(SetingPath).OnClick.AddListener(btnCallBack_Seting);
        this.Child<Button>(FacebookPath).OnClick.AddListener(btnCallBack_Facebook);
        this.Child<Button>(RankPath).OnClick.AddListener(btnCallBack_Rank);
        this.Child<Button>(AchievementPath).OnClick.AddListener(btncallback_Achievement);
        this.Child<Button>(SkillPropPath).OnClick.AddListener(btncallback_Skillprop);
        TQ_User.Mange.GemChanged += _ => RefreshStoreDot();
    }

    // Gems change while the hall shows (a package, a bonus): the store's dot follows at once.
    private void RefreshStoreDot()
    {
        if (GameObject.ActiveInHierarchy)
        {
            plaintObj.SetActive(WindowManage.Manage.isShowPlaint);
        }
    }

    // A language chosen while the hall waits behind the settings shows on its logo at once.
    protected override void OnOpened() => Localizer.Current.LanguageChanged += ShowLogo;

    protected override void OnDisable() => Localizer.Current.LanguageChanged -= ShowLogo;

    private void ShowLogo(string code) => HallLogo.Apply(Logo, code);

    private void RefreshRedDots()
    {
        var windows = WindowManage.Manage;
        plaintObj.SetActive(windows.isShowPlaint);
        Achievementpoint.SetActive(windows.isShowAchievementpoint);
        SkillProppoint.SetActive(windows.isShowUpdataskillpoint);
    }

    private void btnCallBack_StageMode()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        StartRun(ArenaType.StageMode);
    }

    private void btnCallBack_EndlessMode()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        GA_Ctrl.EndlessRound();
        StartRun(ArenaType.EndlessMode);
    }

    // The hall leaves quickly; the run starts once it is out of the way. Nothing is pressed meanwhile,
    // as on the way to a window: a second mode or the gift's reward would come over the run.
    private void StartRun(ArenaType type)
    {
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        mask.SetActive(true);
        playFinishAnimation(anim, ClipName, () =>
        {
            var arena = TQ_ArenaManage.Manage;
            arena.setArenaType(type);
            EventManage.Manage.RaiseFlag(EventKey.GameEnterArena, false);
            GameObject.SetActive(false);
            GA_Ctrl.click_Mode(arena.CurrentArenaType == ArenaType.StageMode ? "Stage" : "Endless");
        }, -2.5f);
    }

    private void btnCallBack_Seting()
    {
        GA_Ctrl.click_Set();
        gotoUI(() => WindowManage.Manage.createWindow<TQ_SetingUI>(WindowID.TQ_SetingUI, window => window?.showSeting()));
    }

    private void btnCallBack_Sign() =>
        gotoUI(() => WindowManage.Manage.createWindow<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI, bonus => bonus?.show(true)));

    private void btnCallBack_Skin()
    {
        GA_Ctrl.click_Skin();
        EventManage.Manage.InvokeEvent(EventKey.UpdataStoreState, BoxedInt.Of(1));
        gotoUI(() => WindowManage.Manage.createWindow<TQ_StoreUI>(WindowID.TQ_StoreUI, store => store?.show(StoreTab.Skins, null)));
    }

    private void btncallback_Achievement() =>
        gotoUI(() => WindowManage.Manage.createWindow<TQ_Achievement>(WindowID.TQ_Achievement, window => window?.ShowAchievement(Callback_NotinhalltoPlay)));

    private void btncallback_Skillprop() =>
        gotoUI(() => WindowManage.Manage.createWindow<TQ_SkillProp>(WindowID.TQ_SkillProp, window => window?.showSkillProp(Callback_NotinhalltoPlay)));

    // Sharing and ranking have no place on the desktop: their buttons answer with the click alone.
    private void btnCallBack_Facebook() => Click();

    private void btnCallBack_Rank() => Click();

    private static void Click() => SoundManager.Manage.playEffectById(SoundClip.Button);
}
