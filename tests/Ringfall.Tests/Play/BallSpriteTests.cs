/*
 * Checks that the pictures for store goods and daily bonus skins load, have a sensible size and
 * content, and differ from one another, and that unknown ids give null and a log entry.
 * PicturePaths builds the paths from the game's data tables and feeds both the theory and the
 * uniqueness test. The theory's data is gathered through a static method without an instance of
 * the class, so PicturePaths loads the tables itself and does not rely on the constructor.
 */
using System.Globalization;
using System.Security.Cryptography;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Launch;
using Ringfall.Resources.Ball;
using Ringfall.Rewards;

namespace Ringfall.Tests.Play;

/// <summary>The store's pictures of skins, trails and imprints load by the paths the game asks for.</summary>
[Collection("World")]
public sealed class BallSpriteTests
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// resources are loaded.
    /// </summary>
    private readonly HeadlessHost host = new();

    public BallSpriteTests() => GameScene.LoadResources();

    /// <summary>Every store good's picture, by its type's path, and every skin the daily bonus gives.</summary>
    public static TheoryData<string> GoodsPictures()
    {
        var data = new TheoryData<string>();
        foreach (var path in PicturePaths().Distinct())
        {
            data.Add(path);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GoodsPictures))]
    public void EveryGoodHasAPictureOfIconSizeThatIsDrawnOnce(string path)
    {
        var sprite = Assets.Load<Sprite>(path);

        Assert.NotNull(sprite);
        Assert.Equal(path, sprite.Name);
        Assert.InRange(sprite.Width, 128, 160);
        Assert.InRange(sprite.Height, 128, 160);
        var pixels = sprite.Image.Pixels.ToArray();
        // Pixels take four bytes with alpha last; one counts as solid when its alpha is above 128.
        // At 128 by 128 the check below needs more than 16384 / 40 = 409 of them.
        var solid = Enumerable.Range(0, pixels.Length / 4).Count(i => pixels[(i * 4) + 3] > 128);
        Assert.True(solid > sprite.Width * sprite.Height / 40, $"{path}: only {solid} solid pixels");
        Assert.Same(sprite, Assets.Load<Sprite>(path));
    }

    [Fact]
    public void NoTwoGoodsShareAPicture()
    {
        var paths = PicturePaths().Distinct().ToArray();
        // Equal pixels give equal hashes, which the set merges, so a shared picture leaves fewer
        // entries than paths. Distinct above keeps a repeated path from looking like one.
        var pictures = paths.Select(p => Convert.ToHexString(SHA256.HashData(Assets.Load<Sprite>(p)!.Image.Pixels))).ToHashSet();
        Assert.Equal(paths.Length, pictures.Count);
    }

    /// <summary>
    /// Besides ids without a picture, the cases cover a leading zero, no number and a minus sign:
    /// none of them may be read as a valid id such as 3001.
    /// </summary>
    [Theory]
    [InlineData("Ball/Sprite/TQ_Ball_3029")]
    [InlineData("Ball/Sprite/TQ_Ball_305")]
    [InlineData("Ball/Sprite/TQ_Ball_03001")]
    [InlineData("Ball/Sprite/TQ_Ball_")]
    [InlineData("Ball/TrailSprite/TQ_TW3013")]
    [InlineData("Ball/Imprint/TQ_Imprint_-3001")]
    public void AnUnknownIdHasNoPictureAndIsLoggedAsMissing(string path)
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Assert.Null(Assets.Load<Sprite>(path));
            Assert.True(sink.Contains($"Resource not found: Sprite '{path}'"));
        }
        finally
        {
            // The log is static, so the sink is removed even when an assertion fails; otherwise it
            // would go on collecting during later tests.
            Log.RemoveSink(sink);
        }
    }

    private static IEnumerable<string> PicturePaths()
    {
        DataManage.Manage.initForeverTable();
        foreach (var good in DataManage.Manage.getTable<ShopData>()!.table.Values)
        {
            // An unknown type throws, so a new kind of good in the table fails the tests instead
            // of going unchecked.
            var prefix = good.type switch
            {
                3 => BallSprites.SkinPrefix,
                6 => BallSprites.TrailPrefix,
                7 => BallSprites.ImprintPrefix,
                _ => throw new InvalidDataException($"store good {good.id} has unknown type {good.type}"),
            };
            yield return prefix + good.resource.ToString(CultureInfo.InvariantCulture);
        }

        // For a skin award, AwardNum holds the skin's id and not an amount.
        foreach (var day in DataManage.Manage.getTable<LoginPackData>()!.table.Values.Where(d => d.AwardId == DailyBonusItem.SkinAward))
        {
            yield return DailyBonusItem.SkinSpritePrefix + day.AwardNum.ToString(CultureInfo.InvariantCulture);
        }
    }
}
