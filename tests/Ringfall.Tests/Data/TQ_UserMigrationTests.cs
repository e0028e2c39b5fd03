/*
 * Checks the move of values from single legacy keys in the store into the profile's combined text.
 * Reading a property for the first time takes the legacy value, puts it under the new key, saves
 * the profile and deletes the legacy key. The tests plant legacy values before loading, then
 * inspect the property, UserDic, the stored text and the remaining keys. A profile that was never
 * loaded is the exception: it answers the legacy value but changes nothing in the store.
 */
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class TQ_UserMigrationTests
{
    private readonly MemoryKeyValueStore store = new();

    [Theory]
    [InlineData("_gem", "_gem", "user.MCODCDDDOOP", 250, "250")]
    [InlineData("_arenaLevel", "_arenaLevel", "user.ENMMODDGNLL", 12, "12")]
    [InlineData("StageMaxScore", "StageMaxScore", "user.OBBGEJDOLBP", 4400, "4400")]
    [InlineData("EndlessScore", "EndlessScore", "user.BAOLKJNHPEM", -3, "-3")]
    [InlineData("firstLogin", "firstLogin", "user.JNHFMMCDBMK", 1000, "1000")]
    [InlineData("skins", "skins", "user.PGECHHLCICE", "3001+3004", "3001+3004")]
    [InlineData("trailings", "trailings", "user.TRAILINGSALL", "3001+3002", "3001+3002")]
    [InlineData("imprints", "imprints", "user.IMPRINTSALL", "3003", "3003")]
    [InlineData("Achievements", "Achievements", "user.FAFJFANVDF", "11*1!12*0!", "11*1!12*0!")]
    [InlineData("SkillPropStr", "SkillPropStr", "user.ONEPUNCHSUPERMAN", "1*2!", "1*2!")]
    public void LegacyValueMovesUnderTheNewKeyOnceAndTheOldKeyGoes(string property, string key, string legacyKey, object legacy, string expectedText)
    {
        StoreLegacy(legacyKey, legacy);
        var user = FreshProfile.Load(store);

        var first = FreshProfile.Read(user, property);
        // Recorded now, because the next line plants the legacy key again.
        var goneAfterFirstRead = !store.HasKey(legacyKey);
        // The planted 77 differs from every legacy value in the rows, so a second migration would
        // show up in the second read.
        StoreLegacy(legacyKey, legacy is int ? 77 : "77");
        var second = FreshProfile.Read(user, property);

        Assert.Equal(legacy, first);
        Assert.True(goneAfterFirstRead);
        Assert.Equal(legacy, second);
        Assert.Equal(expectedText, user.UserDic[key]);
        // No saveData call was made, so the migrating read must have saved the profile itself.
        Assert.Equal(expectedText, FreshProfile.Stored()[key]);
        Assert.True(store.HasKey(legacyKey), "a legacy key is read once; the one stored afterwards stays untouched");
    }

    [Fact]
    public void MigrationDeletesExactlyTheKeyItRead()
    {
        store.SetInt("user.ENMMODDGNLL", 9);
        store.SetInt("user.OBBGEJDOLBP", 3200);
        var user = FreshProfile.Load(store);

        Assert.Equal(9, user._arenaLevel);
        Assert.False(store.HasKey("user.ENMMODDGNLL"));
        // Migration happens per property: reading _arenaLevel leaves the score's legacy key in
        // place until StageMaxScore is read.
        Assert.True(store.HasKey("user.OBBGEJDOLBP"));
        Assert.Equal(3200, user.StageMaxScore);
        Assert.False(store.HasKey("user.OBBGEJDOLBP"));
    }

    [Fact]
    public void MigratedValueSurvivesANewProcessWithoutAnyOtherSave()
    {
        store.SetInt("user.MCODCDDDOOP", 250);
        Assert.Equal(250, FreshProfile.Load(store)._gem);

        // The second load sees only what the first read left in the store, where the legacy key is
        // already gone.
        Assert.Equal(250, FreshProfile.Load(store)._gem);
    }

    [Fact]
    public void ProfileThatWasNeverLoadedNeitherSavesNorDropsLegacyKeys()
    {
        store.SetString("AllData", "GameNum#12,");
        store.SetInt("user.MCODCDDDOOP", 250);
        // The world is reset directly, without FreshProfile.Load, so the profile stays unloaded
        // although the store holds data.
        Engine.World.Reset(new WorldOptions { Store = store });
        var user = TQ_User.Mange;

        Assert.Equal(250, user._gem);
        user.saveData();

        // Saving an unloaded profile would overwrite the stored GameNum of 12 with an almost empty
        // profile, so the text must be unchanged.
        Assert.Equal("GameNum#12,", store.GetString("AllData"));
        Assert.True(store.HasKey("user.MCODCDDDOOP"));
    }

    private void StoreLegacy(string legacyKey, object value)
    {
        // Legacy values keep their stored type, because an integer and a string are written
        // through different store calls.
        if (value is int number)
        {
            store.SetInt(legacyKey, number);
        }
        else
        {
            store.SetString(legacyKey, (string)value);
        }
    }
}
