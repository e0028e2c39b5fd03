/*
 * Builds and drives the store window. The init method binds the child objects and sorts the
 * sellable records by tab, so it has to run before show. Choosing a tab, by toggle or arrow, ends
 * in OnValueChange, which rebuilds the pages from changenum, the tab index the methods share.
 * Pages hand owned goods back through CallBack_RandomList into per-tab pools; the Random routine
 * draws from these, and its last draw reaches CallBack_RandomId to be equipped. While isRandomIng
 * is set, a second pick and closing are both refused.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Store;

/// <summary>
/// The store: three tabs (trails, skins, imprints), the goods of the current tab in one page per
/// quality, the preview ball above them, and a random button that wears one of the tab's owned
/// goods after a short highlight run. Closing brings back the screen that opened it.
/// </summary>
public sealed class TQ_StoreUI : GameWindow
{
    public const string BackPath = "BackBtn";
    public const string ShelfPath = "Scroll View";
    public const string TipPath = "FailedTips";
    public const string MaskPath = "Mask";
    public const string RandomPath = "RandomBtn";
    public const string ContentPath = "Scroll View/Viewport/Content";
    public const string TabsPath = "TgGroup";
    public const string LeftPath = "BtnCtrl/Left";
    public const string RightPath = "BtnCtrl/Right";
    public const string PreviewPath = "Preview/View";
    public const string StillPath = "Preview/Still";
    public const string OpenClip = "Store";
    public const string TipClip = "Failedtips";
    public const string FirstViewKey = "fastoreview";
    public const int Qualities = 6;
    public const int RandomPasses = 5;
    public const float RandomShowSeconds = 0.5f;
    public const float RandomGapSeconds = 0.3f;
    public const float ShortShelfY = -140f;
    public const float ShortShelfHeight = 520f;

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths =
    [
        BackPath, ShelfPath, TipPath, MaskPath, RandomPath, ContentPath, ContentPath + "/0", TabsPath, LeftPath, RightPath,
        TabsPath + "/0", TabsPath + "/1", TabsPath + "/2", PreviewPath, StillPath,
    ];

    private readonly Dictionary<int, List<ShopData>> shopdic = [];
    /// <summary>
    /// Indexed by tab and made on the first hand-over. Switching tabs does not empty a pool, so it
    /// keeps growing while the window object lives.
    /// </summary>
    private readonly List<ShopItem>?[] pools = new List<ShopItem>?[StoreTab.Count];
    private RectTransform Commodityshelf = null!;
    private Animation anim = null!;
    private LocalizedLabel watchfailedtxt = null!;
    private bool _isRandomIng;
    private GameObject mask = null!;
    private GameObject pageitem = null!;
    private Transform pagecontent = null!;
    /// <summary>
    /// Doubles as the index into tgall and the key into shopdic, so it has to stay between 0 and
    /// StoreTab.Count - 1.
    /// </summary>
    private int changenum;
    private Toggle[] tgall = [];
    private Action? Returncallback;
    private RawImage previewView = null!;
    private Engine.UI.Image still = null!;

    public override string? EscapePath => BackPath;

    public int CurrentTab => changenum;

    public bool isRandomIng
    {
        get => _isRandomIng;
        set
        {
            // The mask object follows the flag, so the two cannot drift apart as long as changes
            // go through this property. It needs init to have run, because mask is null until
            // then.
            _isRandomIng = value;
            mask.SetActive(value);
        }
    }

    /// <summary>The random pool of <paramref name="tab"/>: owned goods shown so far, each as often as it was handed over.</summary>
    public IReadOnlyList<ShopItem> Pool(int tab) => pools[tab] ?? [];

    /// <summary>The pages shown for the current tab, in order.</summary>
    public IEnumerable<PageItem> Pages
    {
        get
        {
            for (var i = 0; i < pagecontent.ChildCount; i++)
            {
                var page = pagecontent.GetChild(i).GameObject;
                // Hidden children are placeholders for qualities the current tab lacks, so they
                // are skipped.
                if (page.ActiveSelf)
                {
                    yield return page.GetComponent<PageItem>()!;
                }
            }
        }
    }

    public override void init()
    {
        this.Child<Button>(BackPath).OnClick.AddListener(btnCallBack_Back);
        Commodityshelf = this.Child<RectTransform>(ShelfPath);
        anim = GetComponent<Animation>()!;
        watchfailedtxt = this.Child<LocalizedLabel>(TipPath);
        mask = this.Child(MaskPath);
        this.Child<Button>(RandomPath).OnClick.AddListener(Callback_RandomShopitem);
        pagecontent = this.Child(ContentPath).Transform;
        previewView = this.Child<RawImage>(PreviewPath);
        still = this.Child<Engine.UI.Image>(StillPath);
        // The first child serves both as the page for quality 0 and as the pattern OnValueChange
        // copies further pages from. The PageItem is added here once, so the copies bring their
        // own.
        pageitem = pagecontent.GetChild(0).GameObject;
        pageitem.AddComponent<PageItem>();
        this.Child<Button>(LeftPath).OnClick.AddListener(Callback_Leftbtn);
        this.Child<Button>(RightPath).OnClick.AddListener(Callback_rightbtn);
        var tabs = this.Child(TabsPath).Transform;
        tgall = new Toggle[tabs.ChildCount];
        for (var i = 0; i < tabs.ChildCount; i++)
        {
            var toggle = tabs.GetChild(i).GetComponent<Toggle>()!;
            // The tab number comes from the toggle's name, while tgall is filled by child
            // position. Other methods use changenum as an index into tgall, so the toggle named
            // "0" must be the first child, "1" the second, and so on.
            var tab = int.Parse(toggle.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
            toggle.OnValueChanged.AddListener(on =>
            {
                // A toggle being switched off is ignored; the one switched on sets the tab before
                // the rebuild reads it.
                if (on)
                {
                    changenum = tab;
                    OnValueChange(tab);
                }
            });
            tgall[i] = toggle;
        }

        var table = DataManage.Manage.getTable<ShopData>();
        for (var tab = 0; tab < StoreTab.Count; tab++)
        {
            // Every tab gets a list, even an empty one, so OnValueChange can index shopdic without
            // a check when the table is missing or sells nothing for that tab.
            shopdic[tab] = [];
        }

        foreach (var record in table?.table.Values ?? Enumerable.Empty<ShopData>())
        {
            if (StoreTab.Sells(record.type))
            {
                shopdic[StoreTab.OfType(record.type)].Add(record);
            }
        }

        ADManager.Manage.HideBannerAd();
        if (Screen.Height is 1024 or 2048 or 4096)
        {
            Commodityshelf.AnchoredPosition = Commodityshelf.AnchoredPosition with { Y = ShortShelfY };
            Commodityshelf.SizeDelta = Commodityshelf.SizeDelta with { Y = ShortShelfHeight };
        }
    }

    /// <summary>Opens the store on <paramref name="storetype"/>; a given return action runs once it has closed.</summary>
    public void show(int storetype, Action? _returncallback)
    {
        ADManager.Manage.HideBannerAd();
        FirstArrival.Report(FirstViewKey);
        // Passing null keeps the action given at an earlier opening instead of clearing it.
        Returncallback = _returncallback ?? Returncallback;
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        // Activating the object triggers GameWindow.OnEnable, which resets the once-per-opening
        // claim that the back button uses.
        GameObject.SetActive(true);
        watchfailedtxt.GameObject.SetActive(false);
        ShowPreview();
        anim.Play(OpenClip);
        // An out-of-range tab is clamped, so 7 with three toggles selects the last one. The
        // toggle's listener is what moves changenum; the call below then rebuilds the pages from
        // changenum and does not read its argument.
        tgall[Math.Clamp(storetype, 0, tgall.Length - 1)].IsOn = true;
        OnValueChange(storetype);
    }

    /// <summary>Rebuilds the pages of the current tab.</summary>
    public void OnValueChange(int num)
    {
        for (var i = 0; i < tgall.Length; i++)
        {
            tgall[i].Interactable = true;
            // Set without notifying, since the toggle listener calls this method and would
            // otherwise enter it again.
            tgall[i].SetIsOnWithoutNotify(i == changenum);
        }

        tgall[changenum].Interactable = false;
        var items = shopdic[changenum];
        var owned = StoreTab.Owned(StoreTab.TypeOf(changenum));
        var byQuality = new List<ShopData>[Qualities];
        foreach (var record in items)
        {
            if (Array.IndexOf(owned, record.resource) >= 0)
            {
                // This marks the shared table record itself, so the mark outlasts this rebuild and
                // is what the owned count further down reads.
                record.isget = 1;
            }

            // A record with a quality outside 0 to 5 gets no page.
            if (record.quality is >= 0 and < Qualities)
            {
                (byQuality[record.quality] ??= []).Add(record);
            }
        }

        // Running height of the visible pages. With heights of 300 for quality 0 and 200 for
        // quality 2, and quality 1 absent, the pages sit at y 0 and -300 and the content becomes
        // 500 high.
        var top = 0f;
        for (var k = 0; k < Qualities; k++)
        {
            if (byQuality[k] is not { } quality)
            {
                if (k < pagecontent.ChildCount)
                {
                    pagecontent.GetChild(k).GameObject.SetActive(false);
                }

                continue;
            }

            // Page k sits at index k, so a page keeps to one quality across tabs.
            while (pagecontent.ChildCount <= k)
            {
                // Copies start hidden because the loop may have to fill gaps: if only page 0
                // exists and quality 3 comes next, children 1 to 3 are made and just the last is
                // shown.
                Lifetime.Instantiate(pageitem, pagecontent, false).SetActive(false);
            }

            var go = pagecontent.GetChild(k).GameObject;
            go.SetActive(true);
            var page = go.GetComponent<PageItem>()!;
            page.init(quality, k);
            page.showitem(quality.Count(r => r.isget == 1), CallBack_RandomList, WatchvedioTip);
            // The height is read after the page has been filled, so a size set during filling is
            // counted.
            var rect = go.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2(0f, -top);
            top += rect.SizeDelta.Y;
        }

        // Fits the scroll content to the stacked pages and returns it to the top, so a scroll
        // offset from the previous tab does not carry over.
        var content = pagecontent.GetComponent<RectTransform>()!;
        content.SizeDelta = content.SizeDelta with { Y = top };
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
    }

    /// <summary>
    /// Stops at the ends rather than wrapping: on tab 0 this gives max(-1, 0) = 0.
    /// </summary>
    public void Callback_Leftbtn() => TurnTo(Math.Max(changenum - 1, 0));

    public void Callback_rightbtn() => TurnTo(Math.Min(changenum + 1, StoreTab.Count - 1));

    /// <summary>Adds the owned goods a page hands over to the pools of their tabs.</summary>
    public void CallBack_RandomList(Dictionary<int, List<ShopItem>> shopdata)
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        for (var tab = 0; tab < StoreTab.Count; tab++)
        {
            if (shopdata.TryGetValue(tab, out var list))
            {
                (pools[tab] ??= []).AddRange(list);
            }
        }
    }

    /// <summary>The random pick ended on <paramref name="id"/>: the current tab wears it.</summary>
    public void CallBack_RandomId(int id)
    {
        // Uses the tab current at the end of the run, not the one the routine started with, so the
        // tab must not change while a pick is running.
        var type = StoreTab.TypeOf(changenum);
        StoreTab.Equip(type, id);
        var events = EventManage.Manage;
        events.InvokeEvent(StoreTab.PreviewEvent(type), BoxedInt.Of(id));
        events.InvokeEvent(StoreTab.EquipEvent(type), BoxedInt.Of(id));
        // Ends the pick: the Random routine does not clear the flag itself, so without this the
        // mask would stay up and the back button would keep refusing.
        isRandomIng = false;
    }

    public void Callback_RandomShopitem()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);

        // With nothing owned shown yet there is nothing to pick, and the store stays as it is.
        if (isRandomIng || Pool(changenum).Count == 0)
        {
            return;
        }

        isRandomIng = true;
        StartRoutine(Random(changenum));
    }

    /// <summary>Shows <paramref name="loctype"/> on the tip line until its clip has played.</summary>
    public void WatchvedioTip(string loctype)
    {
        watchfailedtxt.SetTerm(loctype);
        watchfailedtxt.GameObject.SetActive(true);
        // The tip shares one Animation with the opening clip, and playFinishAnimation stops
        // whatever is playing. A second tip therefore restarts the clip, and the label stays until
        // it ends.
        playFinishAnimation(anim, TipClip, () => watchfailedtxt.GameObject.SetActive(false), -1f);
    }

    public void btnCallBack_Back()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        watchfailedtxt.GameObject.SetActive(false);
        // The running pick is tested first, so a press refused for that reason does not use up the
        // opening's single TryAct claim. Once claimed, further presses during the closing clip do
        // nothing.
        if (isRandomIng || !TryAct())
        {
            return;
        }

        playFinishAnimation(anim, OpenClip, Closed, -1f);
    }

    /// <summary>
    /// Runs when the reversed clip has finished. A stored return action takes precedence; the hall
    /// event is raised just when there is none and the game is in the hall.
    /// </summary>
    private void Closed()
    {
        WindowManage.Manage.onReturnToThePreviousLayer();
        colse();
        ADManager.Manage.ShowBannerAd();
        var events = EventManage.Manage;
        events.InvokeEvent(EventKey.UpdataStoreState, BoxedInt.Of(0));
        if (Returncallback != null)
        {
            Returncallback();
        }
        else if (TQ_GameManage.Interface?.CurrentGameState == GameState.InHall)
        {
            events.InvokeEvent(EventKey.ReturnToTheHall, null);
        }
    }

    // Opened without the preview stage (from the achievements), the window shows the worn ball still.
    private void ShowPreview()
    {
        var live = false;
        foreach (var camera in RenderRegistry.Current.Cameras)
        {
            // The preview counts as live if some camera renders into its texture. The null test
            // keeps a camera without a target from matching a preview without a texture.
            live |= camera.TargetTexture != null && camera.TargetTexture == previewView.Texture;
        }

        previewView.GameObject.SetActive(live);
        still.GameObject.SetActive(!live);
        if (!live)
        {
            still.Sprite = Assets.Load<Sprite>(ShopItem.SkinIconPrefix + Numbers.Text(TQ_User.Mange._useSkin));
        }
    }

    private void TurnTo(int tab)
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        changenum = tab;
        // The rebuild comes from the toggle's listener; nothing here calls OnValueChange directly.
        tgall[changenum].IsOn = true;
    }

    /// <summary>
    /// Needs a non-empty pool, which Callback_RandomShopitem checks before starting it. Each pass
    /// draws independently, so an item can light up twice in a row, and the fifth draw is the
    /// winner. A pass takes 0.5 + 0.3 seconds, so the winner is announced after about 4 × 0.8 + 0.5
    /// = 3.7 seconds.
    /// </summary>
    private IEnumerator Random(int tab)
    {
        var pool = Pool(tab);
        for (var pass = 1; pass <= RandomPasses; pass++)
        {
            var picked = pool[GameRandom.Range(0, pool.Count)];
            picked.Random_item(true, false, null);
            yield return new WaitForSeconds(RandomShowSeconds);
            picked.Random_item(false, false, null);
            if (pass == RandomPasses)
            {
                // Only the last pass hands over the callback, so the earlier highlights equip
                // nothing.
                picked.Random_item(true, true, CallBack_RandomId);
            }

            yield return new WaitForSeconds(RandomGapSeconds);
        }
    }
}
