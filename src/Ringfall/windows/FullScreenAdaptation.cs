using Ringfall.Core;

namespace Ringfall.Windows;

/// <summary>Whether the screen needs the full-screen layout; nothing detects it on the desktop, so it stays false.</summary>
public sealed class FullScreenAdaptation : BaseManage<FullScreenAdaptation>
{
    public bool isFullScreen;
}
