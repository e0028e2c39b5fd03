/*
 * Edits the player's settings, each with its own moment of taking effect. The controls are bound
 * in init, and showSeting then resets the window for an opening. A sound press goes straight to
 * SoundManager, while the sensitivity lives in operateValue and reaches TQ_User only in
 * btnCallBack_Back. Language and restoring purchases are passed on to TQ_LanguageUI and the
 * TipsPanel, account switching and quitting to NativeConnect. While the window is open it follows
 * LanguageChanged, so a choice made in the language window shows on its button at once.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>
/// The settings: sound on or off (stored at once), the tower's turning sensitivity from 1 to 10
/// (stored on the way back), the language, restoring purchases, and quitting through the host.
/// </summary>
public sealed partial class TQ_SetingUI : GameWindow
{
    public const string ClipName = "seting";
    public const string FirstArriveKey = "fasetview";
    public const string SoundOnPath = "Sound/On";
    public const string SoundOffPath = "Sound/Off";
    public const string MaskPath = "Mask";
    public const string OperateTextPath = "Operate/Btn/Text";
    public const string OperateAddPath = "Operate/Btn/add";
    public const string OperateMinusPath = "Operate/Btn/minus";
    public const string TitlePath = "Title";
    public const string SwitchPath = "Account/Switch";
    public const string QuitPath = "Account/Quit";
    public const string BackPath = "BackBtn";
    public const string LanguagePath = "Language/Button";
    public const string LanguageNamePath = LanguagePath + "/Text";
    public const string RecoverPath = "Recover";
    public const string TipsPath = "Tips";
    public const int MinOperate = 1;
    public const int MaxOperate = 10;

    /// <summary>How far the title moves down on a tall full-screen display.</summary>
    public const float FullScreenTitleDrop = 15f;

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths =
    [
        SoundOnPath, SoundOffPath, MaskPath, OperateTextPath, OperateAddPath, OperateMinusPath, TitlePath, SwitchPath,
        QuitPath, BackPath, LanguagePath, LanguageNamePath, RecoverPath, TipsPath, TipsPath + "/" + TipsPanel.TextPath,
        TipsPath + "/" + TipsPanel.BtnsPath,
        TipsPath + "/" + TipsPanel.YesPath, TipsPath + "/" + TipsPanel.NoPath,
    ];

    /// <summary>
    /// Shown while the sound is off, as pressing it turns the sound on; bgmOff is its opposite, and
    /// one of the two is visible at a time.
    /// </summary>
    private GameObject bgmOn = null!;
    private GameObject bgmOff = null!;
    private Animation anim = null!;
    private GameObject mask = null!;
    private Label operate = null!;
    private RectTransform titleRtm = null!;
    private LocalizedLabel languageName = null!;
    private TipsPanel tips = null!;
    private int _operateValue;

    /// <summary>The sensitivity being edited; kept between 1 and 10 and shown as it changes.</summary>
    public int operateValue
    {
        get => _operateValue;
        set
        {
            // Clamping here lets the plus and minus buttons add blindly: at 10 a further +1 gives
            // 11, which is held at 10. The label is written as well, so init has to bind operate
            // before the first assignment.
            _operateValue = Math.Clamp(value, MinOperate, MaxOperate);
            operate.Text = _operateValue.ToString(Numbers.Culture);
        }
    }

    /// <summary>
    /// With the message open, escape goes to the panel's own button, which hides the message; the
    /// next escape leaves the settings.
    /// </summary>
    public override string? EscapePath => tips.GameObject.ActiveSelf ? TipsPath : BackPath;

    public override void init()
    {
        bgmOn = this.Child(SoundOnPath);
        bgmOff = this.Child(SoundOffPath);
        anim = GetComponent<Animation>()!;
        mask = this.Child(MaskPath);
        operate = this.Child<Label>(OperateTextPath);
        titleRtm = this.Child<RectTransform>(TitlePath);
        languageName = this.Child<LocalizedLabel>(LanguageNamePath);
        // The panel's script is attached here at run time; it looks up its own children on its
        // first show.
        tips = this.Child(TipsPath).AddComponent<TipsPanel>();
        var playing = SoundManager.Manage.SavePlayState == 1;
        bgmOn.SetActive(!playing);
        bgmOff.SetActive(playing);
        operateValue = TQ_User.Mange.Operate;

        var connect = NativeConnect.Connect;
        var change = this.Child(SwitchPath);
        // Where the host cannot change accounts, the button is hidden and gets no listener.
        change.SetActive(connect.SDKChangeAccount);
        if (connect.SDKChangeAccount)
        {
            change.GetComponent<Button>()!.OnClick.AddListener(btnCallBack_switch);
        }

        this.Child<Button>(QuitPath).OnClick.AddListener(btnCallBack_quit);
        if (FullScreenAdaptation.Manage.isFullScreen)
        {
            // Relative to the current position, so it belongs in init, not in showSeting, where
            // the title would sink by 15 at every opening.
            titleRtm.AnchoredPosition -= new System.Numerics.Vector2(0f, FullScreenTitleDrop);
        }

        this.Child<Button>(BackPath).OnClick.AddListener(OncePerOpening(btnCallBack_Back));
        bgmOn.GetComponent<Button>()!.OnClick.AddListener(() => btnCallBack_SetSoundState(1));
        bgmOff.GetComponent<Button>()!.OnClick.AddListener(() => btnCallBack_SetSoundState(0));
        this.Child<Button>(OperateAddPath).OnClick.AddListener(() => btnCallBack_Operate(1));
        this.Child<Button>(OperateMinusPath).OnClick.AddListener(() => btnCallBack_Operate(-1));
        this.Child<Button>(LanguagePath).OnClick.AddListener(btnCallBack_language);
        this.Child<Button>(RecoverPath).OnClick.AddListener(btnCallBack_recover);
    }

    public void showSeting()
    {
        FirstArrival.Report(FirstArriveKey);
        // btnCallBack_Back switches the mask on and leaves it on, so an opening has to clear it.
        mask.SetActive(false);
        tips.GameObject.SetActive(false);
        // Starts again from the stored value, replacing whatever an earlier opening left in the
        // editor.
        operateValue = TQ_User.Mange.Operate;
        GameObject.SetActive(true);
        anim.Play(ClipName);
    }

    /// <summary>
    /// Takes 1 for sound on and 0 for off, the same values SavePlayState holds. With 1, the "on"
    /// button disappears and the "off" button takes its place.
    /// </summary>
    public void btnCallBack_SetSoundState(int state)
    {
        bgmOn.SetActive(state == 0);
        bgmOff.SetActive(state == 1);
        SoundManager.Manage.playEffectById(SoundClip.Button);
        SoundManager.Manage.SavePlayState = state;
    }

    public void btnCallBack_Operate(int value)
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        operateValue += value;
    }

    public void btnCallBack_Back()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        var user = TQ_User.Mange;
        // Written only when it differs, so leaving without a net change, such as one plus and one
        // minus, does not touch the user data.
        if (operateValue != user.Operate)
        {
            user.Operate = operateValue;
        }

        mask.SetActive(true);
        // The window is deactivated in the callback, not here, because the closing clip has to run
        // on it first. The previous layer is brought back before this one disappears.
        playFinishAnimation(anim, ClipName, () =>
        {
            WindowManage.Manage.onReturnToThePreviousLayer();
            GameObject.SetActive(false);
            // The settings can also be closed outside the hall, and then the hall is not told; a
            // missing game manager counts as not being in the hall.
            if (TQ_GameManage.Interface?.CurrentGameState == GameState.InHall)
            {
                EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
            }
        }, -1f);
    }

    public void btnCallBack_language()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        WindowManage.Manage.createWindow<TQ_LanguageUI>(WindowID.TQ_LanguageUI, window => window?.show());
    }

    public void btnCallBack_switch() => NativeConnect.Connect.callChangeAccount(string.Empty);

    /// <summary>
    /// The host receives the game's quit handler to call, or null when no game manager exists.
    /// </summary>
    public void btnCallBack_quit() => NativeConnect.Connect.callExit(string.Empty, TQ_GameManage.Interface is { } game ? game.onQuitGame : null);

    /// <summary>Asks whether to restore purchases; the answer is what there is: the ad-free state, or nothing (the desktop sells nothing).</summary>
    public void btnCallBack_recover()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        // False asks the question; the panel's "yes" button calls show again with true to give the
        // answer.
        tips.show(false);
    }

    // The language button names the language in force, in that language's own words.
    protected override void OnOpened()
    {
        // The event reports later changes only, so the current language is shown by hand right
        // after subscribing.
        Localizer.Current.LanguageChanged += ShowLanguage;
        ShowLanguage(Localizer.Current.Language);
    }

    /// <summary>
    /// Pairs with the subscription in OnOpened: without it the localizer would keep calling a
    /// closed window, and reopening would add a second handler.
    /// </summary>
    protected override void OnDisable() => Localizer.Current.LanguageChanged -= ShowLanguage;

    private void ShowLanguage(string code) => languageName?.SetTerm(TQ_LanguageUI.NameTerm(code));
}
