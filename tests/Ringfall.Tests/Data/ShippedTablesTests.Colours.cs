using Ringfall.Resources.Materials;

namespace Ringfall.Tests.Data;

public sealed partial class ShippedTablesTests
{
    private const int SchemeCount = 7;

    public static TheoryData<int> Schemes => [.. Enumerable.Range(0, SchemeCount)];

    [Theory]
    [MemberData(nameof(Schemes))]
    public void EachSchemesDeadlyPiecesStandApartFromItsSafeOnes(int scheme)
    {
        var safe = Colour("TQ_security", scheme);
        var deadly = Colour("TQ_obstacle", scheme);

        var ratio = ContrastRatio(safe, deadly);
        Assert.True(ratio >= 3f, $"scheme {scheme}: safe {safe} and deadly {deadly} differ by only {ratio:0.00}:1");

        // Saturated, not grey: the safe colour's brightest channel is well above its dullest, or it is nearly white.
        var spread = MathF.Max(safe.R, MathF.Max(safe.G, safe.B)) - MathF.Min(safe.R, MathF.Min(safe.G, safe.B));
        Assert.True(spread > 0.3f || Luminance(safe) > 0.85f, $"scheme {scheme}: safe {safe} is greyish");
    }

    [Fact]
    public void TheSchemesSafeColoursDifferFromEachOther()
    {
        var colours = Enumerable.Range(0, SchemeCount).Select(s => Colour("TQ_security", s)).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    private static Engine.Color Colour(string name, int scheme) =>
        TerraceMaterials.Create(name + scheme)?.Color ?? throw new InvalidOperationException($"no material {name}{scheme}");

    // The contrast ratio of two colours (their relative luminances plus 0.05, the larger over the smaller).
    private static float ContrastRatio(Engine.Color a, Engine.Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Engine.Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
