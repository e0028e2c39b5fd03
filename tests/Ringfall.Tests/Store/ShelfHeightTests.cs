/*
 * Opens the store at three screen heights and reads the shelf's height: 960 gives 630, while 1024
 * and 2048 both give ShortShelfHeight.
 */
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;
using Ringfall.Store;
using Ringfall.Tests.Screens;
using Ringfall.Windows;

namespace Ringfall.Tests.Store;

[Collection("World")]
public sealed class ShelfHeightTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(960, 630f)]
    [InlineData(1024, TQ_StoreUI.ShortShelfHeight)]
    [InlineData(2048, TQ_StoreUI.ShortShelfHeight)]
    public void OnAScreenOfATabletsHeightTheShelfIsShorter(int screenHeight, float shelfHeight)
    {
        // Set before the window is made, because the shelf is measured straight after with no
        // later resize.
        RenderRegistry.Current.ScreenHeight = screenHeight;
        var store = world.Window<TQ_StoreUI>(WindowID.TQ_StoreUI);
        Assert.Equal(shelfHeight, store.Transform.Find(TQ_StoreUI.ShelfPath)!.GetComponent<RectTransform>()!.SizeDelta.Y);
    }
}
