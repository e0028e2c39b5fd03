using Ringfall.Engine.Animations;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

/// <summary>A window that counts its initialisations and opens with <see cref="TestWindowOpen"/>.</summary>
public sealed class TestWindow : GameWindow
{
    public int InitCount { get; private set; }

    public Animation Opening => GetComponent<Animation>()!;

    public override void init() => InitCount++;

    public void show() => GameObject.SetActive(true);
}
