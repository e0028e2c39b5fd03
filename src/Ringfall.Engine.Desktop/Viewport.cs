namespace Ringfall.Engine.Desktop;

/// <summary>The letterboxed 9:16 play area inside the window, in window pixels.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height);
