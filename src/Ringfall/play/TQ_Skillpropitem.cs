/*
 * Draws one skill record as a list row and runs the purchase of its next level. showitem looks up
 * the children on first use, keeps the window's callbacks and passes the record to Updataitem,
 * which fills the row and stores the record in curitemdata. A press on the button runs
 * CallBack_Uplevel on that record: it takes the gems, has TQ_SkillPropManage swap in the next
 * record, then calls the window back, whose refill reaches showitem again with the new record.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Screens;

namespace Ringfall.Play;

/// <summary>One skill of the upgrade list: stars for its level, its name and picture, how long it lasts now and next, and the upgrade for gems.</summary>
public sealed class TQ_Skillpropitem : Component
{
    public const string UpPath = "ContentBg/Upbtn";
    public const string EffPath = UpPath + "/eff";
    public const string StarGroupPath = "ContentBg/StarGroup";
    public const string IconPath = "ContentBg/Icon";
    public const string NameBgPath = "ContentBg/SkilNameBg";
    public const string NamePath = "ContentBg/SkilNameBg/Text";
    public const string CurPath = "ContentBg/CurDescribe";
    public const string NextPath = "ContentBg/NextSkillDescribe";
    public const string PricePath = "ContentBg/ConsumeIcon";
    public const string DonePath = "ContentBg/Done";
    public const string IconPrefix = "SkillProp/TQ_SP_0";
    public const string NameBgPrefix = "SkillProp/SB_0";
    public const string TopLevelTerm = "Achi_m";
    public const string FirstUpgradeKey = "FitsrUpdataSkill";
    public const string MaxLevelKey = "UpdateSkillMaxLevel";

    /// <summary>Every path below a row that it looks up.</summary>
    public static readonly string[] ChildPaths = [UpPath, EffPath, StarGroupPath, IconPath, NameBgPath, NamePath, CurPath, NextPath, PricePath, DonePath];

    private Button? Uplevel;
    private GameObject effgo = null!;
    private Transform stargroup = null!;
    private Image icon = null!;
    private Image namebg = null!;
    private LocalizedLabel nametiploc = null!;
    private LocalizedLabel curdescribeloc = null!;
    private LocalizedLabel nextskilldescribeloc = null!;
    private GameObject awardicon = null!;
    private Label consumenum = null!;
    private GameObject doneobj = null!;
    /// <summary>
    /// Set from an accepted purchase until the row is filled again; meanwhile further presses
    /// neither charge nor show the hint.
    /// </summary>
    private bool isclicktime;
    private Action? fliedtip;
    private Action<bool>? callback_update;

    public SkillPropData? curitemdata { get; private set; }

    /// <summary>Whether <paramref name="data"/> has a next level to buy, <paramref name="stars"/> being how many levels there are.</summary>
    public static bool IsUpgradable(SkillPropData data, int stars) => data.nextId > 0 || data.Level < stars;

    public void showitem(SkillPropData data, Action? _fliedtip, Action<bool>? _updata_skill)
    {
        // Refills call this on the same row again, so binding runs only once; a second AddListener
        // would make one press run CallBack_Uplevel twice.
        if (Uplevel == null)
        {
            Bind();
        }

        // Null keeps the callback already held: the window passes null for both on the refill
        // after a purchase.
        fliedtip = _fliedtip ?? fliedtip;
        callback_update = _updata_skill ?? callback_update;
        Updataitem(data);
    }

    public void Updataitem(SkillPropData data)
    {
        var stars = stargroup.ChildCount;
        for (var i = 0; i < stars; i++)
        {
            // Star i is lit while i is below the level, so level 2 lights stars 0 and 1; the part
            // switched is the star's first child.
            stargroup.GetChild(i).GetChild(0).GameObject.SetActive(i < data.Level);
        }

        nametiploc.SetTerm(data.locskillname);
        icon.Sprite = Assets.Load<Sprite>(IconPrefix + data.type.ToString(Numbers.Culture));
        namebg.Sprite = Assets.Load<Sprite>(NameBgPrefix + data.type.ToString(Numbers.Culture));
        // Skillbufftime is in milliseconds and the integer division drops the remainder, so 4500
        // shows as 4; NextBuffTime below goes in undivided.
        curdescribeloc.SetTerm(data.locskillcurdes, data.Skillbufftime / 1000);
        consumenum.Text = data.Consumenum.ToString(Numbers.Culture);
        if (data.NextBuffTime > 0f)
        {
            nextskilldescribeloc.SetTerm(data.locskillnextdes, data.NextBuffTime);
        }
        else
        {
            nextskilldescribeloc.SetTerm(TopLevelTerm);
        }

        var upgradable = IsUpgradable(data, stars);
        doneobj.SetActive(!upgradable);
        Uplevel!.GameObject.SetActive(upgradable);
        awardicon.SetActive(upgradable);
        if (upgradable)
        {
            // The effect sits under the button and disappears with it, so it needs setting only
            // while the button shows.
            effgo.SetActive(TQ_GemManage.Instance.PlayerGem >= data.Consumenum);
        }

        curitemdata = data;
        isclicktime = false;
    }

    /// <summary>Buys the next level, charging once for it; short of gems, the window's hint shows instead.</summary>
    public void CallBack_Uplevel()
    {
        var data = curitemdata!;
        var gems = TQ_GemManage.Instance;
        if (gems.PlayerGem < data.Consumenum)
        {
            if (!isclicktime)
            {
                fliedtip?.Invoke();
            }

            return;
        }

        if (isclicktime)
        {
            return;
        }

        isclicktime = true;
        var store = Engine.World.Current.Store;
        if (data.Level <= 0 && !store.HasKey(FirstUpgradeKey))
        {
            GA_Ctrl.UpdateSkillLevel((int)(Engine.Timing.Time.RealtimeSinceStartup - TQ_GameManage.firstStarGame), data.name);
            store.SetInt(FirstUpgradeKey, 1);
        }

        gems.onGemChange(-data.Consumenum);
        GA_Ctrl.Gemconsume("skillprop" + data.type.ToString(Numbers.Culture), gems.PlayerGem);
        TQ_SkillPropManage.Instance.UpdataSkill(data);
        if (callback_update != null)
        {
            // The window refills its rows inside this call. Without a callback the flag stays set,
            // so a row still holding the bought record is not charged again.
            callback_update(true);
            isclicktime = false;
        }

        // After a refill curitemdata is the new level's record while data is still the one paid
        // for, so the level reached is read afresh.
        var now = curitemdata!;
        if (now.Level >= stargroup.ChildCount && !store.HasKey(MaxLevelKey))
        {
            GA_Ctrl.UpdateSkillMaxLevel(now.id);
            store.SetInt(MaxLevelKey, 1);
        }
    }

    private void Bind()
    {
        Uplevel = this.Child<Button>(UpPath);
        Uplevel.OnClick.AddListener(CallBack_Uplevel);
        effgo = this.Child(EffPath);
        stargroup = this.Child(StarGroupPath).Transform;
        icon = this.Child<Image>(IconPath);
        namebg = this.Child<Image>(NameBgPath);
        nametiploc = this.Child<LocalizedLabel>(NamePath);
        curdescribeloc = this.Child<LocalizedLabel>(CurPath);
        nextskilldescribeloc = this.Child<LocalizedLabel>(NextPath);
        awardicon = this.Child(PricePath);
        // The price label is the icon's first child, so hiding awardicon hides the number too.
        consumenum = awardicon.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
        doneobj = this.Child(DonePath);
    }
}
