/*
 * Builds the store shelf's node tree in one pass from the top down. Build makes the scroll view,
 * viewport and content, then calls Page for the page named "0", which calls Cell for the cell
 * named "0". Several node names and sizes come from PageItem's constants, so the tree has to stay
 * in step with that class. Siblings are created back to front, which makes the order of calls in
 * Cell part of the look.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Resources.Store;
using Ringfall.Store;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Art;

/// <summary>
/// The store's shelf: a scroll view whose content holds one page template ("Quality", "Numdes",
/// "Paging" with one cell template), and the cell: the good's picture over a card, the selection
/// ring, the price or the way to get it, the owned tick, the worn tag and the random highlight.
/// </summary>
public static class StoreShelf
{
    /// <summary>
    /// The frames in Cell are sized from this: 208 for the selection ring, 184 for the shade and
    /// 220 for the random highlight.
    /// </summary>
    public const float CellSize = 200f;

    private static readonly Color Shade = new(0.2f, 0.22f, 0.36f, 0.38f);

    public static void Build(Transform window, Vector2 position, Vector2 size)
    {
        var shelf = UiBuilder.Node("Scroll View", window, position, size);
        var scroll = shelf.Add<ScrollView>();
        var viewport = UiBuilder.Fill("Viewport", shelf.Transform);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Node("Content", viewport.Transform, Vector2.Zero, new Vector2(PageItem.Width, PageItem.FirstRowHeight));
        // Anchors and pivot all sit at the top centre, so added height extends the content
        // downward and the first page keeps its place.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        // The group lives on the content, above the pages, and accepts having no toggle on.
        content.GameObject.AddComponent<ToggleGroup>().AllowSwitchOff = true;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        Page(content.Transform);
    }

    private static void Page(Transform content)
    {
        var page = UiBuilder.Node("0", content, Vector2.Zero, new Vector2(PageItem.Width, PageItem.FirstRowHeight));
        page.AnchorMin = page.AnchorMax = page.Pivot = new Vector2(0.5f, 1f);
        var card = page.Add<Image>();
        // Index 0 is used for both the card sprite and the title below.
        card.Sprite = Sprite(StoreSprites.PagePrefix + "0");
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        var title = Term(PageItem.QualityPath, page.Transform, new Vector2(-150f, -36f), new Vector2(360f, 52f), 32f, Color.White, PageItem.TitleOf(0), TextAnchor.MiddleLeft);
        Top(title.GetComponent<RectTransform>()!);
        var count = Text(PageItem.NumdesPath, page.Transform, new Vector2(230f, -36f), new Vector2(180f, 52f), 32f, Color.White, TextAnchor.MiddleRight);
        count.Wrap = false;
        Top(count.RectTransform);
        // Paging has no height and sits on the page's top edge, so cell offsets count down from
        // there.
        var paging = UiBuilder.Node(PageItem.PagingPath, page.Transform, Vector2.Zero, new Vector2(PageItem.Width, 0f));
        Top(paging);
        Cell(paging.Transform);
    }

    private static void Cell(Transform paging)
    {
        // Half a row below the header puts the cell's centre in the middle of the first row.
        var cell = UiBuilder.Node("0", paging, new Vector2(0f, -PageItem.HeaderHeight - (PageItem.RowHeight / 2f)), new Vector2(CellSize, CellSize));
        cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
        var bg = Panel("ItemBg", cell.Transform, Vector2.Zero, Vector2.Zero, Palette.Card);
        bg.RaycastTarget = false;
        // The panel is created with zero size and gets its real extent only from this stretch.
        bg.RectTransform.Stretch();
        var back = bg.Transform;

        var unlock = UiBuilder.Fill("Unlock", back);
        var toggle = UiBuilder.Fill("BallTg", unlock.Transform);
        var hit = toggle.Add<Image>();
        hit.Sprite = Sprite("UI/white");
        // Fully transparent, yet it fills the cell, so the toggle has a pressable area without
        // hiding the card.
        hit.Color = Color.White.WithAlpha(0f);
        var ring = Icon("Ring", toggle.Transform, Vector2.Zero, CellSize + 8f, StoreSprites.Frame, Palette.Blue);
        ring.Type = ImageType.Sliced;
        ring.PreserveAspect = false;
        // As the toggle's checkmark, the ring follows its on state; it reaches 4 beyond the cell
        // on each side.
        toggle.Add<Toggle>().Checkmark = ring;
        Icon("Icon", unlock.Transform, new Vector2(0f, 26f), 132f, "UI/circle", Color.White);

        var shade = Icon("NoGetMask", back, Vector2.Zero, CellSize - 16f, "UI/panel", Shade);
        shade.Type = ImageType.Sliced;
        shade.PreserveAspect = false;
        // The lock is a child of the shade, so hiding the shade hides both.
        Icon("Lock", shade.Transform, new Vector2(62f, 62f), 40f, "UI/lock", Color.White);

        // Gettype, OtherGet and InUse share the strip along the cell's bottom, at y -72, -58 and
        // -72, and overlap when shown together. Cell itself switches off only RandomMask.
        var way = UiBuilder.Node("Gettype", back, new Vector2(0f, -72f), new Vector2(170f, 50f));
        var pill = Panel("Bg", way.Transform, Vector2.Zero, new Vector2(170f, 50f), Palette.Ink.WithAlpha(0.82f));
        pill.RaycastTarget = false;
        Icon("Icon", pill.Transform, new Vector2(-56f, 0f), 40f, StoreSprites.GemIcon, Color.White);
        Text("DisText", pill.Transform, new Vector2(18f, 2f), new Vector2(112f, 44f), 30f, Color.White).Wrap = false;

        var other = Term("OtherGet", back, new Vector2(0f, -58f), new Vector2(184f, 54f), 21f, Palette.Ink, ShopItem.LoginTerm);
        other.GetComponent<Label>()!.Wrap = true;

        // Shares the top right corner with the lock: this spans 49 to 95 on each axis, the lock 42
        // to 82.
        var owned = Icon("IsGet", back, new Vector2(72f, 72f), 46f, "UI/circle", Palette.Green);
        var tick = UiBuilder.Fill("Tick", owned.Transform).Add<Image>();
        tick.Sprite = BonusMarks.Tick;
        tick.RaycastTarget = false;

        var worn = Panel("InUse", back, new Vector2(0f, -72f), new Vector2(150f, 46f), Palette.Green);
        worn.RaycastTarget = false;
        Term("Text", worn.Transform, new Vector2(0f, 2f), new Vector2(136f, 40f), 26f, Color.White, "Store_InUse").GetComponent<Label>()!.Wrap = false;

        // Created last to lie over the rest, and 10 wider than the cell on each side, which leaves
        // it outside the selection ring.
        var random = Icon("RandomMask", back, Vector2.Zero, CellSize + 20f, StoreSprites.Frame, Palette.Gold);
        random.Type = ImageType.Sliced;
        random.PreserveAspect = false;
        random.GameObject.SetActive(false);
    }

    /// <summary>
    /// Pins both anchors to the parent's top centre, so a y of -36 is measured from the top edge.
    /// The pivot is left alone, unlike for the page and content.
    /// </summary>
    private static void Top(RectTransform rect)
    {
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
    }
}
