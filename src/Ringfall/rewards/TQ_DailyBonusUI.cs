using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Rewards;

/// <summary>
/// The seven-day sign-in window: one item per day, the time left until the next day opens, and the
/// payment of a collected day (gems through the reward window, a skin through the skin window).
/// </summary>
public sealed class TQ_DailyBonusUI : GameWindow
{
    public const string RemainingTimeRowPath = "Centre/RemainingTime";
    public const string RemainingTimePath = RemainingTimeRowPath + "/Text (1)/Text";
    public const string BackPath = "Centre/backBtn";
    public const string ContentPath = "Centre/Content";
    public const string OpenClip = "Open";
    public const string FirstViewKey = "fadailyview";

    private readonly List<DailyBonusItem> bonuArray = [];
    private Label? remainingTime;
    private GameObject? backGo;
    private Animation? anim;
    /// <summary>Whether today's day may be collected now: set when the countdown ends, cleared by a collection.</summary>
    public bool isCanGetGift { get; set; }

    public IReadOnlyList<DailyBonusItem> Items => bonuArray;

    public override string? EscapePath => BackPath;

    public override void init()
    {
        var content = Transform.Find(ContentPath);
        var packs = DataManage.Manage.getTable<LoginPackData>();
        for (var i = 0; content != null && i < content.ChildCount; i++)
        {
            var record = packs?.getData(i + 1);
            if (record == null)
            {
                continue;
            }

            var item = content.GetChild(i).GameObject.AddComponent<DailyBonusItem>();
            item.init(record, getGift);
            bonuArray.Add(item);
        }

        remainingTime = Transform.Find(RemainingTimePath)?.GetComponent<Label>();
        backGo = Transform.Find(BackPath)?.GameObject;
        backGo?.GetComponent<Button>()?.OnClick.AddListener(OncePerOpening(btnCallBack_Close));
        anim = GetComponent<Animation>();
        EventManage.Manage.AddEventListener(EventKey.UpDateDailyBonusTime, upDataTime);
    }

    /// <summary>Opens the window with the days refreshed; the close button only when <paramref name="isShowBack"/>.</summary>
    public void show(bool isShowBack)
    {
        FirstArrival.Report(FirstViewKey);

        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        changeGiftState();
        backGo?.SetActive(isShowBack);
        GameObject.SetActive(true);
        anim?.Play(OpenClip);
    }

    public void changeGiftState()
    {
        foreach (var item in bonuArray)
        {
            item.updateState(isCanGetGift);
        }

        // While today's day waits to be taken there is nothing to count down to.
        Transform.Find(RemainingTimeRowPath)?.GameObject.SetActive(!isCanGetGift);
    }

    /// <summary>Shows the seconds left as 00:00:00, or "xxxxxx" for a day or more.</summary>
    public void upDataTime(object? seconds)
    {
        if (remainingTime != null)
        {
            remainingTime.Text = CountdownText.Clock(Convert.ToInt32(seconds, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The countdown has ended: today's day may be collected.</summary>
    public void canGetGift()
    {
        upDataTime(0);
        isCanGetGift = true;
    }

    /// <summary>A day was collected: the hall moves on to the next day, and the reward is paid.</summary>
    public void getGift(LoginPackData data, Vector2 position)
    {
        if (!TryAct())
        {
            return;
        }

        GA_Ctrl.click_Signin(true);
        isCanGetGift = false;
        EventManage.Manage.InvokeEvent(EventKey.UpDateDailyBonus, data.id);
        changeGiftState();
        switch (data.AwardId)
        {
            case DailyBonusItem.GemAward:
                WindowManage.Manage.createWindow<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds, window => window?.show(data.AwardNum, OnGemsPaid, true));
                break;
            case DailyBonusItem.SkinAward:
                var skinId = int.Parse("30" + data.AwardNum.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
                WindowManage.Manage.createWindow<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI, window => window?.show(skinId, string.Empty, _ => LeaveToHall()));
                break;
        }
    }

    public void btnCallBack_Close()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        WindowManage.Manage.onReturnToThePreviousLayer();
        GameObject.SetActive(false);
        EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
    }

    private void OnGemsPaid(bool watchedVideo)
    {
        LeaveToHall();
        if (watchedVideo)
        {
            GA_Ctrl.RewardCount("dailybonusview", true);
        }
    }

    private void LeaveToHall()
    {
        GameObject.SetActive(false);
        if (TQ_GameManage.Interface?.CurrentGameState == GameState.InHall)
        {
            EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
        }
    }
}
