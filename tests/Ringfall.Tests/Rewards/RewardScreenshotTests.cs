/*
 * Compares two runs of the same screen: WindowedProgram.Run leaves a PNG of the real window, then
 * a HeadlessHost in this process opens the screen through ScreenPreview to supply the rectangles.
 * Marks lists, per screen, points as fractions of an object's rectangle and a loose colour test
 * for each. Language, frame count and pixel size must agree on both sides, or the rectangles no
 * longer fit the picture.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using Ringfall.Tests.Support;
using Xunit.Abstractions;
using static Ringfall.Tests.Support.Picture;
using RaylibColor = Raylib_cs.Color;

namespace Ringfall.Tests.Rewards;

/// <summary>
/// Runs the real program in a window (under the virtual display test.sh starts), opens each reward
/// screen with --open, takes a screenshot and checks its pixels where the same screen, laid out
/// headless on a 540×960 play area, has its panel, buttons and marks.
/// </summary>
[Collection("World")]
public sealed class RewardScreenshotTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Both runs advance by this count, so opening animations stand at the same point in the
    /// picture and in the layout.
    /// </summary>
    private const int Frames = 40;
    /// <summary>
    /// Holds the screenshot and the program's data; xUnit builds a new instance per row, so each
    /// screen starts from an empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-rewards-").FullName;

    public static TheoryData<string, string> Screens => new()
    {
        { "TQ_GetDiamonds", "TH" },
        { "TQ_DailyBonusUI", "CN" },
        { "TQ_Turntable", "EN" },
        { "TQ_OnlinePackageManager", "EN" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheScreenIsDrawnWithItsPanelButtonsAndMarks(string screen, string language)
    {
        // Without a display the test returns early and counts as passed; only the output line
        // tells that nothing was compared.
        if (!WindowedProgram.HasDisplay)
        {
            output.WriteLine("Not run: no DISPLAY is set (test.sh starts a virtual one).");
            return;
        }

        var shot = Path.Combine(folder, screen + ".png");
        WindowedProgram.Run(output, "--open", screen, "--lang", language, "--screenshot", shot, "--frames", $"{Frames}", "--data-dir", folder);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            // Also catches a picture that could not be loaded, since raylib then returns an image
            // of size zero.
            Assert.Equal((540, 960), (image.Width, image.Height));
            var host = new HeadlessHost();
            // Set before the screen opens, so that the layout is made for the picture's size.
            UiScreen.Current.PixelSize = new Vector2(image.Width, image.Height);
            GameScene.LoadResources();
            ScreenPreview.Open(screen, language);
            host.Step(Frames);
            foreach (var (path, fraction, looks, what) in Marks(screen))
            {
                var pixel = At(image, RectOf(path), fraction);
                Assert.True(looks(pixel), $"{screen}: {what} at {path} shows {pixel}");
            }

            if (screen == "TQ_GetDiamonds")
            {
                // Counts dark pixels over the whole rectangle, because a single sampled point
                // could fall between the strokes of the numerals.
                Assert.True(Ink(image, RectOf("GetDiamondsview/Gemnum"), 300) > 400, "the amount is not drawn in big dark numerals");
            }
        }
        finally
        {
            // The image lives in unmanaged memory, so it is freed even when an assertion throws.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        // Drops the world the headless layout filled, so the next test in the collection does not
        // inherit it.
        Engine.World.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The last arm serves TQ_OnlinePackageManager but takes any other name too, so a screen added
    /// to Screens needs an arm of its own.
    /// </summary>
    private static (string Path, Vector2 Fraction, Func<RaylibColor, bool> Looks, string What)[] Marks(string screen) => screen switch
    {
        "TQ_GetDiamonds" =>
        [
            ("GetDiamondsview", new(0.05f, 0.45f), White, "the white panel"),
            ("GetDiamondsview/Btns/GetReward", new(0.12f, 0.5f), Green, "the green take button"),
            ("GetDiamondsview/Btns/WatchVideo", new(0.93f, 0.5f), Orange, "the orange video button"),
            ("GetDiamondsview/Gem", new(0.5f, 0.45f), Blue, "the gem"),
        ],
        "TQ_DailyBonusUI" =>
        [
            ("Centre/Content/Day3", new(0.2f, 0.45f), Gold, "the collectable day"),
            ("Centre/Content/Day5", new(0.2f, 0.3f), c => c.B > 230 && c.R > 200, "a day to come"),
            ("Centre/Content/Day1/Received/Stamp", new(0.08f, 0.5f), Green, "the collected mark"),
            ("Centre/backBtn", new(0.5f, 0.2f), c => c.R > 200 && c.G < 140, "the close button"),
        ],
        "TQ_Turntable" =>
        [
            ("Centre/Title", new(0.06f, 0.5f), c => c.B > 180 && c.R > 90 && c.G < 120, "the purple title"),
            ("Centre/Pointer", new(0.5f, 0.55f), c => c.R > 180 && c.G < 90, "the red pointer"),
            ("Centre/Content", new(0.5f, 0.44f), Gold, "the gold hub, whatever the turn"),
        ],
        _ =>
        [
            ("GetOnlinePackageBtn", new(0.12f, 0.5f), c => c.R > 190 && c.G < 150 && c.B > 80, "the pink package button"),
            ("GetOnlinePackageBtn/Icon", new(0.5f, 0.35f), White, "the gift"),
        ],
    };

    private static bool White(RaylibColor c) => c is { R: > 235, G: > 235, B: > 235 };

    /// <summary>
    /// Green must lead by a margin: (100, 170, 130) passes, since 170 exceeds both 160 and 160. The
    /// sums are ints, so a bright red cannot wrap round past 255.
    /// </summary>
    private static bool Green(RaylibColor c) => c.G > c.R + 60 && c.G > c.B + 30;

    /// <summary>
    /// The upper bound on green keeps yellow out and the lower one keeps red out.
    /// </summary>
    private static bool Orange(RaylibColor c) => c is { R: > 200, G: > 90 and < 190, B: < 100 };

    /// <summary>
    /// Only red is compared, so a cyan such as (0, 200, 220) passes as well.
    /// </summary>
    private static bool Blue(RaylibColor c) => c.B > c.R + 60;

    private static bool Gold(RaylibColor c) => c is { R: > 200, G: > 120, B: < 150 };
}
