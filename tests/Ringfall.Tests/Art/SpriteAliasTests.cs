/*
 * Checks that a sprite loaded under a second name keeps that name but shares the first one's image
 * object, and that the list of sprites made ahead holds the original and not the alias, so the
 * picture isn't prepared twice.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Launch;
using Ringfall.Resources.Gold;
using Ringfall.Resources.Store;

namespace Ringfall.Tests.Art;

[Collection("World")]
public sealed class SpriteAliasTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host exists when the resources load.
    /// </summary>
    public SpriteAliasTests() => GameScene.LoadResources();

    [Theory]
    [InlineData(GoldSprites.Gem, "UI/gem")]
    [InlineData(StoreSprites.GemIcon, "UI/gem")]
    [InlineData(StoreSprites.VideoIcon, "UI/icon_video")]
    public void ASpriteUnderASecondNameShowsTheFirstsPictureAndIsNotMadeAheadTwice(string alias, string original)
    {
        var second = Assets.Load<Sprite>(alias)!;

        Assert.Equal(alias, second.Name);
        Assert.Same(Assets.Load<Sprite>(original)!.Image, second.Image);
        Assert.DoesNotContain(alias, GameScene.SpritesMadeAhead);
        Assert.Contains(original, GameScene.SpritesMadeAhead);
    }
}
