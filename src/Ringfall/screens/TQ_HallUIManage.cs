using System.Collections;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>
/// The hall's root: shows and resets the hall, and counts down to the next daily bonus, opening the
/// bonus window when one is due.
/// </summary>
public sealed class TQ_HallUIManage : Component
{
    public const string HallUIPath = "HallUI";
    public const string SignGoPath = "HallUI/btns/1";

    /// <summary>Every path below the hall's root that its manager looks up.</summary>
    public static readonly string[] ChildPaths = [HallUIPath, SignGoPath];

    private TQ_HallUI? _hallUI;
    private GameObject? _signGo;
    private bool listening;

    public TQ_HallUI hallUI => _hallUI ??= this.Child<TQ_HallUI>(HallUIPath);

    public GameObject signGo => _signGo ??= this.Child(SignGoPath);

    public void init()
    {
        GameObject.SetActive(true);
        hallUI.init();
        UpDateDailyBonus(0);
    }

    public void resetHall() => hallUI.returnCallBack();

    /// <summary>After daily-bonus day <paramref name="obj"/> (1 to 7) was taken, or with 0 on entering the hall.</summary>
    public void UpDateDailyBonus(object? obj)
    {
        var day = Convert.ToInt32(obj, Numbers.Culture);
        if (day > 7)
        {
            return;
        }

        var user = TQ_User.Mange;
        if (day >= 1)
        {
            user._dailyBonusId += 1;
            user.setDailyBonusTime();
        }

        signGo.SetActive(user._dailyBonusId < 8);

        // Stopped whatever comes next: once all seven days are taken no countdown may go on.
        StopAllRoutines();
        if (user._dailyBonusId <= 7)
        {
            StartRoutine(upDateDailyBonusTime());
        }
    }

    /// <summary>Counts the seconds to the next bonus, then opens the bonus window over the hall.</summary>
    public IEnumerator upDateDailyBonusTime()
    {
        var user = TQ_User.Mange;
        if (user._dailyBonusId != 1)
        {
            var now = user.Now();
            var due = DateTimeText.TryRead(user.DailyBonusTime, out var when) ? when : now;
            var seconds = (int)Math.Abs((due - now).TotalSeconds);
            while (seconds >= 1 && now < due)
            {
                seconds -= 1;
                EventManage.Manage.InvokeEvent(EventKey.UpDateDailyBonusTime, seconds);
                yield return new WaitForSeconds(1f);
            }
        }

        // Due right at the start, the window may find its pictures still being made.
        yield return WindowArt.WaitFor(WindowID.TQ_DailyBonusUI);
        WindowManage.Manage.addPreviousLayer(hallUI.returnCallBack);
        WindowManage.Manage.createWindow<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI, bonus =>
        {
            bonus?.canGetGift();
            bonus?.show(false);
        });
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        hallUI.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            listening = true;
            EventManage.Manage.AddEventListener(EventKey.UpDateDailyBonus, UpDateDailyBonus);
        }
    }
}
