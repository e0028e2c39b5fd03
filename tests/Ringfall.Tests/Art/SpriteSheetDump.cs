/*
 * Draws the UI sprites to PNG files so that a person can judge them. The single test saves each
 * sprite, places it in a grid on a contact sheet and then saves a mock-up screen. Place and Slice
 * imitate nine-slicing for the mock-up by mapping each target pixel back to a source pixel.
 * Without the environment variable the test passes without drawing anything.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Resources.UI;

namespace Ringfall.Tests.Art;

/// <summary>
/// Saves every sprite, a contact sheet and a small tinted, nine-sliced mock-up as PNGs into the
/// folder named by RINGFALL_ART_DIR, for looking at the art; does nothing when it is not set.
/// </summary>
public sealed class SpriteSheetDump
{
    [Fact]
    public void SavesSpritesWhenAskedTo()
    {
        var folder = Environment.GetEnvironmentVariable("RINGFALL_ART_DIR");
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        Directory.CreateDirectory(folder);
        const int cell = 272;
        var paths = UiSprites.Names.Select(n => UiSprites.Folder + n).ToArray();
        const int columns = 4;
        // The row count is rounded up so that a part-filled last row still gets space: 9 sprites
        // in 4 columns give (9 + 3) / 4 = 3 rows.
        var sheet = new Image(cell * columns, cell * ((paths.Length + columns - 1) / columns));
        sheet.Clear(new Color(0.17f, 0.22f, 0.33f));
        for (var i = 0; i < paths.Length; i++)
        {
            var sprite = Load(paths[i]);
            // Slashes in the sprite path become underscores, so the files all land in the one
            // folder without subfolders.
            sprite.Image.SavePng(Path.Combine(folder, paths[i].Replace('/', '_') + ".png"));
            // Index 5 gives column 1 and row 1, so its cell starts at (272, 272); the sprite is
            // then centred inside it.
            var (x, y) = (i % columns * cell, i / columns * cell);
            sheet.Fill(new RoundedRect(new(x + 4, y + 4), new(x + cell - 4, y + cell - 4), 12f), new Color(0.24f, 0.3f, 0.44f));
            sheet.DrawImage(sprite.Image, x + ((cell - sprite.Width) / 2), y + ((cell - sprite.Height) / 2));
        }

        sheet.SavePng(Path.Combine(folder, "contact_sheet.png"));
        MockUp().SavePng(Path.Combine(folder, "mockup.png"));
        Assert.True(File.Exists(Path.Combine(folder, "contact_sheet.png")));
    }

    private static Image MockUp()
    {
        var screen = new Image(720, 640);
        screen.Fill(new RoundedRect(Vector2.Zero, new Vector2(720f, 640f)), Brush.Vertical(0f, 640f, new Color(0.35f, 0.75f, 0.95f), new Color(0.55f, 0.4f, 0.9f)));
        // Later pieces are drawn over earlier ones, so backgrounds must come before what lies on
        // them: the panel before its buttons, and the glow before its gem.
        Place(screen, "UI/light_rays", 470, 20, 256, 256, new Color(1f, 0.95f, 0.6f));
        Place(screen, "UI/panel", 40, 40, 440, 560, Color.White);
        Place(screen, "UI/progress_bg", 90, 110, 340, 40, new Color(0.3f, 0.3f, 0.4f));
        Place(screen, "UI/progress_fill", 90, 110, 220, 40, new Color(1f, 0.6f, 0.2f));
        Place(screen, "UI/button", 90, 200, 340, 120, new Color(0.3f, 0.85f, 0.35f));
        Place(screen, "UI/icon_video", 120, 220, 72, 72, Color.White);
        Place(screen, "UI/button", 90, 350, 160, 100, new Color(1f, 0.75f, 0.2f));
        Place(screen, "UI/icon_home", 134, 362, 64, 64, Color.White);
        Place(screen, "UI/button_round", 300, 340, 128, 128, new Color(0.95f, 0.35f, 0.45f));
        Place(screen, "UI/icon_settings", 330, 362, 68, 68, Color.White);
        Place(screen, "UI/gem", 90, 480, 96, 96, Color.White);
        Place(screen, "UI/star", 200, 480, 96, 96, new Color(1f, 0.8f, 0.15f));
        Place(screen, "UI/lock", 310, 480, 96, 96, new Color(0.45f, 0.45f, 0.55f));
        Place(screen, "UI/glow", 520, 380, 160, 160, new Color(1f, 0.9f, 0.4f));
        Place(screen, "UI/gem", 560, 420, 80, 80, Color.White);
        return screen;
    }

    // Nine-sliced, tinted and sampled nearest, roughly as a UI would draw it.
    private static void Place(Image screen, string path, int left, int top, int width, int height, Color tint)
    {
        var sprite = Load(path);
        var b = sprite.Border;
        var drawn = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sx = Slice(x, width, sprite.Width, b.Left, b.Right);
                var sy = Slice(y, height, sprite.Height, b.Top, b.Bottom);
                // Multiplying by the tint colours light sprites, while white leaves the sprite's
                // own colours as they are.
                drawn.SetPixel(x, y, sprite.Image.GetPixel(sx, sy) * tint);
            }
        }

        screen.DrawImage(drawn, left, top);
    }

    /// <summary>
    /// Maps a target pixel to a source pixel along one axis. Corners keep their size and the middle
    /// is stretched. With a source of 64, borders of 16 and a target of 340, pixel 10 stays 10,
    /// pixel 339 becomes 63, and pixel 170 becomes 16 + 154 × 32 / 308 = 32.
    /// </summary>
    private static int Slice(int at, int size, int source, int low, int high)
    {
        // Without borders the whole sprite is stretched: pixel 50 of 100 reads pixel 32 of a
        // 64-wide source.
        if (low + high == 0)
        {
            return Math.Min(source - 1, at * source / size);
        }

        if (at < low)
        {
            return at;
        }

        if (at >= size - high)
        {
            // Counts back from the far edge, so the last target pixel meets the last source pixel.
            return source - (size - at);
        }

        return low + ((at - low) * (source - low - high) / Math.Max(1, size - low - high));
    }

    /// <summary>
    /// Create takes the name without the folder, so the prefix is cut off first; the path must
    /// therefore start with UiSprites.Folder. A result of another type, or null, fails the test
    /// here.
    /// </summary>
    private static Sprite Load(string path) => Assert.IsType<Sprite>(UiSprites.Create(path[UiSprites.Folder.Length..]));
}
