/*
 * Holds fixed colours for other art code to read, so changing one recolours each place that uses
 * it, such as the purple title ribbon of the reward windows.
 */
using Ringfall.Engine;

namespace Ringfall.Art;

/// <summary>The colours the game's screens share, so every window speaks the same language.</summary>
public static class Palette
{
    public static readonly Color Ink = new(0.16f, 0.17f, 0.32f);
    public static readonly Color SoftInk = new(0.45f, 0.47f, 0.62f);
    public static readonly Color Card = new(0.93f, 0.94f, 0.99f);
    public static readonly Color Green = new(0.22f, 0.78f, 0.42f);
    public static readonly Color Orange = new(1f, 0.58f, 0.16f);
    public static readonly Color Blue = new(0.24f, 0.56f, 1f);
    public static readonly Color Purple = new(0.56f, 0.36f, 0.95f);
    public static readonly Color Pink = new(1f, 0.34f, 0.52f);
    public static readonly Color Gold = new(1f, 0.79f, 0.16f);
    public static readonly Color Red = new(0.96f, 0.22f, 0.26f);
    /// <summary>
    /// Its alpha is also the level at which the reward windows' opening fade ends.
    /// </summary>
    public static readonly Color Dim = new(0.03f, 0.04f, 0.12f, 0.62f);
}
