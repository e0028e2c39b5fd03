/*
 * Fills one row of the achievement list from a goal's data and handles its two buttons. The first
 * showitem call looks up the row's children, hooks the buttons and keeps the caller's callbacks;
 * later calls only swap the data and redraw through updataitem. Collecting marks the goal as paid,
 * opens the gem window and, when that window reports back, asks the list to refill, which brings
 * showitem round again with null callbacks.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Achievements;

/// <summary>One goal of the achievement list: its icon, what to do, the progress bar, and go, collect or done.</summary>
public sealed class Achievementitem : Component
{
    public const string ItemBgPath = "ItemBg";
    public const string IconPath = "ItemBg/Icon";
    public const string NamePath = "ItemBg/Achievename";
    public const string BarPath = "ItemBg/Bar/Barprogress";
    public const string BarTextPath = "ItemBg/Bar/Text";
    public const string GoPath = "ItemBg/Gobtn";
    public const string AwardIconPath = "ItemBg/AwardIcon";
    public const string AwardTextPath = "ItemBg/AwardIcon/Text";
    public const string GetAwardPath = "ItemBg/GetAwardBtn";
    public const string DonePath = "ItemBg/Done";
    public const string KuangPath = "ItemBg/Kuang";
    public const string BackgroundFormat = "Achievement/TQ_IBg0{0:D}";
    public const string FrameFormat = "Achievement/TQ_NBg0{0:D}";
    public const string IconFormat = "Achievement/TQ_AM_{0:D}";

    /// <summary>Every path below a row that it looks up.</summary>
    public static readonly string[] ChildPaths = [ItemBgPath, IconPath, NamePath, BarPath, BarTextPath, GoPath, AwardIconPath, AwardTextPath, GetAwardPath, DonePath, KuangPath];

    /// <summary>
    /// Doubles as the mark of a bound row: while it is null, showitem still has to run Bind.
    /// </summary>
    private Image? icon;
    private LocalizedLabel achievenameloc = null!;
    private Image barprogress = null!;
    private Label bartext = null!;
    private GameObject gobtn = null!;
    private GameObject awardicon = null!;
    private Label awardtext = null!;
    private GameObject getawardbtn = null!;
    private GameObject done = null!;
    private Image itembg = null!;
    private Image skillbg = null!;
    private Action<int>? callback_gotoplay;
    private Action<bool>? callback_updata;

    /// <summary>
    /// The button handlers read this at click time, so a reused row acts on the goal it shows now,
    /// not on the one it was bound with.
    /// </summary>
    public TaskData? curitemdata { get; private set; }

    /// <summary>The background number of the row at <paramref name="num"/>: four rows each of 1, 2 and 3, then 0.</summary>
    public static int Background(int num) => num < 12 ? (num / 4) + 1 : 0;

    /// <summary>Where a goal of <paramref name="type"/> is worked on.</summary>
    public static TQ_Achievement.ViewPart PartOf(int type) => type switch
    {
        102 => TQ_Achievement.ViewPart.Dayreward,
        104 => TQ_Achievement.ViewPart.SkinShop,
        108 or 112 => TQ_Achievement.ViewPart.MainView,
        _ => TQ_Achievement.ViewPart.Checkpoint,
    };

    public void showitem(TaskData data, int num, Action<int>? _actplay, Action<bool>? _callback_updata)
    {
        if (icon == null)
        {
            // Callbacks are taken only on the first call, and both hang on _actplay: if that is
            // null, _callback_updata is dropped too.
            if (_actplay != null)
            {
                callback_gotoplay = _actplay;
                callback_updata = _callback_updata;
            }

            Bind();
        }

        var background = Background(num);
        itembg.Sprite = Load(BackgroundFormat, background);
        skillbg.Sprite = Load(FrameFormat, background);
        curitemdata = data;
        updataitem(data);
    }

    /// <summary>
    /// Needs a row already bound by showitem, since it uses the looked-up children without a check.
    /// </summary>
    public void updataitem(TaskData data)
    {
        icon!.Sprite = Load(IconFormat, data.type);
        achievenameloc.SetTerm(data.locfontdes, data.Targetnum);
        bartext.Text = data.paramnum.ToString(Numbers.Culture) + "/" + data.Targetnum.ToString(Numbers.Culture);
        awardtext.Text = "x" + Amount(data.award).ToString(Numbers.Culture);
        // The cast comes before the division, so 3 of 4 gives 0.75 and not an integer 0; a target
        // of zero or less shows a full bar.
        barprogress.FillAmount = data.Targetnum > 0 ? (float)data.paramnum / data.Targetnum : 1f;
        var collected = data.Isgetaward == 1;
        // Splits the row into three exclusive states: collected shows the done mark, ready the
        // collect button, and anything else the award icon with the go button. With 5 of 5
        // uncollected the goal is ready; with 4 of 5 it is not.
        var ready = !collected && data.paramnum >= data.Targetnum;
        done.SetActive(collected);
        getawardbtn.SetActive(ready);
        awardicon.SetActive(!collected && !ready);
        gobtn.SetActive(!collected && !ready);
    }

    /// <summary>Pays the goal's reward once, through the gem window without the doubling offer, then refills the list.</summary>
    public void callback_getaward()
    {
        var data = curitemdata;
        if (data == null || data.Isgetaward == 1)
        {
            return;
        }

        var reward = Amount(data.award);
        // Marked before the window opens, so a second click stops at the check above and cannot
        // pay again.
        data.Isgetaward = 1;
        TQ_AchievementManger.Instance.UpdataAchievement(data);
        WindowManage.Manage.createWindow<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds, window => window?.show(reward, watched =>
        {
            // The refill happens whether or not watched is true; only the reward count depends on
            // it.
            callback_updata?.Invoke(true);
            if (watched)
            {
                GA_Ctrl.RewardCount("taskview", true);
            }
        }, false));
    }

    /// <summary>
    /// Reads the number after the first colon: "1:50" gives 50, while "50", "1:" and "1:2:3" all
    /// give 0.
    /// </summary>
    private static int Amount(string award)
    {
        var colon = award.IndexOf(':', StringComparison.Ordinal);
        return colon >= 0 && int.TryParse(award.AsSpan(colon + 1), Numbers.Culture, out var amount) ? amount : 0;
    }

    /// <summary>
    /// A background of 2 with BackgroundFormat, for instance, loads "Achievement/TQ_IBg02".
    /// </summary>
    private static Sprite? Load(string format, int number) => Assets.Load<Sprite>(string.Format(Numbers.Culture, format, number));

    private void Bind()
    {
        icon = this.Child<Image>(IconPath);
        achievenameloc = this.Child<LocalizedLabel>(NamePath);
        barprogress = this.Child<Image>(BarPath);
        bartext = this.Child<Label>(BarTextPath);
        gobtn = this.Child(GoPath);
        awardicon = this.Child(AwardIconPath);
        awardtext = this.Child<Label>(AwardTextPath);
        getawardbtn = this.Child(GetAwardPath);
        done = this.Child(DonePath);
        itembg = this.Child<Image>(ItemBgPath);
        skillbg = this.Child<Image>(KuangPath);
        // Listeners add up, so Bind must run once per row or a click would act twice. The part
        // travels as its number: type 104 becomes SkinShop and is sent as 3, which the list casts
        // back.
        gobtn.GetComponent<Button>()!.OnClick.AddListener(() => callback_gotoplay?.Invoke((int)PartOf(curitemdata!.type)));
        getawardbtn.GetComponent<Button>()!.OnClick.AddListener(callback_getaward);
    }
}
