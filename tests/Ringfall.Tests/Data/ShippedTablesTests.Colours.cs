using Ringfall.Data;
using Ringfall.Resources.BackMat;
using Ringfall.Resources.Materials;
using Ringfall.World;
using Color = Ringfall.Engine.Color;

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

        var ratio = Color.ContrastRatio(safe, deadly);
        Assert.True(ratio >= 3f, $"scheme {scheme}: safe {safe} and deadly {deadly} differ by only {ratio:0.00}:1");

        // Saturated, not grey: the safe colour's brightest channel is well above its dullest, or it is nearly white.
        var spread = MathF.Max(safe.R, MathF.Max(safe.G, safe.B)) - MathF.Min(safe.R, MathF.Min(safe.G, safe.B));
        Assert.True(spread > 0.3f || safe.Luminance > 0.85f, $"scheme {scheme}: safe {safe} is greyish");
    }

    [Theory]
    [MemberData(nameof(Schemes))]
    public void EachSchemesDeadlyPiecesStandApartFromEverySkyTheyCanMeet(int scheme)
    {
        // Any scheme can be drawn for any run, and every run passes through the background list.
        var deadly = Colour("TQ_obstacle", scheme);
        var wash = BackdropMaterials.Create(scheme.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Color;
        foreach (var hex in TQ_CameraManage.BackgroundColorArr)
        {
            var background = ColorUtils.GetColorByString(hex);
            var (top, bottom) = (SkyGradient.Top(background), SkyGradient.Bottom(background));

            // Luminance is convex in the channels, so no blend of these ends (the sky's gradient, the wash
            // at any strength up to its own) is brighter than the brightest of them.
            var skies = wash is { } w
                ? new[] { top, bottom, Color.Lerp(top, w.WithAlpha(1f), w.A), Color.Lerp(bottom, w.WithAlpha(1f), w.A) }
                : [top, bottom];
            foreach (var sky in skies)
            {
                var ratio = Color.ContrastRatio(deadly, sky);
                Assert.True(ratio >= 3f, $"scheme {scheme}: deadly {deadly} on the sky {sky} of {hex} differs by only {ratio:0.00}:1");
            }
        }
    }

    [Fact]
    public void TheSchemesSafeColoursDifferFromEachOther()
    {
        var colours = Enumerable.Range(0, SchemeCount).Select(s => Colour("TQ_security", s)).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    private static Color Colour(string name, int scheme) =>
        TerraceMaterials.Create(name + scheme)?.Color ?? throw new InvalidOperationException($"no material {name}{scheme}");
}
