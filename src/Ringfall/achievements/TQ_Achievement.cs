using Ringfall.Core;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Store;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Achievements;

/// <summary>
/// The list of every task type's current goal with its progress, where to work on it, and the
/// collection of its reward; reached goals come first.
/// </summary>
public sealed class TQ_Achievement : GameWindow
{
    public const string GoChallengePath = "GoChallenge";
    public const string ContentPath = "Achieve/Viewport/Content";
    public const string BackPath = "Backbtn";
    public const string FirstArriveKey = "faachievementview";
    public const string OpenClip = "Open";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [GoChallengePath, ContentPath, BackPath];

    private Button? gochallenge;
    private RowList<Achievementitem> content = null!;
    private Animation anim = null!;
    private Action? callback;

    /// <summary>Where a goal's go button leads.</summary>
    public enum ViewPart
    {
        Checkpoint = 1,
        Dayreward = 2,
        SkinShop = 3,
        MainView = 4,
    }

    public override string? EscapePath => BackPath;

    public override string? ConfirmPath => GoChallengePath;

    /// <summary>The rows in list order.</summary>
    public IEnumerable<Achievementitem> Items => content.Rows;

    public override void init()
    {
        if (gochallenge != null)
        {
            return;
        }

        gochallenge = this.Child<Button>(GoChallengePath);
        gochallenge.OnClick.AddListener(() => Callback_GoToPlay((int)ViewPart.Checkpoint));
        content = new RowList<Achievementitem>(this.Child(ContentPath).Transform, Transform);
        anim = GetComponent<Animation>()!;
        this.Child<Button>(BackPath).OnClick.AddListener(btnCallBack_Back);
    }

    public void ShowAchievement(Action? callback)
    {
        FirstArrival.Report(FirstArriveKey);
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        this.callback = callback;
        GameObject.SetActive(true);
        anim.Play(OpenClip);
        UpdatAChievement(false);
    }

    /// <summary>Fills the list again; a refill after a collection keeps the rows' own callbacks.</summary>
    public void UpdatAChievement(bool isupdata)
    {
        var tasks = TQ_AchievementManger.Instance.UpdataAchievement().Values;
        var ordered = tasks.Where(t => t.paramnum > t.Targetnum).Concat(tasks.Where(t => t.paramnum <= t.Targetnum)).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            content.Row(i).showitem(ordered[i], i, isupdata ? null : Callback_GoToPlay, isupdata ? null : UpdatAChievement);
        }
    }

    /// <summary>Leads where a goal is worked on and closes the list; once per opening, whichever button asks first.</summary>
    public void Callback_GoToPlay(int param)
    {
        if (!TryAct())
        {
            return;
        }

        SoundManager.Manage.playEffectById(SoundClip.Button);
        switch ((ViewPart)param)
        {
            case ViewPart.MainView:
                Back();
                break;
            case ViewPart.SkinShop:
                WindowManage.Manage.createWindow<TQ_StoreUI>(WindowID.TQ_StoreUI, store => store?.show(StoreTab.Skins, null));
                break;
            case ViewPart.Dayreward:
                WindowManage.Manage.createWindow<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI, bonus => bonus?.show(true));
                break;
            default:
                TQ_ArenaManage.Manage.setArenaType(ArenaType.StageMode);
                EventManage.Manage.RaiseFlag(EventKey.GameEnterArena, true);
                callback?.Invoke();
                break;
        }

        GameObject.SetActive(false);
    }

    public void btnCallBack_Back()
    {
        if (TryAct())
        {
            SoundManager.Manage.playEffectById(SoundClip.Button);
            Back();
        }
    }

    private void Back()
    {
        WindowManage.Manage.onReturnToThePreviousLayer();
        GameObject.SetActive(false);
        ADManager.Manage.ShowBannerAd();
        EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
    }
}
