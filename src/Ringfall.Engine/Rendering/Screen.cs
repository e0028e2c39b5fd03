namespace Ringfall.Engine.Rendering;

/// <summary>Size of the picture in window pixels: the play area the desktop host letterboxes, 540×960 headless.</summary>
public static class Screen
{
    public static int Width => RenderRegistry.Current.ScreenWidth;

    public static int Height => RenderRegistry.Current.ScreenHeight;
}
