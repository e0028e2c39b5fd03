/*
 * Applies the sample state, then opens the unlock window for skin 3003; the skin is only passed to
 * the window, not added to the profile here.
 */
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The ball the second level gives, with its message.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_SkinUnlockUI))]
public sealed class ScreenPreviewSkinUnlock : IScreenPreviewSample
{
    public const int Skin = 3003;
    public const string Message = "Drop_Skin_Mint";

    public static void Open()
    {
        ScreenPreviewState.Apply();
        WindowManage.Manage.createWindow<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI, window => window?.show(Skin, Message, null));
    }
}
