/*
 * Maps a skin's id to the look that drives its drawing. SkinIcon.Draw takes one of these looks,
 * passes it whole to SkinSurface for the painted ball, and gives SkinIconExtras its accent and
 * extra. The table is filled once, when the type is initialised, and is exposed through a
 * read-only interface, so callers share the same SkinLook instances. The colours go through Hex,
 * brought in by the static import of ModelParts.
 */
using static Ringfall.Art.ModelParts;

namespace Ringfall.Art;

/// <summary>Every ball skin's look by its id: the 3D ball and its icon are both drawn from it.</summary>
public static class SkinLooks
{
    /// <summary>
    /// Entries use indexer syntax, so a repeated id silently replaces the earlier look instead of
    /// throwing, while reading an unknown id through the indexer throws KeyNotFoundException. Glow
    /// and Extra fall back to 0 and None when left out. In the icon, Glow sets the alpha of the
    /// disc behind the ball to 0.35 + Glow, capped at 1: Solar's 0.6 gives 0.95. SkinSurface also
    /// adds the accent times Glow * 0.55, here 0.33, to the lit paint.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, SkinLook> ById = new Dictionary<int, SkinLook>
    {
        [3001] = new(Hex("E8453CFF"), Hex("FFFFFFFF"), SkinPattern.Plain, 4), // Classic
        [3002] = new(Hex("FFE14DFF"), Hex("FFF7B0FF"), SkinPattern.Bands, 3), // Lemon
        [3003] = new(Hex("5EE6B0FF"), Hex("E8FFF5FF"), SkinPattern.Stripes, 3), // Mint
        [3004] = new(Hex("FF7F6BFF"), Hex("FFD0C2FF"), SkinPattern.Dots, 4), // Coral
        [3005] = new(Hex("3D8BFFFF"), Hex("DDF3FFFF"), SkinPattern.Gradient, 4), // Sky
        [3006] = new(Hex("8E3C9EFF"), Hex("E39AF0FF"), SkinPattern.Swirl, 3), // Plum
        [3007] = new(Hex("7E7E86FF"), Hex("CFC8B8FF"), SkinPattern.Marble, 4), // Pebble
        [3008] = new(Hex("FF5A14FF"), Hex("FFD23FFF"), SkinPattern.Gradient, 4, Glow: 0.35f, Extra: SkinExtra.Sparkles), // Ember
        [3009] = new(Hex("1E6FD9FF"), Hex("7FE7FFFF"), SkinPattern.Swirl, 2), // Tide
        [3010] = new(Hex("3FB54AFF"), Hex("D2F57AFF"), SkinPattern.Checker, 4), // Meadow
        [3011] = new(Hex("FFB020FF"), Hex("FFEBAAFF"), SkinPattern.Dots, 5), // Honey
        [3012] = new(Hex("2FD8B8FF"), Hex("B57BFFFF"), SkinPattern.Gradient, 4, Glow: 0.3f, Extra: SkinExtra.Halo), // Aurora
        [3013] = new(Hex("A6E4FFFF"), Hex("FFFFFFFF"), SkinPattern.Marble, 4, Glow: 0.2f, Extra: SkinExtra.Halo), // Frost
        [3014] = new(Hex("2B0F0AFF"), Hex("FF5A1FFF"), SkinPattern.Marble, 4, Glow: 0.5f), // Lava
        [3015] = new(Hex("178A5EFF"), Hex("9DF2C9FF"), SkinPattern.Marble, 4), // Jade
        [3016] = new(Hex("2A1458FF"), Hex("FF6BD6FF"), SkinPattern.Swirl, 2, Glow: 0.3f, Extra: SkinExtra.Sparkles), // Nebula
        [3017] = new(Hex("F2F0EAFF"), Hex("8E8EA0FF"), SkinPattern.Marble, 4), // Marble
        [3018] = new(Hex("2E3C6EFF"), Hex("A8E6FFFF"), SkinPattern.Half, 4, Glow: 0.3f, Extra: SkinExtra.Sparkles), // Comet
        [3019] = new(Hex("FF4DA6FF"), Hex("4DD2FFFF"), SkinPattern.Stripes, 6, Glow: 0.2f), // Prism
        [3020] = new(Hex("465066FF"), Hex("F2F25AFF"), SkinPattern.Swirl, 4), // Storm
        [3021] = new(Hex("3B6BE8FF"), Hex("FFD36BFF"), SkinPattern.Plain, 4, Extra: SkinExtra.Ring), // Orbit
        [3022] = new(Hex("4A0F00FF"), Hex("FF8C1AFF"), SkinPattern.Checker, 3, Glow: 0.45f), // Magma
        [3023] = new(Hex("141414FF"), Hex("FFC94DFF"), SkinPattern.Half, 4, Glow: 0.3f, Extra: SkinExtra.Halo), // Eclipse
        [3024] = new(Hex("FF3B1FFF"), Hex("FFD21FFF"), SkinPattern.Swirl, 3, Glow: 0.5f, Extra: SkinExtra.Sparkles), // Phoenix
        [3025] = new(Hex("12082EFF"), Hex("FFFFFFFF"), SkinPattern.Stars, 4, Glow: 0.2f, Extra: SkinExtra.Ring), // Galaxy
        [3026] = new(Hex("FFD000FF"), Hex("FF3355FF"), SkinPattern.Bands, 2, Glow: 0.2f, Extra: SkinExtra.Crown), // Crown
        [3027] = new(Hex("6A1FD9FF"), Hex("1FE0D9FF"), SkinPattern.Swirl, 5), // Vortex
        [3028] = new(Hex("FFA800FF"), Hex("FFF27AFF"), SkinPattern.Gradient, 4, Glow: 0.6f, Extra: SkinExtra.Halo), // Solar
    };
}
