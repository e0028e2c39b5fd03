using Ringfall.Core;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// The skill upgrades: one row per skill with its level in stars, how long it lasts now and at the
/// next level, and the button that buys the next level for gems; plus "play" and "back".
/// </summary>
public sealed class TQ_SkillProp : GameWindow
{
    public const string GoChallengePath = "GoChallenge";
    public const string BackPath = "Backbtn";
    public const string ContentPath = "SkillProp/Viewport/Content";
    public const string FailPath = "Failtext";
    public const string FirstArriveKey = "faskillpropview";
    public const string OpenClip = "Open";
    public const string FailClip = "SkillFail";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [GoChallengePath, BackPath, ContentPath, FailPath];

    private RowList<TQ_Skillpropitem> skillpropcontent = null!;
    private Animation anim = null!;
    private GameObject fliedtip = null!;
    private Action? callback;

    public override string? EscapePath => BackPath;

    public override string? ConfirmPath => GoChallengePath;

    /// <summary>The rows in list order.</summary>
    public IEnumerable<TQ_Skillpropitem> Items => skillpropcontent.Rows;

    public override void init()
    {
        this.Child<Button>(GoChallengePath).OnClick.AddListener(OncePerOpening(Callback_GoToPlay));
        this.Child<Button>(BackPath).OnClick.AddListener(OncePerOpening(btnCallBack_Back));
        skillpropcontent = new RowList<TQ_Skillpropitem>(this.Child(ContentPath).Transform, Transform);
        anim = GetComponent<Animation>()!;
        fliedtip = this.Child(FailPath);
        fliedtip.SetActive(false);
    }

    public void showSkillProp(Action? _callback)
    {
        FirstArrival.Report(FirstArriveKey);
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        callback = _callback;
        fliedtip.SetActive(false);
        GameObject.SetActive(true);
        anim.Play(OpenClip);
        Updataskill(false);
    }

    /// <summary>Fills a row per skill; a refill after an upgrade keeps the rows' own callbacks.</summary>
    public void Updataskill(bool isupdata)
    {
        var i = 0;
        foreach (var record in TQ_SkillPropManage.Instance.Curskillpropdic.Values)
        {
            skillpropcontent.Row(i).showitem(record, isupdata ? null : Buyfail, isupdata ? null : Updataskill);
            i++;
        }
    }

    /// <summary>Not enough gems: the hint shows.</summary>
    public void Buyfail()
    {
        fliedtip.SetActive(true);
        anim.Play(FailClip);
    }

    public void Callback_GoToPlay()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        TQ_ArenaManage.Manage.setArenaType(ArenaType.StageMode);
        EventManage.Manage.RaiseFlag(EventKey.GameEnterArena, true);
        GameObject.SetActive(false);
        callback?.Invoke();
    }

    public void btnCallBack_Back()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        WindowManage.Manage.onReturnToThePreviousLayer();
        GameObject.SetActive(false);
        ADManager.Manage.ShowBannerAd();
        if (TQ_GameManage.Interface?.CurrentGameState == GameState.InHall)
        {
            EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
        }
    }
}
