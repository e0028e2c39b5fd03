using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Store;

/// <summary>
/// One cell of a store page: the good's picture, how it is obtained, whether it is owned or worn,
/// and the toggle that selects it. Selecting previews the good, equips it when owned, and starts
/// obtaining it when it is sold for gems or videos. Also carries the random pick's highlight.
/// </summary>
public sealed class ShopItem : Component
{
    public const string IconPath = "ItemBg/Unlock/Icon";
    public const string GetIconPath = "ItemBg/Gettype/Bg/Icon";
    public const string NoGetMaskPath = "ItemBg/NoGetMask";
    public const string DescribePath = "ItemBg/Gettype/Bg/DisText";
    public const string OtherGetPath = "ItemBg/OtherGet";
    public const string TogglePath = "ItemBg/Unlock/BallTg";
    public const string GettypePath = "ItemBg/Gettype";
    public const string IsGetPath = "ItemBg/IsGet";
    public const string RandomMaskPath = "ItemBg/RandomMask";
    public const string InUsePath = "ItemBg/InUse";

    public const string SkinIconPrefix = "Ball/Sprite/TQ_Ball_";
    public const string GemIcon = "Store/TQ_Icon1";
    public const string VideoIcon = "Store/TQ_Icon2";
    public const string LoginTerm = "Store_Adtip";
    public const string LevelTerm = "Store_Leveltip";
    public const string WatchFailedTerm = "Public_WatchTip";
    public const string FirstBuyKey = "firstBuySkin";
    public const float CellScale = 0.8f;
    public const float RandomCloseDelay = 1f;

    public const int LoginDays = 1;
    public const int Videos = 2;
    public const int Elsewhere = 3;
    public const int Gems = 4;

    /// <summary>Where the gems of a purchase leave from, in the counter's canvas space.</summary>
    public static readonly Vector2 PaymentStart = new(-55f, 60f);

    /// <summary>Every path below a cell that it looks up.</summary>
    public static readonly string[] ChildPaths =
    [
        IconPath, GetIconPath, NoGetMaskPath, DescribePath, OtherGetPath, TogglePath, GettypePath, IsGetPath,
        RandomMaskPath, InUsePath,
    ];

    private Image BallIcon = null!;
    private Image GetIcon = null!;
    private GameObject NoGetmask = null!;
    private Label GetDescribe = null!;
    private GameObject othergettext = null!;
    private LocalizedLabel othergetloc = null!;
    private Toggle tg = null!;
    private string resname = string.Empty;
    private GameObject getype = null!;
    private GameObject isget = null!;
    private GameObject randomobj = null!;
    private GameObject inUse = null!;
    private ShopData? curdata;
    private Action<int>? randomcallback;
    private Action<int, ShopItem>? buyupdatacallback;
    private Action<string>? watchfailedcallback;
    private int watchvediotimes;
    private bool bound;

    public ShopData? Record => curdata;

    public Toggle Selection => tg;

    public bool IsOwned => curdata?.isget == 1;

    /// <summary>The sprite path of a good's picture, by its type; empty for a type the store does not sell.</summary>
    public static string IconName(ShopData data)
    {
        var id = data.resource.ToString(CultureInfo.InvariantCulture);
        return data.type switch
        {
            StoreTab.SkinType => SkinIconPrefix + id,
            StoreTab.TrailType => "Ball/TrailSprite/TQ_TW" + id,
            StoreTab.ImprintType => "Ball/Imprint/TQ_Imprint_" + id,
            _ => string.Empty,
        };
    }

    /// <summary>Shows <paramref name="itemdata"/> in this cell; the page hears of purchases, the store of failed videos.</summary>
    public void showitem(ShopData itemdata, Action<int, ShopItem> _callback, Action<string> _watchfailedtip)
    {
        Bind();
        buyupdatacallback = _callback;
        watchfailedcallback = _watchfailedtip;
        curdata = itemdata;
        Transform.LocalScale = new Vector3(CellScale);

        var name = IconName(itemdata);
        if (name.Length > 0)
        {
            resname = name;
        }

        BallIcon.Sprite = Assets.Load<Sprite>(resname);
        var owned = itemdata.isget == 1 || Array.IndexOf(StoreTab.Owned(itemdata.type), itemdata.resource) >= 0;
        switch (itemdata.gettype)
        {
            case LoginDays:
                ShowOtherWay(LoginTerm, itemdata.ItemPrice);
                break;
            case Videos:
                var watched = TQ_User.Mange.WatchVedioSkinDic;
                if (!watched.TryGetValue(itemdata.id, out watchvediotimes))
                {
                    watched[itemdata.id] = 0;
                    watchvediotimes = 0;
                }

                ShowWay(VideoIcon, Numbers.Text(watchvediotimes) + "/" + Numbers.Text(itemdata.ItemPrice));
                break;
            case Elsewhere:
                ShowOtherWay(LevelTerm, itemdata.ItemPrice);
                break;
            case Gems:
                ShowWay(GemIcon, "x" + Numbers.Text(itemdata.ItemPrice));
                break;
            default:
                othergettext.SetActive(false);
                getype.SetActive(false);
                break;
        }

        if (owned)
        {
            itemdata.isget = 1;
        }

        tg.SetIsOnWithoutNotify(itemdata.isget == 1 && StoreTab.Equipped(itemdata.type) == itemdata.resource);
        UpdataItem(0);
    }

    /// <summary>Shows the owned or the unowned look, and whether the good is worn.</summary>
    public void UpdataItem(int gettype)
    {
        var owned = IsOwned;
        if (owned)
        {
            getype.SetActive(false);
            othergettext.SetActive(false);
        }

        isget.SetActive(owned);
        NoGetmask.SetActive(!owned);
        ShowWorn();
    }

    /// <summary>The cell's toggle: selecting previews, equips an owned good, and starts obtaining one for gems or videos.</summary>
    public void OnItemvalueChange(bool arg)
    {
        if (!arg || curdata is not { } data)
        {
            return;
        }

        if (StoreTab.Sells(data.type))
        {
            if (IsOwned)
            {
                Wear(data);
                TQ_User.Mange.DailyChangeSkinNum += 1;
            }

            EventManage.Manage.InvokeEvent(StoreTab.PreviewEvent(data.type), BoxedInt.Of(data.resource));
        }

        if (IsOwned)
        {
            GA_Ctrl.click_SkinUse(data.resource);
            return;
        }

        switch (data.gettype)
        {
            case Gems:
                WindowManage.Manage.createWindow<TQ_ShopItemUI>(WindowID.TQ_ShopItemUI, window => window?.Show(data, Callback_Buy));
                break;
            case Videos:
                ADManager.Manage.ShowRewardVideoAd(onResulit_Video);
                break;
        }
    }

    /// <summary>Completes obtaining the good: pays for it when it is sold for gems, then owns, wears and counts it.</summary>
    public void Callback_Buy(bool result, int gettype)
    {
        if (!result || curdata is not { } data || IsOwned)
        {
            return;
        }

        var store = Engine.World.Current.Store;
        if (!store.HasKey(FirstBuyKey))
        {
            GA_Ctrl.firstBuySkin((int)(Engine.Timing.Time.RealtimeSinceStartup - TQ_GameManage.firstStarGame), data.type);
            store.SetInt(FirstBuyKey, 1);
        }

        if (gettype == Gems)
        {
            TQ_GemManage.Instance.onGemChange(-data.ItemPrice, PaymentStart, 0);
            GA_Ctrl.click_SkinBuy(data.resource, true);
            GA_Ctrl.Gemconsume("storeconsum" + Numbers.Text(data.type), TQ_User.Mange._gem);
        }

        data.isget = 1;
        UpdataItem(gettype);
        buyupdatacallback?.Invoke(data.type, this);
        StoreTab.Add(data.type, data.resource);
        Wear(data);
        if (data.type == StoreTab.SkinType)
        {
            TQ_User.Mange.DailyChangeSkinNum += 1;
        }

        ShowWorn();
    }

    /// <summary>Shows or hides the random pick's highlight; the last one closes itself a second later and selects this cell.</summary>
    public void Random_item(bool isshow, bool Iszero, Action<int>? _callback)
    {
        randomobj.SetActive(isshow);
        randomcallback ??= _callback;
        if (Iszero)
        {
            Invoke(nameof(Invke_CloseRandom), RandomCloseDelay);
        }
    }

    public void Invke_CloseRandom()
    {
        randomobj.SetActive(false);
        tg.IsOn = true;
        if (curdata != null)
        {
            randomcallback?.Invoke(curdata.resource);
        }
    }

    // A video watched counts towards the good; the last one needed gives it.
    private void onResulit_Video(string result)
    {
        if (curdata is not { } data || IsOwned)
        {
            return;
        }

        if (result != "True")
        {
            watchfailedcallback?.Invoke(WatchFailedTerm);
            return;
        }

        watchvediotimes++;
        TQ_User.Mange.UpdateWatchVediotime(data.id, watchvediotimes);
        GetDescribe.Text = Numbers.Text(watchvediotimes) + "/" + Numbers.Text(data.ItemPrice);
        if (watchvediotimes >= data.ItemPrice)
        {
            Callback_Buy(true, Videos);
        }
    }

    private static void Wear(ShopData data)
    {
        StoreTab.Equip(data.type, data.resource);
        EventManage.Manage.InvokeEvent(StoreTab.EquipEvent(data.type), BoxedInt.Of(data.resource));
    }

    // Goods given elsewhere say where: on a day of logging in, or by a level (the level that drops them).
    private void ShowOtherWay(string term, int number)
    {
        othergetloc.SetTerm(term, number);
        getype.SetActive(false);
        othergettext.SetActive(true);
    }

    private void ShowWay(string icon, string text)
    {
        GetIcon.Sprite = Assets.Load<Sprite>(icon);
        getype.SetActive(true);
        GetDescribe.Text = text;
        othergettext.SetActive(false);
    }

    private void ShowWorn() => inUse.SetActive(IsOwned && curdata != null && StoreTab.Equipped(curdata.type) == curdata.resource);

    // Wearing another good of the same type takes the mark off this one.
    private void OnWorn(int type, object? payload)
    {
        if (curdata?.type == type && GameObject.ActiveInHierarchy)
        {
            inUse.SetActive(IsOwned && payload is int id && id == curdata.resource);
        }
    }

    // A copy of a shown cell is bound again: what it copied belongs to the cell it was copied from.
    protected override void Awake()
    {
        bound = false;
        randomcallback = null;
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        BallIcon = this.Child<Image>(IconPath);
        GetIcon = this.Child<Image>(GetIconPath);
        NoGetmask = this.Child(NoGetMaskPath);
        GetDescribe = this.Child<Label>(DescribePath);
        othergettext = this.Child(OtherGetPath);
        othergetloc = this.Child<LocalizedLabel>(OtherGetPath);
        tg = this.Child<Toggle>(TogglePath);
        getype = this.Child(GettypePath);
        isget = this.Child(IsGetPath);
        randomobj = this.Child(RandomMaskPath);
        inUse = this.Child(InUsePath);

        // A cell copied from a shown one comes with that cell's listener and outside its group.
        tg.Group = GetComponentInParent<ToggleGroup>(true);
        tg.OnValueChanged.RemoveAllListeners();
        tg.OnValueChanged.AddListener(OnItemvalueChange);
        var events = EventManage.Manage;
        foreach (var type in new[] { StoreTab.SkinType, StoreTab.TrailType, StoreTab.ImprintType })
        {
            events.AddEventListener(StoreTab.EquipEvent(type), payload => OnWorn(type, payload));
        }
    }
}
