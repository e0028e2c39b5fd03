using static Ringfall.Art.ModelParts;

namespace Ringfall.Art;

/// <summary>Every trail's look by its id: the trail behind the ball and its icon are both drawn from it.</summary>
public static class TrailLooks
{
    public static readonly IReadOnlyDictionary<int, TrailLook> ById = new Dictionary<int, TrailLook>
    {
        [3001] = new([Hex("FFFFFFFF")], 0.22f, 60f, 0.35f, 0.01f, false), // Plain
        [3002] = new([Hex("FFE066FF"), Hex("FF9F1CFF")], 0.1f, 90f, 0.5f, 0.09f, true), // Spark
        [3003] = new([Hex("9BE7FFFF")], 0.16f, 25f, 0.8f, 0.06f, false), // Bubble
        [3004] = new([Hex("FF5FA2FF"), Hex("FFFFFFFF")], 0.12f, 120f, 0.45f, 0.005f, false), // Ribbon
        [3005] = new([Hex("7FD7FFFF")], 0.2f, 140f, 0.25f, 0.0f, true), // Streak
        [3006] = new([Hex("FF3D00FF"), Hex("FFB300FF")], 0.24f, 110f, 0.4f, 0.04f, true), // Flame
        [3007] = new([Hex("CFF6FFFF"), Hex("7AD3FFFF")], 0.14f, 100f, 0.6f, 0.02f, true), // Frostline
        [3008] = new([Hex("FF3B3BFF"), Hex("FF9F1CFF"), Hex("FFE14DFF"), Hex("4CD964FF"), Hex("3DA5FFFF"), Hex("A259FFFF")], 0.1f, 180f, 0.5f, 0.005f, false), // Rainbow
        [3009] = new([Hex("FFFFFFFF"), Hex("FFE9A8FF")], 0.07f, 120f, 0.9f, 0.12f, true), // Stardust
        [3010] = new([Hex("E6F0FFFF"), Hex("8FB3FFFF")], 0.09f, 160f, 0.3f, 0.07f, true), // Lightning
        [3011] = new([Hex("B57BFFFF"), Hex("FF6BD6FF"), Hex("4DD2FFFF")], 0.2f, 90f, 0.7f, 0.05f, true), // Nebula
        [3012] = new([Hex("FF2A00FF"), Hex("FF8C1AFF"), Hex("FFE14DFF")], 0.2f, 150f, 0.5f, 0.06f, true), // Phoenix
    };
}
