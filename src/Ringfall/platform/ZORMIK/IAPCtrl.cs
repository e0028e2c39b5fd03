using Ringfall.Engine.Scene;

namespace Ringfall.Platform.ZORMIK;

/// <summary>The purchase hook. No store sells anything in this build: nothing is bought and the result is never called.</summary>
public sealed class IAPCtrl : Component
{
    public static void BuyProduct(string productId, Action<string>? iapResult)
    {
    }
}
