/*
 * Applies the sample state, then opens the banner with the level just written to the profile, 7,
 * so the two agree.
 */
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The banner of a level just passed.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_PromotedUI))]
public sealed class ScreenPreviewPromoted : IScreenPreviewSample
{
    public static void Open()
    {
        ScreenPreviewState.Apply();
        WindowManage.Manage.createWindow<TQ_PromotedUI>(WindowID.TQ_PromotedUI, window => window?.showPromoted(ScreenPreviewState.Level, null));
    }
}
