using Ringfall.Data;
using Ringfall.Store;
using Ringfall.Tests.Screens;
using Ringfall.Windows;

namespace Ringfall.Tests.Store;

/// <summary>
/// The screens' game process with the store window made: open it on a tab, find the cell of a good
/// by its table id, select it as a click would, and press the buttons of the purchase window.
/// </summary>
internal sealed class StoreStage : IDisposable
{
    public StoreStage()
    {
        World = new ScreenWorld();
        Store = World.Window<TQ_StoreUI>(WindowID.TQ_StoreUI);
    }

    public ScreenWorld World { get; }

    public TQ_StoreUI Store { get; }

    public TQ_User User => World.User;

    public TQ_ShopItemUI Purchase => World.Window<TQ_ShopItemUI>(WindowID.TQ_ShopItemUI);

    public static ShopData Good(int id) => DataManage.Manage.getTable<ShopData>()!.getData(id)!;

    public TQ_StoreUI Open(int tab)
    {
        Store.show(tab, null);
        World.Host.Step();
        return Store;
    }

    /// <summary>The cell showing good <paramref name="id"/> on the current tab.</summary>
    public ShopItem Cell(int id) => Store.Pages.SelectMany(p => p.Cells).Single(c => c.Record?.id == id);

    /// <summary>Selects the cell of good <paramref name="id"/>, as a click on an unselected cell does.</summary>
    public ShopItem Select(int id)
    {
        var cell = Cell(id);
        cell.Selection.IsOn = true;
        World.Host.Step();
        return cell;
    }

    public void Dispose() => World.Dispose();
}
