using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.Store;
using Ringfall.Store;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>
/// The store over the sample state: a few goods owned and worn, some affordable with the sample's
/// gems and some not, the preview ball bouncing; and the purchase window over it for one of them.
/// </summary>
public static partial class ScreenPreview
{
    /// <summary>A good the sample's gems can pay for.</summary>
    public const int SampleOfferId = 13;

    private static void OpenTQ_StoreUI() => OpenStore();

    private static void OpenTQ_ShopItemUI()
    {
        OpenStore();
        var offer = DataManage.Manage.getTable<ShopData>()?.getData(SampleOfferId);
        if (offer != null)
        {
            WindowManage.Manage.createWindow<TQ_ShopItemUI>(WindowID.TQ_ShopItemUI, window => window?.Show(offer, (_, _) => { }));
        }
    }

    private static void OpenStore()
    {
        var user = TQ_User.Mange;
        user.skins = "3001+3002+3003+3007";
        user.trailings = "3001+3002+3004";
        user.imprints = "3001+3003";
        user._useSkin = 3002;
        user._useTrailings = 3004;
        user._useImprints = 3003;
        PhysicsWorld.Current.Gravity = new Vector3(0f, TQ_BallManage.Gravity, 0f);
        Lifetime.Instantiate(Assets.Load<GameObject>(ShowStorePlay.Path)!);
        WindowManage.Manage.createWindow<TQ_StoreUI>(WindowID.TQ_StoreUI, window => window?.show(StoreTab.Skins, null));
    }
}
