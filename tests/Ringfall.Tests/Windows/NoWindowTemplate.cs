using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Tests.Windows;

/// <summary>A template under a window's path that carries no window component.</summary>
public sealed class NoWindowTemplate
{
    public const string Path = "GameWindow/TQ_OnlineGift";

    [Resource(Path)]
    public static GameObject Build() => new("NotAWindow");
}
