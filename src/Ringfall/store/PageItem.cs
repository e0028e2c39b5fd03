using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Screens;

namespace Ringfall.Store;

/// <summary>
/// One page of the store: the goods of one quality of the current tab in rows of four, under the
/// quality's title and the count of goods owned out of all. Cells are made as needed and re-used;
/// surplus ones are hidden.
/// </summary>
public sealed class PageItem : Component
{
    public const string QualityPath = "Quality";
    public const string NumdesPath = "Numdes";
    public const string PagingPath = "Paging";
    public const string BackgroundPrefix = "Store/TQ_Shoppage";
    public const int PerRow = 4;
    public const float Width = 720f;
    public const float FirstRowHeight = 230f;
    public const float RowHeight = 170f;
    public const float ColumnWidth = 170f;
    public const float HeaderHeight = 60f;

    /// <summary>Every path below a page that it looks up.</summary>
    public static readonly string[] ChildPaths = [QualityPath, NumdesPath, PagingPath, PagingPath + "/0"];

    private static readonly string[] titles = ["Store_ordinary", "Store_excellent", "Store_rare", "Store_epic", "Store_Legend"];

    private Image showbg = null!;
    private LocalizedLabel typetitleloc = null!;
    private Label numtitle = null!;
    private GameObject item = null!;
    private int itemnum;
    private RectTransform rect = null!;
    private Transform content = null!;
    private List<ShopData> typeshop = [];
    private int useskinnum;
    private Action<Dictionary<int, List<ShopItem>>>? callback;
    private Dictionary<int, List<ShopItem>>? itemdic;
    private bool bound;

    public int OwnedCount => useskinnum;

    public int ItemCount => itemnum;

    /// <summary>The page's height for <paramref name="items"/> goods: one row is 230 high and every further row adds 170.</summary>
    public static float HeightFor(int items) => FirstRowHeight + (RowHeight * (Math.Max(1, (items + PerRow - 1) / PerRow) - 1));

    /// <summary>The title term of a quality; a quality beyond the table takes the last title.</summary>
    public static string TitleOf(int quality) => titles[Math.Clamp(quality, 0, titles.Length - 1)];

    /// <summary>The cells shown, in order.</summary>
    public IEnumerable<ShopItem> Cells
    {
        get
        {
            for (var i = 0; i < content.ChildCount && i < itemnum; i++)
            {
                yield return content.GetChild(i).GetComponent<ShopItem>()!;
            }
        }
    }

    // A copy of a shown page is bound again and keeps its own owned lists.
    protected override void Awake()
    {
        bound = false;
        itemdic = null;
    }

    public void init(List<ShopData> data, int qualitytype)
    {
        if (!bound)
        {
            bound = true;
            showbg = GetComponent<Image>()!;
            typetitleloc = this.Child<LocalizedLabel>(QualityPath);
            numtitle = this.Child<Label>(NumdesPath);
            content = this.Child(PagingPath).Transform;
            item = content.GetChild(0).GameObject;
            if (item.GetComponent<ShopItem>() == null)
            {
                item.AddComponent<ShopItem>();
            }
            rect = GetComponent<RectTransform>()!;
        }

        // Set on every showing: a page object may hold another quality than the one it was made for.
        showbg.Sprite = Assets.Load<Sprite>(BackgroundPrefix + qualitytype.ToString(CultureInfo.InvariantCulture));
        itemnum = data.Count;
        rect.SizeDelta = new Vector2(Width, HeightFor(itemnum));
        typeshop = data;
        typetitleloc.SetTerm(TitleOf(qualitytype));
    }

    public void showitem(int isgetnum, Action<Dictionary<int, List<ShopItem>>> _callback, Action<string> watchfailedtip)
    {
        useskinnum = isgetnum;
        ShowCount();
        callback ??= _callback;
        itemdic ??= [];
        if (itemnum == 0)
        {
            return;
        }

        var tab = StoreTab.OfType(typeshop[0].type);
        var owned = new List<ShopItem>();
        itemdic[tab] = owned;
        for (var i = 0; i < Math.Max(itemnum, content.ChildCount); i++)
        {
            if (i >= itemnum)
            {
                content.GetChild(i).GameObject.SetActive(false);
                continue;
            }

            var cell = i < content.ChildCount ? content.GetChild(i).GameObject : Lifetime.Instantiate(item, content, false);
            Place(cell, i);
            cell.SetActive(true);
            var shopItem = cell.GetComponent<ShopItem>()!;
            shopItem.showitem(typeshop[i], CallBack_Update, watchfailedtip);
            if (typeshop[i].isget == 1 && StoreTab.OfType(typeshop[i].type) == tab)
            {
                owned.Add(shopItem);
            }
        }

        if (owned.Count > 0)
        {
            callback!(itemdic);
        }
    }

    /// <summary>A good of this page was obtained: one more owned, and it joins the random pool.</summary>
    public void CallBack_Update(int type, ShopItem itemdata)
    {
        useskinnum += 1;
        ShowCount();
        itemdic![StoreTab.OfType(type)] = [itemdata];
        callback?.Invoke(itemdic);
    }

    private void ShowCount() => numtitle.Text = Numbers.Text(useskinnum) + "/" + Numbers.Text(itemnum);

    // Four to a row under the title, left to right, top to bottom.
    private static void Place(GameObject cell, int index)
    {
        var at = cell.GetComponent<RectTransform>()!;
        var column = index % PerRow;
        var row = index / PerRow;
        at.AnchoredPosition = new Vector2((column - ((PerRow - 1) / 2f)) * ColumnWidth, -HeaderHeight - (RowHeight / 2f) - (row * RowHeight));
    }
}
