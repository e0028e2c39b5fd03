using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Rewards;

/// <summary>
/// The free lucky wheel: eight sectors of random gem amounts; it spins by itself, one physics step at
/// a time, speeding up to its top speed and braking through its last turn onto the sector it chose,
/// then hands that sector's amount to the gem reward window and closes once it has paid.
/// </summary>
public sealed class TQ_Turntable : GameWindow
{
    public const string ContentPath = "Centre/Content";
    public const string BtnsPath = "Btns";
    public const string TopPrizePath = "TopPrize/Text";
    public const string OpenClip = "Open";
    public const string FirstViewKey = "faturntableview";
    public const float MaxSpeed = 8f;
    public const float Acceleration = 0.1f;
    /// <summary>
    /// FixedUpdate still adds Acceleration while the speed is below MaxSpeed, so braking nets 0.1 a
    /// step after the first: 8 drops to 7.8, then 7.7, 7.6 and so on.
    /// </summary>
    public const float Braking = 0.2f;
    /// <summary>
    /// This floor brings the disc home: slowing from 8 to nothing covers only about 308 of the 360
    /// braking degrees, so without it targetAngle would not be reached.
    /// </summary>
    public const float MinSpeed = 0.5f;
    public const float StartDelay = 0.5f;
    public const float TickDegrees = 45f;
    public const float SectorAngle = 45f;

    public static readonly Color OddNumberColor = new(1f, 114f / 255f, 0f);

    private readonly TurntableItem[] itemAry = new TurntableItem[8];
    private Transform? content;
    private GameObject? btnAry;
    private GameObject? rewardObj;
    private Animation? anim;
    private float nowAngle;
    private float targetAngle;
    private float speed;
    private float slow;
    private int awardIndex;
    private Action<bool>? actionCallBack;
    private Action<TQ_GetDiamonds?>? showWinner;
    private Action<bool>? close;
    private bool _isTurnEnd;
    private float startTurnTime;
    private float angle;

    public IReadOnlyList<TurntableItem> Items => itemAry;

    public int AwardIndex => awardIndex;

    public float NowAngle => nowAngle;

    public float Speed => speed;

    /// <summary>The spin has ended; setting it shows or hides the buttons, and setting it true pays the winner.</summary>
    public bool isTurnEnd
    {
        get => _isTurnEnd;
        // There is no check for a change: each assignment of true runs onTurnEnd and opens another
        // reward window, so set it once per spin.
        set
        {
            _isTurnEnd = value;
            btnAry?.SetActive(value);
            if (value)
            {
                onTurnEnd();
            }
        }
    }

    public override string? EscapePath => BtnsPath + "/Next";

    public override string? ConfirmPath => BtnsPath + "/Reward";

    public override void init()
    {
        // The wheel's callbacks are made with it, not at the first spin's end.
        (showWinner, close) = (ShowWinner, closeTurntable);
        content = Transform.Find(ContentPath);
        btnAry = Transform.Find(BtnsPath)?.GameObject;
        anim = GetComponent<Animation>();
        if (btnAry != null)
        {
            var btns = btnAry.Transform;
            rewardObj = btns.GetChild(0).GameObject;
            rewardObj.GetComponent<Button>()?.OnClick.AddListener(btnCallBack_Reward);
            btns.GetChild(1).GetComponent<Button>()?.OnClick.AddListener(btnCallBack_Next);
        }

        if (content == null)
        {
            return;
        }

        var template = content.GetChild(0).GameObject;
        for (var i = 0; i < itemAry.Length; i++)
        {
            var sector = i == 0 ? template : Lifetime.Instantiate(template, content);
            sector.Transform.LocalEulerAngles = new Vector3(0f, 0f, SectorAngle * i);
            var item = sector.GetComponent<TurntableItem>() ?? sector.AddComponent<TurntableItem>();
            item.init(SectorAngle * i, i % 2 == 1 ? OddNumberColor : Color.White);
            itemAry[i] = item;
        }
    }

    /// <summary>Shows the wheel with eight new amounts and starts a spin; <paramref name="actionCallBack"/> hears when it closes.</summary>
    public void showTurntable(Action<bool>? actionCallBack)
    {
        var topPrize = 0;
        foreach (var item in itemAry)
        {
            item?.show();
            topPrize = Math.Max(topPrize, item?.gemNum ?? 0);
        }

        this.Child<Label>(TopPrizePath).SetNumber(topPrize);
        SetDisc(0f);
        nowAngle = 0f;
        isTurnEnd = false;
        this.actionCallBack = actionCallBack;
        doTurn();
        TQ_GemManage.Instance.setGemActive(true, GemRectDir.RightTop, false);
        GameObject.SetActive(true);
        anim?.Play(OpenClip);
        FirstArrival.Report(FirstViewKey);
    }

    public void btnCallBack_Reward()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        GA_Ctrl.Turn_VideoWatchClick();
        btnAry?.SetActive(false);
    }

    public void btnCallBack_Next()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        btnAry?.SetActive(false);
        closeTurntable(false);
    }

    /// <summary>Counts the spin, reports back to the play flow and hides the wheel.</summary>
    public void closeTurntable(bool isplayvideo)
    {
        // When TryAct refuses, no spin is counted, no callback runs and the wheel stays as it is.
        if (!TryAct())
        {
            return;
        }

        TQ_User.Mange.TurnTime += 1;
        ADManager.Manage.ShowBannerAd();
        actionCallBack?.Invoke(isplayvideo);
        if (isplayvideo)
        {
            GA_Ctrl.RewardCount("TurnVideoWatch", true);
        }

        GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (targetAngle >= 0f || Time.RealtimeSinceStartup <= startTurnTime)
        {
            return;
        }

        nowAngle -= speed;
        // The speed starts at 0 and grows after each move, reaching 8 in 80 steps and about 316
        // degrees. The earliest braking point is 360 degrees in, so top speed comes first for each
        // sector.
        if (speed < MaxSpeed)
        {
            speed = Math.Min(speed + Acceleration, MaxSpeed);
        }

        if (nowAngle <= slow)
        {
            speed = Math.Max(speed - Braking, MinSpeed);
        }

        // The last step can overshoot, so the disc is put exactly on the target. Clearing
        // targetAngle keeps later steps from ending the spin and paying again.
        if (nowAngle <= targetAngle)
        {
            nowAngle = targetAngle;
            targetAngle = 0f;
            isTurnEnd = true;
            if (TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.EndlessMode)
            {
                // In endless mode the wait that TimeManage.IsCanPlay measures starts over from the
                // end of the spin.
                TimeManage.Manage.LastTime = (float)Time.RealtimeSinceStartup;
            }
        }

        SetDisc(nowAngle);
        angle += speed;
        // At 8 degrees a step the sum passes 45 on the sixth step, at 48; the 3 left over are
        // dropped, so ticks drift against the sector edges.
        if (angle > TickDegrees)
        {
            angle = 0f;
            SoundManager.Manage.playEffectById(SoundClip.Turn);
        }
    }

    // Two whole turns clockwise plus the winner's angle bring the winner to where sector 0 started.
    private void doTurn()
    {
        awardIndex = GameRandom.Range(0, itemAry.Length);
        nowAngle = content != null ? content.LocalEulerAngles.Z : 0f;
        speed = 0f;
        // Sector 3 sits at 135, so its target is -855 and braking begins at -495, one turn
        // earlier.
        targetAngle = -720f - itemAry[awardIndex].localEulerAnglesZ;
        slow = targetAngle + 360f;
        startTurnTime = (float)Time.RealtimeSinceStartup + StartDelay;
    }

    private void onTurnEnd()
    {
        itemAry[awardIndex].showPitchOn();
        WindowManage.Manage.createWindow(WindowID.TQ_GetDiamonds, showWinner ??= ShowWinner);
    }

    // Made once: the wheel turns at every level's end.
    private void ShowWinner(TQ_GetDiamonds? window) => window?.show(itemAry[awardIndex].gemNum, close ??= closeTurntable, false);

    private void SetDisc(float z)
    {
        if (content != null)
        {
            content.LocalEulerAngles = new Vector3(0f, 0f, z);
        }
    }
}
