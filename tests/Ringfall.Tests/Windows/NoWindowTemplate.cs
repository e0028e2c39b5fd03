using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Tests.Windows;

/// <summary>A template under a window's path that carries no window component.</summary>
[Template(Path)]
public sealed class NoWindowTemplate : ITemplate
{
    public const string Path = "GameWindow/TQ_OnlineGift";

    public static GameObject Build() => new("NotAWindow");
}
