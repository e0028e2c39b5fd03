/*
 * Checks what writing a property does: which text it leaves in UserDic, whether it saves at once,
 * and which values it changes on the way. The tests write through FreshProfile or directly, then
 * compare the profile in memory with the stored text. The difference matters to callers, since a
 * value that is not saved on writing reaches the store only with a later save.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class TQ_UserWriteTests
{
    private readonly MemoryKeyValueStore store = new();

    /// <summary>
    /// The last column tells whether the write saves by itself. Operate and _Operate share one key,
    /// but only Operate saves.
    /// </summary>
    [Theory]
    [InlineData("_arenaLevel", "_arenaLevel", true)]
    [InlineData("_useSkin", "_useSkin", true)]
    [InlineData("_useTrailings", "_useTrailings", true)]
    [InlineData("_useImprints", "_useImprints", true)]
    [InlineData("Operate", "_Operate", true)]
    [InlineData("GameNum", "GameNum", false)]
    [InlineData("StageMaxScore", "StageMaxScore", false)]
    [InlineData("ContinuityPasslayernum", "ContinuityPassTime", false)]
    [InlineData("_Operate", "_Operate", false)]
    public void WritingStoresTheDecimalTextAndSavesOnlyWhereItShould(string property, string key, bool saves)
    {
        var user = FreshProfile.Load(store);

        FreshProfile.Write(user, property, -42);

        // The write itself does not clamp: -42 stays even for _arenaLevel, which is raised to at
        // least 1 when loaded.
        Assert.Equal("-42", user.UserDic[key]);
        Assert.Equal(saves, FreshProfile.Stored().GetValueOrDefault(key) == "-42");
    }

    [Fact]
    public void CountersRaisedInPlayMakeTheirTextOnlyWhenTheProfileIsReadOrSaved()
    {
        var user = FreshProfile.Load(store);
        // Both counters are written once before measuring, so one-time allocations of a first
        // write stay out of the count.
        user.GameNum = 123_456;
        user.SinglePassMaxNum = 654_321;

        // The count covers this thread alone, so allocations by other threads cannot disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            user.GameNum += 1;
            user.SinglePassMaxNum = 700_000 + i;
        }

        // No allocation at all means the loop built no number texts. The text appears when UserDic
        // is read: 123456 raised 100 times gives "123556".
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(123_556, user.GameNum);
        Assert.Equal("123556", user.UserDic["GameNum"]);
        user.saveData();
        Assert.Equal("700099", FreshProfile.Stored()["SinglePassMaxNum"]);
    }

    [Theory]
    [InlineData("isFirstLogin", "firstLogin", true)]
    [InlineData("ToDayIsShowPraise", "_ToDayIsShowPraise", true)]
    [InlineData("firstDieForEveryDay", "_firstDieForEveryDay", true)]
    [InlineData("refreshRecordForEveryDay", "_refreshRecordForEveryDay", false)]
    public void MarkingADailyFlagStores1000WhateverTheValue(string property, string key, bool saves)
    {
        var user = FreshProfile.Load(store);
        // Sets the unmarked state explicitly, because _ToDayIsShowPraise would otherwise start as
        // marked.
        user.UserDic[key] = "0";

        var before = (bool)FreshProfile.Read(user, property)!;
        // The setter ignores its argument: assigning either bool marks the flag with 1000, which
        // then reads as false.
        FreshProfile.Write(user, property, false);

        Assert.True(before);
        Assert.Equal("1000", user.UserDic[key]);
        Assert.False((bool)FreshProfile.Read(user, property)!);
        Assert.Equal(saves, FreshProfile.Stored().GetValueOrDefault(key) == "1000");
    }

    [Fact]
    public void OperateStoredAsZeroReadsAsFive()
    {
        var user = FreshProfile.Load(store);
        // The raw property keeps the 0; only Operate turns it into 5 when read.
        user._Operate = 0;

        Assert.Equal(5, user.Operate);
        user._Operate = 8;
        Assert.Equal(8, user.Operate);
    }

    /// <summary>
    /// The argument is the new total, not an amount to add: with 100 gems held, 340 gives 340 and
    /// not 440.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 999999)]
    [InlineData(999999, 999999)]
    [InlineData(999998, 999998)]
    [InlineData(340, 340)]
    [InlineData(-5, 0)]
    public void ChangeGemSetsTheCappedTotalAndSaves(int value, int expected)
    {
        var user = FreshProfile.Load(store);
        user._gem = 100;

        user.changeGem(value);

        Assert.Equal(expected, user._gem);
        // A second load over the same store proves that changeGem saved the total.
        Assert.Equal(expected, FreshProfile.Load(store)._gem);
    }

    [Fact]
    public void GemPropertyItselfIsCappedButDoesNotSave()
    {
        var user = FreshProfile.Load(store);

        user._gem = int.MaxValue;

        Assert.Equal(999999, user._gem);
        Assert.False(FreshProfile.Stored().ContainsKey("_gem"));
    }
}
