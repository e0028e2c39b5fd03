/*
 * Checks the lists of owned skins, trails and imprints, which are kept as ids joined by plus signs
 * and parsed into int arrays. The tests add ids or plant list text, then compare the text with the
 * parsed array.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class TQ_UserGoodsTests
{
    private readonly MemoryKeyValueStore store = new();

    [Fact]
    public void AddSkinAppendsANewIdOnce()
    {
        var user = FreshProfile.Load(store);

        user.addSkin(3004);
        user.addSkin(3004);

        Assert.Equal("3001+3004", user.skins);
        Assert.Equal([3001, 3004], user.UserSkinArray);
    }

    [Fact]
    public void TrailsAndImprintsGrowTheirOwnListsOnly()
    {
        var user = FreshProfile.Load(store);

        user.addTrailing(3002);
        // 3001 is already owned from the start, so this call must leave the list unchanged.
        user.addTrailing(3001);
        user.addImprints(3005);

        Assert.Equal("3001+3002", user.trailings);
        Assert.Equal("3001+3005", user.imprints);
        Assert.Equal("3001", user.skins);
    }

    [Fact]
    public void LegacySpaceSeparatedListIsReadAndStoredBackWithPlus()
    {
        // The list is planted under its legacy key with a space as separator; reading the array
        // migrates it and rewrites the separator.
        store.SetString("user.PGECHHLCICE", "3001 3004");
        var user = FreshProfile.Load(store);

        Assert.Equal([3001, 3004], user.UserSkinArray);
        Assert.Equal("3001+3004", user.UserDic["skins"]);
    }

    /// <summary>
    /// Empty pieces and non-numeric pieces are dropped while their neighbours survive:
    /// "3001+x+3004" gives 3001 and 3004.
    /// </summary>
    [Theory]
    [InlineData("3001++3004+", new[] { 3001, 3004 })]
    [InlineData("+3002", new[] { 3002 })]
    [InlineData("3001+x+3004", new[] { 3001, 3004 })]
    [InlineData("", new int[0])]
    public void ListPiecesThatAreNotIdsAreSkipped(string stored, int[] expected)
    {
        var user = FreshProfile.Load(store);
        user.imprints = stored;

        Assert.Equal(expected, user.UserImprintsArray);
    }
}
