using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>
/// Asks the player to rate the game. "Yes" opens the store page and is remembered, so the question
/// never comes back; "later" is counted, and after three the game stops asking.
/// </summary>
public sealed class TQ_PraiseUI : GameWindow
{
    public const string NoPath = "Bg/NoBtn";
    public const string YesPath = "Bg/YesBtn";
    public const string OpenClip = "Open";
    public const int MaxRefusals = 3;

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [NoPath, YesPath];

    private Action? actionCallBack;
    private Animation anim = null!;

    /// <summary>
    /// Whether the question may be asked now: not answered "yes", refused fewer than three times,
    /// and not asked yet today.
    /// </summary>
    public static bool isCanAsk
    {
        get
        {
            var user = TQ_User.Mange;
            return !ADManager.Manage.isYes && user._refusedToNumber < MaxRefusals && user.ToDayIsShowPraise;
        }
    }

    public override string? EscapePath => NoPath;

    public override string? ConfirmPath => YesPath;

    /// <summary>Asks when <see cref="isCanAsk"/> allows, marking today as asked.</summary>
    public static void askIfDue()
    {
        if (!isCanAsk)
        {
            return;
        }

        TQ_User.Mange.ToDayIsShowPraise = true;
        WindowManage.Manage.createWindow<TQ_PraiseUI>(WindowID.TQ_PraiseUI, window => window?.showPraise(null));
    }

    public override void init()
    {
        anim = GetComponent<Animation>()!;
        this.Child<Button>(NoPath).OnClick.AddListener(OncePerOpening(btnCallBack_No));
        this.Child<Button>(YesPath).OnClick.AddListener(OncePerOpening(btnCallBack_Ok));
    }

    public void showPraise(Action? actionCallBack)
    {
        this.actionCallBack = actionCallBack;
        GameObject.SetActive(true);
        anim.Play(OpenClip);
    }

    public void btnCallBack_Ok()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        ADManager.Manage.btnYes();
        hide();
    }

    public void btnCallBack_No()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        TQ_User.Mange._refusedToNumber += 1;
        hide();
    }

    public void hide()
    {
        var next = actionCallBack;
        actionCallBack = null;
        next?.Invoke();
        GameObject.SetActive(false);
    }
}
