namespace Ringfall.Art;

/// <summary>Every imprint's shape by its id: the splat on the floor and its icon are both drawn from it.</summary>
public static class ImprintLooks
{
    public static readonly IReadOnlyDictionary<int, ImprintShape> ById = new Dictionary<int, ImprintShape>
    {
        [3001] = ImprintShape.Ring,
        [3002] = ImprintShape.Dot,
        [3003] = ImprintShape.Star,
        [3004] = ImprintShape.Heart,
        [3005] = ImprintShape.Paw,
        [3006] = ImprintShape.Flower,
        [3007] = ImprintShape.Splash,
        [3008] = ImprintShape.Crown,
        [3009] = ImprintShape.Crack,
        [3010] = ImprintShape.Bolt,
        [3011] = ImprintShape.Galaxy,
        [3012] = ImprintShape.Dragon,
    };
}
