using Ringfall.Data;
using Ringfall.Rewards;

namespace Ringfall.Launch;

/// <summary>The hall with the online-package button on the right, counting down to the day's second package.</summary>
[ScreenPreviewSample(nameof(TQ_OnlinePackageManager))]
public sealed class ScreenPreviewOnlinePackage : IScreenPreviewSample
{
    public const int Package = 2;
    public const int SecondsLeft = 154;

    public static void Open()
    {
        ScreenPreviewHall.Open();
        var user = TQ_User.Mange;
        user._packageId = Package;
        user.PackageTime = DateTimeText.Write(user.Now().AddSeconds(SecondsLeft));
        var packages = TQ_OnlinePackageManager.Mnager;
        packages.init();
        packages.setshow(true, RectDir.Right);
    }
}
