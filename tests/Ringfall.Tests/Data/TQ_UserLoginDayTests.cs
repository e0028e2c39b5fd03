/*
 * Checks how a login moves a profile from one day to the next, and how the daily bonus and package
 * times are computed. Each test replaces the profile's Now delegate with a fixed clock before
 * calling the method under test, so the results do not depend on the real date. PlayedDay supplies
 * a used profile whose counters and flags all differ from their reset values, which makes both a
 * reset and a missing reset visible.
 */
using Ringfall.Data;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class TQ_UserLoginDayTests
{
    /// <summary>
    /// These names are read and written through FreshProfile by property name, so they must match
    /// the TQ_User properties exactly.
    /// </summary>
    private static readonly string[] DailyCounters =
    [
        "DailyCheckpointNum", "DailyEndlessNum", "DailyGetGemNum", "DailyReleaseEnergyNum", "DailyChangeSkinNum", "DailyWatchVedioNum",
    ];

    /// <summary>
    /// The raw integer properties are used here, not the bool ones, so the tests can tell 0 from
    /// 1000.
    /// </summary>
    private static readonly string[] DailyFlags = ["_ToDayIsShowPraise", "_firstDieForEveryDay", "_refreshRecordForEveryDay"];

    private readonly MemoryKeyValueStore store = new();

    [Fact]
    public void VeryFirstLoginSetsTheTimeAndTheRevivePauseButCountsNoDay()
    {
        var user = FreshProfile.Load(store);
        user.Now = () => new DateTime(2026, 3, 5, 9, 30, 15);

        user.checkLoginDay();

        Assert.Equal("2026-03-05 09:30:15", user.loginTime);
        // The default is 0, so the 5 comes from the login itself.
        Assert.Equal(5, user._gameIntervalNum);
        Assert.Equal(0, user.LoginDays);
        // A login does not use up the first-login flag; it still reads as true afterwards.
        Assert.True(user.isFirstLogin);
        Assert.Equal("2026-03-05 09:30:15", FreshProfile.Stored()["loginTime"]);
    }

    [Fact]
    public void LoginOnTheNextDayCountsItAndResetsTheDailyValues()
    {
        // The last login is two seconds before the new one but on the previous date, so it is the
        // calendar day that counts, not the elapsed time.
        var user = PlayedDay("2026-03-04 23:59:59");
        user.Now = () => new DateTime(2026, 3, 5, 0, 0, 1);

        user.checkLoginDay();

        Assert.Equal(3, user.LoginDays);
        Assert.Equal("2026-03-05 00:00:01", user.loginTime);
        Assert.Equal(1, user._packageId);
        Assert.All(DailyCounters, name => Assert.Equal(0, FreshProfile.Read(user, name)));
        Assert.All(DailyFlags, name => Assert.Equal(0, FreshProfile.Read(user, name)));
        // From here on come the values that a new day must leave alone: achievements, package
        // time, bonus id and bonus time.
        Assert.Equal("1*1!", user.Achievements);
        Assert.Equal("2026-03-05 10:00:00", user.PackageTime);
        Assert.Equal(4, user._dailyBonusId);
        Assert.Equal("2026-03-04 23:59:59", user.DailyBonusTime);
        // Loading again over the same store shows that the login saved the profile without a
        // separate saveData call.
        Assert.Equal(3, FreshProfile.Load(store).LoginDays);
    }

    /// <summary>
    /// The second row has the same day and month in an earlier year, and it too is expected to
    /// reset nothing.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05 08:00:00", 2026, 3, 5)]
    [InlineData("2025-03-05 08:00:00", 2026, 3, 5)]
    public void LoginOnTheSameDayAndMonthResetsNothing(string last, int year, int month, int day)
    {
        var user = PlayedDay(last);
        user.Now = () => new DateTime(year, month, day, 22, 0, 0);

        user.checkLoginDay();

        Assert.Equal(2, user.LoginDays);
        Assert.Equal(last, user.loginTime);
        Assert.Equal(4, user._packageId);
        Assert.All(DailyCounters, name => Assert.Equal(6, FreshProfile.Read(user, name)));
        Assert.All(DailyFlags, name => Assert.Equal(1000, FreshProfile.Read(user, name)));
    }

    [Fact]
    public void UnreadableLastLoginCountsAsANewDay()
    {
        // Text that is no date takes the new-day path, so the count goes from 2 to 3. An empty
        // time, as in a fresh profile, counts no day.
        var user = PlayedDay("yesterday");
        user.Now = () => new DateTime(2026, 3, 5, 12, 0, 0);

        user.checkLoginDay();

        Assert.Equal(3, user.LoginDays);
        Assert.Equal("2026-03-05 12:00:00", user.loginTime);
    }

    [Fact]
    public void DailyBonusOpensAtTheEndOfToday()
    {
        var user = FreshProfile.Load(store);
        // Midnight at the start of the last day of the year: the result must stay on the same date
        // and not roll over into the next year.
        user.Now = () => new DateTime(2026, 12, 31, 0, 0, 0);

        user.setDailyBonusTime();

        Assert.Equal("2026-12-31 23:59:59", user.DailyBonusTime);
    }

    [Fact]
    public void PackageTimeIsNowPlusTheWaitAndIsSaved()
    {
        var user = FreshProfile.Load(store);
        user.Now = () => new DateTime(2026, 3, 5, 23, 59, 0);

        // 90.5 seconds after 23:59:00 is 00:00:30.5 on the next day. The stored text has whole
        // seconds, so the half is dropped. The call also raises _packageId from 0 to 1.
        user.setPackageTime(90.5f);

        Assert.Equal(1, user._packageId);
        Assert.Equal("2026-03-06 00:00:30", user.PackageTime);
        Assert.Equal("2026-03-06 00:00:30", FreshProfile.Stored()["PackageTime"]);
    }

    /// <summary>A profile after a day of play: two login days, daily counters at 6, flags marked.</summary>
    private TQ_User PlayedDay(string lastLogin)
    {
        var user = FreshProfile.Load(store);
        user.loginTime = lastLogin;
        user.LoginDays = 2;
        user._packageId = 4;
        user._dailyBonusId = 4;
        user.DailyBonusTime = "2026-03-04 23:59:59";
        user.PackageTime = "2026-03-05 10:00:00";
        user.Achievements = "1*1!";
        foreach (var name in DailyCounters)
        {
            FreshProfile.Write(user, name, 6);
        }

        foreach (var name in DailyFlags)
        {
            FreshProfile.Write(user, name, 1000);
        }

        return user;
    }
}
