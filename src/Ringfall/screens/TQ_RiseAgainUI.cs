/*
 * Decides how a death is settled: the run goes on against gems or a rewarded video, or it is
 * cleared. The controls are bound in init, which has to run before show fills them from the user
 * data, the arena type and the count of revives already used. The price worked out in show stays
 * in continuegemnum and is what the gem press later charges, so the amount displayed is the amount
 * taken. Both kinds of revive raise GameContinue and giving up raises GameClearing; the window
 * then closes through closeWindow. A video's outcome arrives later, as a string passed to
 * onResulit_Again.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Screens;

/// <summary>
/// The revive offer after a death while the run can go on: pay gems (100, 200, 400 for the first,
/// second and third revive of a run), watch a video, or give up.
/// </summary>
public sealed class TQ_RiseAgainUI : GameWindow
{
    public const string FirstArriveKey = "faRiseAgainview";
    public const string MaxScorePath = "content/MaxScore/Text";
    public const string ScorePath = "content/Score";
    public const string BiospherePath = "Content/Image";
    public const string ProgressbarPath = "content/Progressbar";
    public const string BarPath = "bar";
    public const string LevelPath = "Level/Text";
    public const string CompletedPath = "completed/Text";
    public const string ContentPath = "content";
    public const string ContinuePath = "Continue";
    public const string ContinueTextPath = "Continue/Text";
    public const string GemContinuePath = "GemContinue";
    public const string GemContinueTextPath = "GemContinue/Text";
    public const string TipTextPath = "TipText";
    public const string CloseBtnPath = "CloseBtn";

    /// <summary>How far the content moves down on a tall full-screen display.</summary>
    public const float FullScreenShift = 50f;

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths =
    [
        MaxScorePath, ScorePath, BiospherePath, ProgressbarPath, ProgressbarPath + "/" + BarPath, ProgressbarPath + "/" + LevelPath,
        ProgressbarPath + "/" + CompletedPath, ContentPath, ContinuePath, ContinueTextPath, GemContinuePath, GemContinueTextPath,
        TipTextPath, CloseBtnPath,
    ];

    /// <summary>The colour of a gem price the balance does not cover.</summary>
    public static readonly Color ShortColor = new(1f, 0.3f, 0.3f);

    private Label maxScore = null!;
    private Label score = null!;
    private Image biosphere = null!;
    private GameObject progressbar = null!;
    private Image bar = null!;
    private Label level = null!;
    private Label completed = null!;
    private RectTransform content = null!;
    private LocalizedLabel locContinuetext = null!;
    private Button GemResbtn = null!;
    private Label continuegem = null!;
    private int continuegemnum = 100;
    /// <summary>
    /// The price label's own colour, read in init before show can paint the label with ShortColor;
    /// it brings an affordable price back to normal after a red one.
    /// </summary>
    private Color priceColor;
    private Animation vediotipanim = null!;
    private int Reconnecttimes = 2;
    /// <summary>
    /// Sits on the same object as vediotipanim: this one sets the words, the other shows and
    /// animates them.
    /// </summary>
    private LocalizedLabel failedText = null!;

    /// <summary>The price of the gem revive last offered.</summary>
    public int ContinueGemNum => continuegemnum;

    /// <summary>Failed videos still answered without the tip line.</summary>
    public int ReconnectTimes => Reconnecttimes;

    /// <summary>The decorative image behind the offer.</summary>
    public Image Biosphere => biosphere;

    public override string? EscapePath => CloseBtnPath;

    public override void init()
    {
        maxScore = this.Child<Label>(MaxScorePath);
        score = this.Child<Label>(ScorePath);
        biosphere = this.Child<Image>(BiospherePath);
        progressbar = this.Child(ProgressbarPath);
        bar = progressbar.Child<Image>(BarPath);
        level = progressbar.Child<Label>(LevelPath);
        completed = progressbar.Child<Label>(CompletedPath);
        content = this.Child<RectTransform>(ContentPath);
        locContinuetext = this.Child<LocalizedLabel>(ContinueTextPath);
        GemResbtn = this.Child<Button>(GemContinuePath);
        continuegem = this.Child<Label>(GemContinueTextPath);
        priceColor = continuegem.Color;
        vediotipanim = this.Child<Animation>(TipTextPath);
        failedText = this.Child<LocalizedLabel>(TipTextPath);
        this.Child<Button>(ContinuePath).OnClick.AddListener(btnCallBack_Continue);
        this.Child<Button>(CloseBtnPath).OnClick.AddListener(OncePerOpening(btnCallBack_Back));
        GemResbtn.OnClick.AddListener(btnCallBack_GemContinue);
        if (FullScreenAdaptation.Manage.isFullScreen)
        {
            onFullScreenAdapatation();
        }
    }

    /// <summary>Fills the offer for the run in progress; <paramref name="fillAmount"/> is the level progress, 0..1.</summary>
    public void show(float fillAmount)
    {
        FirstArrival.Report(FirstArriveKey);
        var user = TQ_User.Mange;
        if (TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.StageMode)
        {
            maxScore.Text = user.StageMaxScore.ToString(Numbers.Culture);
            bar.FillAmount = fillAmount;
            level.Text = user._arenaLevel.ToString(Numbers.Culture);
            // The cast drops the fraction, so 0.756 reads 75% and 100% appears only when the fill
            // reaches 1.
            completed.Text = ((int)(fillAmount * 100f)).ToString(Numbers.Culture) + "%";
            progressbar.SetActive(true);
        }
        else
        {
            maxScore.Text = user.EndlessScore.ToString(Numbers.Culture);
            // The bar, level and percentage lie below this object, so hiding it also hides
            // whatever an earlier stage run left in them.
            progressbar.SetActive(false);
        }

        TQ_GemManage.Instance.setGemActive(true, GemRectDir.RightTop, false);
        // Undoes the disabling at the end of btnCallBack_GemContinue, as the same window can be
        // shown again.
        GemResbtn.Interactable = true;
        // Doubles with the revives already used: 0 gives 100, 1 gives 200, 2 gives 400. Without a
        // game manager this throws, before the window is activated below.
        continuegemnum = 100 << RevivesUsed;
        continuegem.Text = "-" + continuegemnum.ToString(Numbers.Culture);

        // A price the balance cannot pay shows in red before the player tries it.
        continuegem.Color = user._gem < continuegemnum ? ShortColor : priceColor;
        score.Text = Game.PlayScore.ToString(Numbers.Culture);
        GameObject.SetActive(true);
    }

    public void btnCallBack_GemContinue()
    {
        // A balance equal to the price is enough. The check stands before TryAct, so a press that
        // cannot be paid does not use up the action, and the video stays open to the player.
        if (TQ_User.Mange._gem < continuegemnum)
        {
            failedText.SetTerm("Public_GemTip");
            ShowTip();
            return;
        }

        // Asked before anything is charged or reported: a press refused here costs no gems.
        if (!TryAct())
        {
            return;
        }

        // Read before GameContinue goes out, so the number reported is that of this revive
        // whatever listeners do to the counter: with one revive used it ends in 2.
        var ordinal = RevivesUsed + 1;
        TQ_GemManage.Instance.onGemChange(-continuegemnum);
        GA_Ctrl.Gemconsume("riseagainconsume" + ordinal.ToString(Numbers.Culture), TQ_User.Mange._gem);
        GA_Ctrl.Resurrectiontimes();
        EventManage.Manage.InvokeEvent(EventKey.GameContinue, null);
        closeWindow();
        GemResbtn.Interactable = false;
    }

    public void btnCallBack_Continue()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        GA_Ctrl.Fuhuo_VideoWatchClick();
        GA_Ctrl.ShowRewardAd(TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.EndlessMode ? "endlessroundriseAgainviewUi" : "levelmoderiseAgainviewUi");
        // The window stays open while the video runs, so after a failed one the player can try
        // again, pay or give up.
        ADManager.Manage.ShowRewardVideoAd(onResulit_Again);
    }

    public void onResulit_Again(string resulit)
    {
        // A result may come in after the window was closed by another button; it is dropped, so a
        // run already resumed or cleared gets no second event.
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        switch (resulit)
        {
            // The guard is evaluated for "True" alone, so failed videos never spend the action.
            // When TryAct refuses, no other case matches and the result has no effect.
            case "True" when TryAct():
                GA_Ctrl.RewardCount("ReviveVideoWatch", true);
                TQ_User.Mange.WatchVedioTime += 1;
                GA_Ctrl.Resurrectiontimes();
                EventManage.Manage.InvokeEvent(EventKey.GameContinue, null);
                closeWindow();
                break;
            case "False":
                locContinuetext.SetTerm("Tips_12");
                Reconnecttimes -= 1;
                // Starting from 2, the first failure leaves 1 and changes just the button's text;
                // the second leaves 0 and brings up the tip too, as does every failure after it.
                if (Reconnecttimes <= 0)
                {
                    failedText.SetTerm("Tips_13");
                    ShowTip();
                }

                break;
            // Not counted as a failure: Reconnecttimes stays as it is, and the tip line appears
            // the first time.
            case "Reneging":
                locContinuetext.SetTerm("Public_WatchTip");
                ShowTip();
                break;
        }
    }

    public void btnCallBack_Back()
    {
        GA_Ctrl.Fuhuo_ContinueClick();
        SoundManager.Manage.playEffectById(SoundClip.Button);
        if (TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.EndlessMode)
        {
            TimeManage.Manage.SetTime(string.Empty);
        }

        EventManage.Manage.InvokeEvent(EventKey.GameClearing, null);
        closeWindow();
    }

    /// <summary>
    /// The common end of paying, watching and giving up. It also puts back the button text and
    /// hides the tip that a video result or a short balance may have brought up, so the next
    /// opening starts clean.
    /// </summary>
    public void closeWindow()
    {
        GameObject.SetActive(false);
        locContinuetext.SetTerm("Public_Continue");
        vediotipanim.GameObject.SetActive(false);
    }

    private static TQ_GameManage Game => TQ_GameManage.Interface ?? throw new InvalidOperationException("The revive offer needs the game manager");

    private static int RevivesUsed => Game.isAlreadyRiseAgain;

    /// <summary>
    /// Shifts from the current position, so a second call would move the content down by another
    /// 50; init makes the one call.
    /// </summary>
    private void onFullScreenAdapatation() => content.AnchoredPosition -= new Vector2(0f, FullScreenShift);

    private void ShowTip()
    {
        // closeWindow leaves the tip object inactive, so it is switched on before its clip is
        // started.
        vediotipanim.GameObject.SetActive(true);
        vediotipanim.Play();
    }
}
