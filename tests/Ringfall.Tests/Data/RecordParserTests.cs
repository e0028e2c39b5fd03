/*
 * Checks the members that table records compute from their packed texts, such as awards, prices,
 * turn ranges, floor layouts, colours and targets. Most tests set a text on a bare record and read
 * the computed members, without loading a table. Members with a random result draw anew on each
 * read, so they are sampled many times, whereas ShopData remembers what it has parsed. The
 * TableFiles fixture supplies the captured log lines.
 */
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Serialization;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class RecordParserTests : IDisposable
{
    private readonly TableFiles files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void PackageAmountsCoverMinToMaxInclusive()
    {
        var package = new PackageData { award = "8000:5:10" };

        // The award text reads as id, minimum and maximum. With six possible amounts, 400 even
        // draws make it practically impossible to miss one, so both 5 and 10 must turn up.
        var amounts = Enumerable.Range(0, 400).Select(_ => package.AwardNum).ToHashSet();

        Assert.Equal(8000, package.AwardId);
        Assert.Equal(Enumerable.Range(5, 6).ToHashSet(), amounts);
    }

    [Fact]
    public void AGoodThatIsNotObtainedKeepsReParsingItsWay()
    {
        var good = new ShopData { obtain = "-1" };

        // A lone "-1" gives a price but no way, so gettype is 0. Zero is not remembered, so once
        // the text changes the next read parses it again and finds 4 and 300.
        Assert.Equal(-1, good.ItemPrice);
        Assert.Equal(0, good.gettype);
        good.obtain = "4:300";
        Assert.Equal(4, good.gettype);
        Assert.Equal(300, good.ItemPrice);
    }

    [Fact]
    public void AParsedValueIsCachedOnceItIsNotZero()
    {
        var good = new ShopData { obtain = "4:300", award = "3005:1" };

        Assert.Equal((4, 300, 3005, 1), (good.gettype, good.ItemPrice, good.awardId, good.awardNum));
        // The text changes after the first read, yet 4 and 300 stay. Changing obtain on a record
        // already read therefore does not change its price.
        good.obtain = "2:5";
        Assert.Equal((4, 300), (good.gettype, good.ItemPrice));
    }

    [Fact]
    public void AWayGivenInTheTextWinsOverTheParsedOne()
    {
        var good = Json.FromJson<ShopData>("""{"obtain": "-1", "_gettype": 3, "_itemPrice": 9, "isget": 1}""");

        // The given way 3 is kept although the text yields none, while the given price 9 yields to
        // the -1 parsed from obtain.
        Assert.Equal((3, -1, 1), (good.gettype, good.ItemPrice, good.isget));
    }

    [Fact]
    public void TurnsStayInsideTheRangeAndTakeBothSigns()
    {
        var stretch = new CheckPointData { interval = "10,20" };

        // ToList fixes the draws, so both assertions judge the same thousand values instead of
        // drawing again.
        var turns = Enumerable.Range(0, 1000).Select(_ => stretch.yInterval).ToList();

        // The upper bound is exclusive: "10,20" gives sizes from 10 to 19. With even odds about
        // 500 of 1000 turns are negative, and a margin of 100 is some six standard deviations, so
        // chance hardly ever fails this.
        Assert.All(turns, t => Assert.InRange(Math.Abs(t), 10, 19));
        Assert.InRange(turns.Count(t => t < 0), 400, 600);
    }

    [Fact]
    public void AStretchWithoutARangeDoesNotTurn()
    {
        var stretch = new CheckPointData { interval = "" };

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, stretch.yInterval));
    }

    [Theory]
    [InlineData("5", new[] { 5 })]
    [InlineData("3,4,9", new[] { 3, 4, 9 })]
    public void FloorsPickOneOfTheirLayouts(string parameter, int[] ids)
    {
        var stretch = new CheckPointData { parameter = parameter };

        var picks = Enumerable.Range(0, 200).Select(_ => stretch.parameterId).ToHashSet();

        Assert.Equal(ids.ToHashSet(), picks);
    }

    [Fact]
    public void LayoutsSplitIntoSegmentsOfFiveOrEightNumbers()
    {
        // Colons part the segments and commas the numbers inside one. A segment keeps its own
        // length, five or eight, and a layout without a text gives an empty array, not null.
        var layout = new ParameterData { parameter = "1,1,0,0,0:3,2,90,15,40,0,0.1,0" };

        var segments = layout.TerraceDataAry;

        Assert.Equal([1f, 1f, 0f, 0f, 0f], segments[0]);
        Assert.Equal([3f, 2f, 90f, 15f, 40f, 0f, 0.1f, 0f], segments[1]);
        Assert.Empty(new ParameterData().TerraceDataAry);
    }

    [Fact]
    public void ArenaTextsSplitIntoIdsAndColours()
    {
        var arena = new ArenaLayoutData { parameter = "7,8,9", color = "FF0000FF:00FF00FF:0000FFFF" };

        Assert.Equal([7, 8, 9], arena.parameterArray);
        Assert.Equal(("FF0000FF", "00FF00FF", "0000FFFF"), (arena.obstacleColor, arena.obstacleHDR, arena.securityHDR));
    }

    /// <summary>
    /// Digits are joined across other characters, so "10,000" gives 10000. U+0663 is a digit in
    /// Unicode but is not taken, which leaves the 2 of "2 days".
    /// </summary>
    [Theory]
    [InlineData("Play 3 games", 3)]
    [InlineData("Reach 10,000 points", 10000)]
    [InlineData("Win \u0663 times in 2 days", 2)]
    public void TargetsAreTheDigitsOfTheirText(string param, int target)
    {
        Assert.Equal(target, new TaskData { param = param }.Targetnum);
        Assert.Equal(target, new AchieveMentData { param = param }.Targetnum);
    }

    [Fact]
    public void SkillLevelsParseTheirBuffPriceAndNextDuration()
    {
        // The buff is split at a comma, the price at a colon, and the next duration is the decimal
        // number found within a sentence.
        var skill = new SkillPropData { buff1 = "2,4500", consume = "8000:250", nextDescription = "lasts 2.5 s" };

        Assert.Equal((2, 4500, 8000, 250), (skill.Skillbufftype, skill.Skillbufftime, skill.Consumeicon, skill.Consumenum));
        Assert.Equal(2.5f, skill.NextBuffTime);
        // The line is logged by reading NextBuffTime, so this check has to follow that read.
        Assert.Contains((LogLevel.Info, "nextbuff = 2.5"), files.LogLines.Lines);
        Assert.Equal(1, skill.Level);
        Assert.Equal(0f, new SkillPropData { nextDescription = "top level" }.NextBuffTime);
    }

    [Fact]
    public void LoginDaysParseTheirAward()
    {
        var day = new LoginPackData { award = "6000:12" };

        Assert.Equal((6000, 12), (day.AwardId, day.AwardNum));
    }

    [Fact]
    public void StoreGroupsListTheirGoods()
    {
        Assert.Equal([2, 4, 11], new ShopSortData { propid = "2:4:11" }.ItemAry);
    }

    /// <summary>
    /// Six digits are enough, and a last pair, where present, is ignored: "00000000" still gives an
    /// alpha of 1.
    /// </summary>
    [Theory]
    [InlineData("6664B3FF", 0x66, 0x64, 0xB3)]
    [InlineData("ffffff", 255, 255, 255)]
    [InlineData("00000000", 0, 0, 0)]
    public void ColourTextsGiveRedGreenBlueAndFullAlpha(string hex, int r, int g, int b)
    {
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), ColorUtils.GetColorByString(hex));
        Assert.Empty(files.LogLines.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("12345")]
    [InlineData("GG0000FF")]
    public void ABadColourTextGivesBlackAndIsLogged(string hex)
    {
        // Too short or non-hexadecimal texts do not throw; the caller gets black, and the log is
        // the only sign of the mistake.
        Assert.Equal(Color.Black, ColorUtils.GetColorByString(hex));
        Assert.Contains(files.LogLines.Lines, l => l.Level == LogLevel.Error);
    }
}
