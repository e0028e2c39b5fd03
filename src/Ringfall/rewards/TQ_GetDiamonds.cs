/*
 * Runs one gem reward from opening to payout. init must come first, since it finds the parts and
 * wires the buttons; show then stores the amount and the caller's callback, which both payment
 * paths read later. Taking the amount starts the gem counter and closes at once, and PaidOut
 * reports false when the counter ends. A watched video goes from onResulit_Reward through
 * OnchangeGem to doGradualChange, which keeps the window up until the counter ends, then reports
 * true and closes. Both paths pass the same TryAct gate, so one opening pays by one of them only.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Rewards;

/// <summary>
/// The common gem reward window: the player takes the amount, or (where the caller allows) watches a
/// video for twice it. The gems are paid through the gem counter's animation, and the caller hears,
/// once the counter has finished counting, whether the video was watched.
/// </summary>
public sealed class TQ_GetDiamonds : GameWindow
{
    public const string GetRewardPath = "GetDiamondsview/Btns/GetReward";
    public const string WatchVideoPath = "GetDiamondsview/Btns/WatchVideo";
    public const string GemnumPath = "GetDiamondsview/Gemnum";
    public const string GuangPath = "GetDiamondsview/Guang";
    public const string FaildPath = "GetDiamondsview/Faild";
    public const string TryTipPath = "GetDiamondsview/Btns/WatchVideo/TryTip";
    public const string CtrlViewPath = "GetDiamondsview/Btns/WatchVideo/CtrlView";
    public const string RandomNumPath = "GetDiamondsview/Btns/WatchVideo/RandomNum/viewport/content";
    public const string OpenClip = "Open";
    public const string FailedTipClip = "FailedTip";
    public const string FirstViewKey = "fagetdiamondsview";
    public const string MainCanvasName = "MainCanvas";
    public const int DefaultReconnecttimes = 2;
    public const float GuangDegreesPerSecond = 100f;

    public static readonly Vector2 GemStart = new(-55f, 60f);

    /// <summary>
    /// Strip positions as init found them; OnClosed writes them back. The three arrays share one
    /// index, and a slot stays null in rects and numitems when the strip has fewer children.
    /// </summary>
    private readonly Vector2[] originvecs = new Vector2[3];
    private readonly RectTransform?[] rects = new RectTransform?[3];
    private readonly Numitem?[] numitems = new Numitem?[3];
    private Button? getrewardbtn;
    private Button? watchvediobtn;
    private Label? rewardgemnum;
    private Transform? guangeff;
    private Animation? animt;
    private GameObject? nettip;
    private LocalizedLabel? failedText;
    private LocalizedLabel? retrytip;
    private GameObject? vediorewardtip;
    private Transform? randomrewardnum;
    private int diamondsnum;
    private readonly int vediorewardnum = 2;
    /// <summary>
    /// Carries over from one show to the next: a paid reward, a watched video or "Reneging" puts it
    /// back to 2, while opening the window does not.
    /// </summary>
    private int _reconnecttimes = DefaultReconnecttimes;
    private Action<bool>? callback;
    private Canvas? maincs;

    // Made with the window, kept for every reward.
    private Action? paidOut;
    private Action? closed;

    /// <summary>Silent retries left after a failed video.</summary>
    public int Reconnecttimes => _reconnecttimes;

    /// <summary>
    /// The amount as passed to show; a watched video doubles what is paid, not this value.
    /// </summary>
    public int Diamondsnum => diamondsnum;

    public override string? ConfirmPath => GetRewardPath;

    public override void init()
    {
        (paidOut, closed) = (PaidOut, OnClosed);
        getrewardbtn = Find<Button>(GetRewardPath);
        watchvediobtn = Find<Button>(WatchVideoPath);
        rewardgemnum = Find<Label>(GemnumPath);
        guangeff = Transform.Find(GuangPath);
        animt = GetComponent<Animation>();
        nettip = Transform.Find(FaildPath)?.GameObject;
        failedText = Find<LocalizedLabel>(FaildPath);
        retrytip = Find<LocalizedLabel>(TryTipPath);
        vediorewardtip = Transform.Find(CtrlViewPath)?.GameObject;
        randomrewardnum = Transform.Find(RandomNumPath);
        maincs = GameObject.Find(MainCanvasName)?.GetComponent<Canvas>();
        getrewardbtn?.OnClick.AddListener(callback_getreward);
        watchvediobtn?.OnClick.AddListener(callback_watchvedio);
        if (randomrewardnum == null)
        {
            return;
        }

        for (var i = 0; i < 3 && i < randomrewardnum.ChildCount; i++)
        {
            var child = randomrewardnum.GetChild(i);
            rects[i] = child.GetComponent<RectTransform>();
            // The fallback of zero is never applied to anything, because OnClosed skips a slot
            // whose rect is null.
            originvecs[i] = rects[i]?.AnchoredPosition ?? Vector2.Zero;
            numitems[i] = child.GameObject.AddComponent<Numitem>();
            SetStripLabel(i);
        }
    }

    /// <summary>Opens the window for <paramref name="rewardnum"/> gems; <paramref name="isShowDouble"/> lets a video double them.</summary>
    public void show(int rewardnum, Action<bool>? _callback, bool isShowDouble)
    {
        EventManage.Manage.RaiseFlag(EventKey.ChangeBallState, false);
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        // Camera drawing lasts only while the window is open; ClosedWindows switches the same
        // canvas back to overlay.
        if (maincs != null)
        {
            maincs.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        }

        FirstArrival.Report(FirstViewKey);

        GameObject.SetActive(true);
        animt?.Play(OpenClip);
        ShowNumber(rewardnum);
        diamondsnum = rewardnum;
        callback = _callback;
        nettip?.SetActive(false);
        if (watchvediobtn != null)
        {
            // ClosedWindows hides this button, so each opening has to bring it back. Without the
            // double offer it stays visible but cannot be pressed.
            watchvediobtn.GameObject.SetActive(true);
            watchvediobtn.Interactable = isShowDouble;
        }
    }

    /// <summary>Pays the offer and closes, once per opening however often it is called (a button, a key, the built-in player).</summary>
    public void callback_getreward()
    {
        // The video's "True" answer asks the same gate, so a press during the doubled payout does
        // nothing, and a late "True" after the amount was taken pays nothing.
        if (!TryAct())
        {
            return;
        }

        SoundManager.Manage.playEffectById(SoundClip.Button);
        var gems = TQ_GemManage.Instance;
        // Registered before the counter starts, so its end cannot be missed. The window closes
        // without waiting for it, so PaidOut must not rely on the window still being shown.
        gems.addPlayEndEvent(paidOut ??= PaidOut);
        gems.onGemChange(diamondsnum, GemStart, 0);
        ClosedWindows();
    }

    public void callback_watchvedio()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        if (watchvediobtn != null)
        {
            // Blocks a second request while one is pending; "False" and "Reneging" make the button
            // clickable again.
            watchvediobtn.Interactable = false;
        }

        ADManager.Manage.ShowRewardVideoAd(onResulit_Reward);
    }

    /// <summary>The rewarded video's answer: "True" doubles the amount, "False" and "Reneging" leave the window usable.</summary>
    public void onResulit_Reward(string result)
    {
        switch (result)
        {
            // TryAct is evaluated only for "True", so a failed video does not use up the opening.
            // When it refuses, no other case matches and the answer is dropped.
            case "True" when TryAct():
                TQ_User.Mange.WatchVedioTime += 1;
                vediorewardtip?.SetActive(true);
                retrytip?.GameObject.SetActive(false);
                _reconnecttimes = DefaultReconnecttimes;
                EventManage.Manage.RaiseFlag(EventKey.Fireworks, true);
                OnchangeGem(diamondsnum * vediorewardnum);
                GA_Ctrl.ShowRewardAd("getdiamonds");
                break;
            case "False":
                SetVideoClickable();
                vediorewardtip?.SetActive(false);
                getrewardbtn?.GameObject.SetActive(true);
                retrytip?.GameObject.SetActive(true);
                // Starting at 2, the first two failures leave 1 and 0 and only show the retry tip;
                // the third leaves -1 and shows the failure message, as does each further one
                // until the count is reset.
                _reconnecttimes -= 1;
                if (_reconnecttimes >= 0)
                {
                    return;
                }

                ShowFailure("Tips_13");
                break;
            case "Reneging":
                SetVideoClickable();
                vediorewardtip?.SetActive(true);
                getrewardbtn?.GameObject.SetActive(true);
                retrytip?.GameObject.SetActive(false);
                _reconnecttimes = DefaultReconnecttimes;
                ShowFailure("Tips_11");
                break;
        }
    }

    /// <summary>Counts the shown amount up to <paramref name="changeValue"/>, then pays it through the gem counter.</summary>
    public void OnchangeGem(int changeValue)
    {
        float startNum = diamondsnum;
        // Ends a count that is still running, so two routines never write the number or pay side
        // by side.
        StopAllRoutines();
        if (changeValue > 0)
        {
            SoundManager.Manage.playEffectById(SoundClip.GemDisperse);
            StartRoutine(doGradualChange(startNum, changeValue, changeValue));
        }
    }

    /// <summary>Back to overlay drawing, the opening clip played backwards, then hidden and the ball shown again.</summary>
    public void ClosedWindows()
    {
        if (maincs != null)
        {
            maincs.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        }

        watchvediobtn?.GameObject.SetActive(false);
        if (animt == null)
        {
            // With no clip to wait for, the clean-up that normally follows the reversed animation
            // has to run directly.
            OnClosed();
            return;
        }

        playFinishAnimation(animt, OpenClip, closed ??= OnClosed, -1f);
    }

    protected override void Update() => guangeff?.Rotate(Vector3.UnitZ, GuangDegreesPerSecond * Time.DeltaTime);

    /// <summary>
    /// Counts from startNum to target at changeValue gems per second. OnchangeGem passes the
    /// doubled amount as both, so 100 to 200 runs at 200 a second and takes about half a second, as
    /// does any other amount.
    /// </summary>
    private IEnumerator doGradualChange(float startNum, int changeValue, int target)
    {
        SoundManager.Manage.playEffectById(SoundClip.GemAdd);
        var ascending = changeValue > 0;
        while (true)
        {
            startNum += Time.DeltaTime * changeValue;
            yield return WaitForEndOfFrame.Instance;
            ShowNumber((int)startNum);
            if (ascending ? startNum >= target : startNum <= target)
            {
                break;
            }
        }

        // The last step can overshoot: from 100 to 200 with frames of 0.016 s each step adds 3.2,
        // so the count passes 199.2 and lands on 202.4. This sets the exact amount before the
        // routine yields again.
        ShowNumber(target);
        var gems = TQ_GemManage.Instance;
        // Unlike the take path, closing waits for the counter: the caller hears true first, then
        // the window closes.
        gems.addPlayEndEvent(() =>
        {
            if (callback != null)
            {
                callback(true);
                ClosedWindows();
            }
        });
        // Leaves the final amount readable for a second before the gems go to the counter.
        yield return new WaitForSeconds(1f);
        gems.onGemChange(target, GemStart, 0);
    }

    private void PaidOut()
    {
        _reconnecttimes = DefaultReconnecttimes;
        vediorewardtip?.SetActive(true);
        retrytip?.GameObject.SetActive(false);
        callback?.Invoke(false);
    }

    /// <summary>
    /// Last step of both ways of closing. It restores the tips, the strip's positions and its
    /// labels so the next show starts from the same look, and hides the window before the ball is
    /// allowed back.
    /// </summary>
    private void OnClosed()
    {
        vediorewardtip?.SetActive(true);
        retrytip?.GameObject.SetActive(false);
        for (var i = 0; i < rects.Length; i++)
        {
            if (rects[i] != null)
            {
                rects[i]!.AnchoredPosition = originvecs[i];
            }

            SetStripLabel(i);
        }

        GameObject.SetActive(false);
        EventManage.Manage.RaiseFlag(EventKey.Fireworks, false);
        EventManage.Manage.RaiseFlag(EventKey.ChangeBallState, true);
    }

    private void ShowFailure(string term)
    {
        // The message object is switched on before its text and clip are set; show switches it off
        // again at the next opening.
        nettip?.SetActive(true);
        failedText?.SetTerm(term);
        animt?.Play(FailedTipClip);
    }

    private void SetVideoClickable()
    {
        if (watchvediobtn != null)
        {
            watchvediobtn.Interactable = true;
        }
    }

    // The strip reads "?", "3", "4" from the top.
    private void SetStripLabel(int i)
    {
        var item = numitems[i];
        if (item == null)
        {
            return;
        }

        if (i == 0)
        {
            if (item.Numtext != null)
            {
                item.Numtext.Text = "?";
            }
        }
        else
        {
            // Index 1 gives 3 and index 2 gives 4; setting Num also writes the label.
            item.Num = i + 2;
        }
    }

    private void ShowNumber(int value)
    {
        if (rewardgemnum != null)
        {
            rewardgemnum.SetNumber(value);
        }
    }

    private T? Find<T>(string path)
        where T : class => Transform.Find(path)?.GetComponent<T>();
}
