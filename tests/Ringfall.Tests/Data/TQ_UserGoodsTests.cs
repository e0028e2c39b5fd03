/*
 * Checks how the profile's lists of owned skins, trails and imprints, each a text of ids joined by
 * "+", grow and are read back as arrays. Each test loads a profile over an in-memory store through
 * FreshProfile; such a profile already owns 3001 in each list. Some tests also count the bytes
 * allocated on this thread, to show when adding a skin builds a new text.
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
    public void SkinsTheLevelsGiveAreAddedInTextsMadeAheadAlsoAfterOneBoughtOutOfTurn()
    {
        var user = FreshProfile.Load(store);
        user.addSkin(3002);
        // 3002 is already owned, so the texts made ahead must pass over it: the first is
        // "3001+3002+3004", and the next ones add 3006 and 3008.
        user.makeSkinTextsAhead([3004, 3002, 3006, 3008]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        user.addSkin(3004);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((0, "3001+3002+3004"), (made, user.skins));

        // A skin bought in the store makes its own text; the rest are made ahead again from it.
        user.addSkin(3010);
        Assert.Equal("3001+3002+3004+3010", user.skins);
        // The count restarts after the purchase. Zero bytes here mean that the texts for 3006 and
        // 3008, which must now contain 3010, were rebuilt during the purchase and not in these
        // calls.
        before = GC.GetAllocatedBytesForCurrentThread();
        user.addSkin(3006);
        user.addSkin(3008);
        made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, "3001+3002+3004+3010+3006+3008"), (made, user.skins));
        Assert.Equal([3001, 3002, 3004, 3010, 3006, 3008], user.UserSkinArray);
    }

    /// <summary>
    /// The last number is a flag: 0 demands that nothing is allocated, -1 that something is.
    /// Doubled or trailing "+" signs are left alone, while a space or a piece that is no id makes
    /// the list be written anew.
    /// </summary>
    [Theory]
    [InlineData("3001+3004", 2, 0)]
    [InlineData("3001++3004+", 2, 0)]
    [InlineData("3001 3004", 2, -1)]
    [InlineData("3001+x+3004", 2, -1)]
    public void OwnedSkinsAreCountedAndAddingAnOwnedOneMakesNothingUnlessTheListNeedsTidying(string stored, int count, int bytes)
    {
        store.SetString("user.PGECHHLCICE", "3001");
        var user = FreshProfile.Load(store);
        // The text is set after loading, so addSkin meets it exactly as given.
        user.skins = stored;

        var before = GC.GetAllocatedBytesForCurrentThread();
        user.addSkin(3004);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(count, user.SkinCount);
        Assert.Equal(user.UserSkinArray.Length, user.SkinCount);
        Assert.True(bytes == 0 ? made == 0 : made > 0, $"{made} B");
    }

    [Fact]
    public void TrailsAndImprintsGrowTheirOwnListsOnly()
    {
        var user = FreshProfile.Load(store);

        user.addTrailing(3002);
        // 3001 is already owned, so this call changes nothing and the list stays "3001+3002".
        user.addTrailing(3001);
        user.addImprints(3005);

        Assert.Equal("3001+3002", user.trailings);
        Assert.Equal("3001+3005", user.imprints);
        Assert.Equal("3001", user.skins);
    }

    [Fact]
    public void LegacySpaceSeparatedListIsReadAndStoredBackWithPlus()
    {
        store.SetString("user.PGECHHLCICE", "3001 3004");
        var user = FreshProfile.Load(store);

        Assert.Equal([3001, 3004], user.UserSkinArray);
        // The profile's map must hold the "+" form, since that is what a later save would write.
        Assert.Equal("3001+3004", user.UserDic["skins"]);
    }

    /// <summary>
    /// Empty pieces and pieces that are not numbers are skipped without losing the ids around them,
    /// and an empty text gives an empty array, not null.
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
