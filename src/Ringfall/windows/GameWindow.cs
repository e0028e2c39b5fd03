using Ringfall.Engine.Scene;

namespace Ringfall.Windows;

/// <summary>Base of every window: a hook run once right after the window manager has made it.</summary>
public abstract class GameWindow : Component
{
    public virtual void init()
    {
    }

    public void colse() => GameObject.SetActive(false);
}
