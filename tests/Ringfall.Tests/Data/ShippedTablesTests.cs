/*
 * Checks the shipped game tables as data: that they load without complaints, that their compact
 * texts parse, that ids point to existing records, and that prices, goals and floors follow the
 * rules of play. The tables come from the ShippedTables fixture and are only read here, so the
 * tests can run in any order. Floor checks expand each arena into its stretches and hand their
 * layouts to FloorFairness, with limits from TerraceModels. Tasks and skills are followed along
 * their nextId links with Chain, and AssertRising compares the numbers found on the way.
 */
using System.Text.RegularExpressions;
using Ringfall.Data;

namespace Ringfall.Tests.Data;

/// <summary>The data check: the shipped tables are complete, consistent and fair to play.</summary>
[Collection("World")]
public sealed partial class ShippedTablesTests(ShippedTables data) : IClassFixture<ShippedTables>
{
    /// <summary>
    /// The three type constants are compared with the type of a shop good, the two award constants
    /// with the first number of an award text such as 8000:250.
    /// </summary>
    private const int SkinType = 3;
    private const int TrailType = 6;
    private const int ImprintType = 7;
    private const int GemAward = 8000;
    private const int SkinAward = 6000;

    [Fact]
    public void EveryTableLoadsCleanly()
    {
        // LoadErrors holds everything logged above Info during the load, so a warning fails this
        // test too.
        Assert.Empty(data.LoadErrors);
        Assert.True(data.Levels.Count() >= 40);
        Assert.Equal(7, data.LoginPacks.table.Count);
        Assert.Equal(7, data.Packages.table.Count);
        Assert.All(
            new IEnumerable<Ringfall.Data.Data>[] { data.Stretches.table.Values, data.Floors.table.Values, data.Tasks.table.Values, data.Items.table.Values, data.ShopSorts.table.Values, data.LevelDrops.table.Values, data.Achievements.table.Values, data.Skills.table.Values },
            Assert.NotEmpty);
    }

    [Fact]
    public void TablesWalkedByIdRunFromOneWithoutGaps()
    {
        // Comparing the sorted ids with 1 to n finds both gaps and a wrong start: ids 1, 2, 4 fail
        // against 1, 2, 3.
        Assert.All(
            new IEnumerable<int>[] { data.Layouts.table.Keys, data.LevelDrops.table.Keys, data.ShopSorts.table.Keys, data.Packages.table.Keys, data.LoginPacks.table.Keys },
            ids => Assert.Equal(Enumerable.Range(1, ids.Count()), ids.Order()));
    }

    /// <summary>
    /// The derived properties are read instead of the raw texts, and a zero or an empty array
    /// counts as a text that did not parse.
    /// </summary>
    [Fact]
    public void EveryCompactStringParses()
    {
        Assert.All(data.Layouts.table.Values, l => Assert.NotEmpty(l.parameterArray));
        Assert.All(data.Floors.table.Values, f => Assert.All(f.TerraceDataAry, s => Assert.Contains(s.Length, new[] { 5, 8 })));
        Assert.All(data.Stretches.table.Values, s =>
        {
            Assert.Matches(IntervalText(), s.interval);
            // The upper end of the range is exclusive, so equal ends would leave no angle to draw.
            // The pattern above has already made sure that there are two numbers to split.
            Assert.True(int.Parse(s.interval.Split(',')[0]) < int.Parse(s.interval.Split(',')[1]), $"stretch {s.id} turns by an empty range");
        });
        // A price of -1 passes, because it marks a good without a price; only 0 counts as
        // unparsed.
        Assert.All(data.Shop.table.Values, g => Assert.True(g.ItemPrice != 0 && g.awardId != 0 && g.awardNum != 0, $"good {g.id}"));
        Assert.All(data.LoginPacks.table.Values, d => Assert.True(d.AwardId != 0 && d.AwardNum > 0, $"day {d.id}"));
        Assert.All(data.Packages.table.Values, p => Assert.True(p.AwardId == GemAward && p.AwardNum > 0 && p.waitTime > 0, $"package {p.id}"));
        Assert.All(data.Tasks.table.Values, t => Assert.True(t.Targetnum > 0 && Award(t.award) > 0, $"task {t.id}"));
        Assert.All(data.Achievements.table.Values, a => Assert.True(a.Targetnum > 0, $"achievement {a.id}"));
        Assert.All(data.ShopSorts.table.Values, s => Assert.NotEmpty(s.ItemAry));
        // The buff type is stored twice, in its own text and as the record's type, and the two
        // must agree. Durations are in milliseconds, so 1000 is one second.
        Assert.All(data.Skills.table.Values, s => Assert.True(s.Skillbufftype == s.type && s.Skillbufftime >= 1000 && s.Consumeicon == GemAward, $"skill {s.id}"));
    }

    [Fact]
    public void EveryNamedIdExists()
    {
        // References are followed downwards, from arena to stretch to floor layout, so a missing
        // id is reported at the table that names it.
        Assert.All(data.Layouts.table.Values, l => Assert.All(l.parameterArray, id => Assert.Contains(id, data.Stretches.table.Keys)));
        Assert.All(data.Stretches.table.Values, s => Assert.All(ShippedTables.LayoutIds(s), id => Assert.Contains(id, data.Floors.table.Keys)));
        Assert.All(data.ShopSorts.table.Values, s => Assert.All(s.ItemAry, id => Assert.Contains(id, data.Shop.table.Keys)));
        Assert.All(data.LevelDrops.table.Values, d => Assert.Equal(SkinType, data.Shop.table[d.productid].type));
        // A nextId of zero or less ends a chain and needs no record.
        Assert.All(data.Achievements.table.Values, a => Assert.True(a.nextId <= 0 || data.Achievements.table.ContainsKey(a.nextId)));
        Assert.All(data.Skills.table.Values, s => Assert.True(s.nextId <= 0 || data.Skills.table.ContainsKey(s.nextId)));
        Assert.All(data.Tasks.table.Values, t => Assert.True(t.nextId <= 0 || data.Tasks.table.ContainsKey(t.nextId)));
    }

    [Fact]
    public void TheProfileDefaultsNameGoodsThatExist()
    {
        // A fresh profile wears and owns skin, trail and imprint 3001, plays level 1 and collects day 1 and package 1 first.
        foreach (var kind in new[] { SkinType, TrailType, ImprintType })
        {
            // Single fails on a missing good as well as on a duplicate, so the default is
            // unambiguous within its type.
            var good = Assert.Single(data.Shop.table.Values, g => g.type == kind && g.resource == 3001);
            Assert.Equal(-1, good.ItemPrice);
        }

        // Item 1 belongs to skin 3001, since item ids are the skin's resource less 3000.
        Assert.Contains(1, data.Items.table.Keys);
        Assert.Contains(1, data.Layouts.table.Keys);
        Assert.Contains(1, data.LoginPacks.table.Keys);
        Assert.Contains(1, data.Packages.table.Keys);
    }

    [Fact]
    public void TheStoreOffersEnoughGoodsOverFiveQualities()
    {
        var goods = data.Shop.table.Values.ToList();
        Assert.All(goods, g => Assert.Contains(g.type, new[] { SkinType, TrailType, ImprintType }));
        Assert.True(goods.Count(g => g.type == SkinType) >= 24);
        Assert.True(goods.Count(g => g.type == TrailType) >= 12);
        Assert.True(goods.Count(g => g.type == ImprintType) >= 12);
        // Comparing the distinct qualities with 0 to 4 demands that all five occur and that no
        // other does.
        Assert.Equal(Enumerable.Range(0, 5), goods.Select(g => g.quality).Distinct().Order());
        // Resource numbers are unique within a type only; a skin, a trail and an imprint may share
        // one.
        Assert.All(goods.GroupBy(g => g.type), kind => Assert.Equal(kind.Count(), kind.Select(g => g.resource).Distinct().Count()));

        // Login days and outside rewards are only checked against the owned skins.
        Assert.All(goods.Where(g => g.gettype is 1 or 3), g => Assert.Equal(SkinType, g.type));
        // Goods with the price -1 are left out because their text names no way, which leaves
        // gettype at 0.
        Assert.All(goods.Where(g => g.ItemPrice != -1), g => Assert.InRange(g.gettype, 1, 4));
        Assert.Equal([1, 2, 3, 4], goods.Where(g => g.ItemPrice != -1).Select(g => g.gettype).Distinct().Order());
    }

    [Fact]
    public void EverySkinHasItsItemRecord()
    {
        foreach (var skin in data.Shop.table.Values.Where(g => g.type == SkinType))
        {
            // The link between skin and item is arithmetic, not a stored id: resource 3012 needs
            // item 12.
            var item = data.Items.getData(skin.resource - 3000);
            Assert.NotNull(item);
            Assert.Equal(skin.resource, item.resource);
            Assert.InRange(item.skillid, 0, 3);
            // The duration matters only for a skin with a skill; skillid 0 means none.
            Assert.True(item.skillid == 0 || item.skilltime >= 1000, $"skin {skin.resource} has a skill shorter than a second");
        }

        Assert.Contains(data.Items.table.Values, i => i.skillid > 0);
    }

    [Fact]
    public void RewardedSkinsAreStoreSkinsOfTheirWay()
    {
        foreach (var drop in data.LevelDrops.table.Values)
        {
            var skin = data.Shop.table[drop.productid];
            // For way 3 the price field holds a level number, so it must equal the level at which
            // the drop is given.
            Assert.Equal((3, drop.leveldrop), (skin.gettype, skin.ItemPrice));
            Assert.InRange(drop.leveldrop, 1, data.Levels.Count());
        }

        var skinDays = data.LoginPacks.table.Values.Where(d => d.AwardId == SkinAward).ToList();
        Assert.Equal(2, skinDays.Count);
        foreach (var day in skinDays)
        {
            // The award number supplies the last digits of the resource: 12 gives 3012. The text
            // is joined, not added, so a one-digit number would give a three-digit resource.
            var resource = int.Parse("30" + day.AwardNum);
            var skin = Assert.Single(data.Shop.table.Values, g => g.type == SkinType && g.resource == resource);
            // For way 1 the price field holds the login day, so it has to match the id of the day
            // that gives the skin.
            Assert.Equal((1, day.id), (skin.gettype, skin.ItemPrice));
        }

        Assert.All(data.LoginPacks.table.Values, d => Assert.Contains(d.AwardId, new[] { GemAward, SkinAward }));
    }

    [Fact]
    public void StoreGroupsHoldGemSkinsAtTheirPrice()
    {
        // Way 4 is the purchase with gems, and all goods of a group must cost exactly the group's
        // randomprice.
        Assert.All(data.ShopSorts.table.Values, sort => Assert.All(sort.ItemAry, id =>
            Assert.Equal((SkinType, 4, sort.randomprice), (data.Shop.table[id].type, data.Shop.table[id].gettype, data.Shop.table[id].ItemPrice))));
        // The prices are compared with their own sorted copy, so groups must stand in the table by
        // rising price; equal prices are allowed.
        Assert.Equal(data.ShopSorts.table.Values.Select(s => s.randomprice).Order(), data.ShopSorts.table.Values.Select(s => s.randomprice));
    }

    [Fact]
    public void EveryTaskTypeHasAChainOfRisingGoals()
    {
        var tasks = data.Tasks.table;
        // Collects the ids that some task points to. A task outside this set has no predecessor
        // and so heads a chain.
        var chained = tasks.Values.Where(t => t.nextId > 0).Select(t => t.nextId).ToHashSet();
        var heads = tasks.Values.Where(t => !chained.Contains(t.id)).ToList();
        // There must be exactly one head for each type from 101 to 116.
        Assert.Equal(Enumerable.Range(101, 16), heads.Select(t => t.type).Order());
        // The chain lengths must add up to the whole table. A closed loop has no head and would
        // leave the sum short, while a tail shared by two chains would be counted twice.
        Assert.Equal(tasks.Count, heads.Sum(head => Chain(head, t => t.nextId, id => tasks[id]).Count));
        foreach (var head in heads)
        {
            var chain = Chain(head, t => t.nextId, id => tasks[id]);
            Assert.All(chain, t => Assert.Equal(head.type, t.type));
            Assert.True(chain.Count >= 3, $"chain {head.type} is short");
            AssertRising(chain.Select(t => t.Targetnum));
            // Goals must grow at each step, but two neighbouring tasks may pay the same.
            AssertRising(chain.Select(t => Award(t.award)), strictly: false);
            Assert.All(chain, t => Assert.Equal(GemAward, int.Parse(t.award.Split(':')[0])));
        }

        // The tracker starts each type at the first task of that type in table order: a chain head.
        Assert.All(tasks.Values.GroupBy(t => t.type), g => Assert.Contains(g.First(), heads));
    }

    [Fact]
    public void EverySkillHasSixLevelsOfRisingDurationAndPrice()
    {
        var skills = data.Skills.table;
        foreach (var type in new[] { 1, 2, 3 })
        {
            // The first record of a type in table order must be its level 1, or the chain walked
            // from it would not read 1 to 6.
            var first = skills.Values.First(s => s.type == type);
            var chain = Chain(first, s => s.nextId, id => skills[id]);
            Assert.Equal(Enumerable.Range(1, 6), chain.Select(s => s.Level));
            Assert.All(chain, s => Assert.Equal(type, s.type));
            // Integer division compares whole seconds, so 4500 and 4900 both count as 4 and would
            // not be a rise.
            AssertRising(chain.Select(s => s.Skillbufftime / 1000));
            // The last level is left out of the price check, as there is nothing above it to buy.
            AssertRising(chain.SkipLast(1).Select(s => s.Consumenum));
            // Shifts the list by one: the duration announced by a level must be the real duration
            // of the level after it, in whole seconds.
            Assert.Equal(chain.Skip(1).Select(s => (float)(s.Skillbufftime / 1000)), chain.SkipLast(1).Select(s => s.NextBuffTime));
            Assert.Equal(0f, chain[^1].NextBuffTime);
            Assert.All(chain, s => Assert.All(new[] { s.locskillname, s.locskillcurdes, s.locskillnextdes }, Assert.NotEmpty));
        }

        // Three chains of six make 18, so no skill record may lie outside them.
        Assert.Equal(18, skills.Count);
    }

    [Fact]
    public void ColourTextsParse()
    {
        // An item's main colour is required, while its effect and imprint colours may be empty and
        // are then skipped.
        var texts = data.Layouts.table.Values.SelectMany(l => new[] { l.obstacleColor, l.obstacleHDR, l.securityHDR })
            .Concat(data.Items.table.Values.Select(i => i.color))
            .Concat(data.Items.table.Values.SelectMany(i => new[] { i.effectcolor, i.imprintcolor }).Where(t => t.Length > 0));

        Assert.All(texts, text =>
        {
            Assert.Matches(ColourText(), text);
            var colour = ColorUtils.GetColorByString(text);
            // Turns the parsed channels back into hex and compares them with the text, which would
            // show swapped channels or the black given for a bad text. Only six digits are
            // compared because the alpha in the text is not used.
            Assert.Equal(text[..6].ToUpperInvariant(), string.Concat(new[] { colour.R, colour.G, colour.B }.Select(c => ((int)MathF.Round(c * 255)).ToString("X2"))));
        });
        Assert.All(data.Layouts.table.Values, l => Assert.Equal(3, l.color.Split(':').Length));
    }

    [Fact]
    public void EveryFloorOfEveryArenaIsFair()
    {
        // Layouts are shared by many floors, so the worst gap and landing are worked out once per
        // layout and looked up below.
        var verdicts = data.Floors.table.Values.ToDictionary(f => f.id, FloorFairness.Worst);
        var minimum = TerraceModels.MinGapDegrees;
        foreach (var arena in data.Layouts.table.Values)
        {
            var floors = data.FloorStretches(arena);
            var isLevel = arena != data.Endless;
            for (var k = 0; k < floors.Count; k++)
            {
                // Any layout in the list can be drawn for this floor, so all of them have to pass,
                // not just one.
                foreach (var id in ShippedTables.LayoutIds(floors[k]))
                {
                    var (gap, landing) = verdicts[id];
                    var where = $"{arena.name} floor {k + 1} layout {id}";
                    // Only levels have a goal floor, their last one. It must close the ring to the
                    // ball, the opposite of what other floors need.
                    if (isLevel && k == floors.Count - 1)
                    {
                        // The goal floor must catch the ball: touching it promotes the player.
                        Assert.True(gap < TerraceModels.BallArcDegrees, $"{where}: the goal floor lets the ball through");
                        Assert.DoesNotContain(data.Floors.table[id].TerraceDataAry, FloorFairness.Swings);
                    }
                    else
                    {
                        // Other floors need a gap wide enough to fall through and also a safe
                        // landing at least as wide.
                        Assert.True(gap >= minimum, $"{where}: widest gap {gap:0.#}° is under {minimum:0.#}°");
                        Assert.True(landing >= minimum, $"{where}: widest safe landing {landing:0.#}° is under {minimum:0.#}°");
                    }
                }
            }

            Assert.True(isLevel || floors.Count >= 5, "endless mode draws its later floors from its last five");
        }
    }

    [Fact]
    public void EveryArenaOpensWithTwoFloorsClearOfTheBallsLine()
    {
        // Floors are built as the opening fall ends, with the ball already at the first: no time to turn away from a deadly piece.
        var line = TerraceModels.MinGapDegrees / 2f;
        // The line is half the minimum gap, measured to both sides of the ball, so the clear zone
        // is as wide as one minimum gap.
        foreach (var arena in data.Layouts.table.Values)
        {
            foreach (var (stretch, k) in data.FloorStretches(arena).Take(2).Select((s, k) => (s, k)))
            {
                var turns = Array.ConvertAll(stretch.interval.Split(','), int.Parse);
                var (low, high) = (turns[0], turns[1]);
                // The whole turn range of the stretch is passed on, because the floor's random
                // turn decides where its pieces stand at the start.
                Assert.All(ShippedTables.LayoutIds(stretch), id => Assert.False(
                    FloorFairness.DeadlyOnTheLine(data.Floors.table[id], low, high, line),
                    $"{arena.name} floor {k + 1} layout {id} can start with a deadly piece within {line:0.#}° of the ball"));
            }
        }
    }

    [Fact]
    public void SegmentsUseTheKnownModelsTypesAndSwings()
    {
        Assert.All(data.Floors.table.Values.SelectMany(f => f.TerraceDataAry), s =>
        {
            // Model numbers count from 1 in the table, while the models are indexed from 0.
            Assert.InRange((int)s[0] - 1, 0, TerraceModels.Count - 1);
            Assert.Contains((int)s[1], new[] { 1, 2 });
            // The two swing numbers are both zero for a still segment or both positive for a
            // swinging one; one without the other fails.
            Assert.True(s[3] >= 0f && s[4] >= 0f && (s[3] > 0f) == (s[4] > 0f), "a swing has a speed and a positive range");
            // The length is tested first, so the numbers at 5 and 7 are read only from segments
            // that have eight.
            Assert.True(s.Length == 5 || (s[5] == 0f && s[7] == 0f), "segments stand on the ring around the axis");
        });
    }

    [Fact]
    public void SkillBlocksLandOnFloorsOfTheirStretch()
    {
        foreach (var arena in data.Layouts.table.Values)
        {
            var ids = arena.parameterArray;
            for (var i = 0; i < ids.Length; i++)
            {
                var stretch = data.Stretches.table[ids[i]];
                // Empty text gives no parts at all, which means a stretch without a skill block
                // and passes both branches below.
                var parts = stretch.skillblocktype.Split(':', StringSplitOptions.RemoveEmptyEntries);
                Assert.True(parts.Length <= 2, $"stretch {stretch.id}");
                if (parts.Length == 1)
                {
                    Assert.InRange(int.Parse(parts[0]), 1, 3);
                }
                else if (parts.Length == 2)
                {
                    // The offset counts from the end of the stretch with the id one below, which must be the one before it here.
                    Assert.True(i > 0 && ids[i - 1] == stretch.id - 1, $"stretch {stretch.id} of {arena.name} follows another one");
                    // Totals run from the top, so the previous total is where this stretch begins.
                    // With totals 10 and 15, an offset of 2 gives floor 12, inside 11 to 15;
                    // offsets 0 and 6 fall outside.
                    var from = int.Parse(parts[0]) + data.Stretches.table[stretch.id - 1].distribution;
                    Assert.InRange(from, data.Stretches.table[stretch.id - 1].distribution + 1, stretch.distribution);
                    // With an offset the type may also be 0, unlike the single-number form above.
                    Assert.InRange(int.Parse(parts[1]), 0, 3);
                }
            }
        }

        // Without at least one block in the data, the loop above would pass without having checked
        // anything.
        Assert.Contains(data.Stretches.table.Values, s => s.skillblocktype.Length > 0);
    }

    [Fact]
    public void DifficultyRisesFromLevelOneToTheLast()
    {
        var levels = data.Levels.ToList();
        var heights = levels.Select(l => data.FloorStretches(l).Count).ToList();
        AssertRising(heights, strictly: false);
        Assert.InRange(heights[0], 8, 12);
        // Index 39 is level 40. The load test requires at least 40 levels, so a shorter table is
        // reported there as well.
        Assert.True(heights[39] >= 30, $"level 40 has {heights[39]} floors");

        // FindIndex gives -1 when no level has the feature, so the result is 0 and falls below the
        // lower bounds used here.
        int FirstLevelWith(Func<CheckPointData, bool> feature) =>
            1 + levels.FindIndex(l => data.FloorStretches(l).Any(feature));
        var swings = FirstLevelWith(s => ShippedTables.LayoutIds(s).Any(id => data.Floors.table[id].TerraceDataAry.Any(FloorFairness.Swings)));
        Assert.InRange(swings, 4, 6);
        // The lower bound builds on the result above: changing pieces may first appear only after
        // the level that introduces swings.
        Assert.InRange(FirstLevelWith(s => s.isCanChangeType != 0), swings + 1, 20);
    }

    /// <summary>
    /// Takes the amount after the colon, so 8000:250 gives 250. A text without a colon throws,
    /// which fails the calling test.
    /// </summary>
    private static int Award(string award) => int.Parse(award.Split(':')[1]);

    /// <summary>
    /// Follows the links from the head until one is zero or negative, and returns the records in
    /// that order, head included.
    /// </summary>
    private static List<T> Chain<T>(T head, Func<T, int> next, Func<int, T> get)
    {
        var chain = new List<T> { head };
        while (next(chain[^1]) > 0)
        {
            // The limit turns a loop in the data into a failed test instead of an endless run.
            // Chains of up to 100 records pass.
            Assert.True(chain.Count < 100, "a chain loops");
            chain.Add(get(next(chain[^1])));
        }

        return chain;
    }

    /// <summary>
    /// Compares neighbours only, so an empty list or a single value passes. The message prints the
    /// whole list, as the index alone says little about the data.
    /// </summary>
    private static void AssertRising(IEnumerable<int> values, bool strictly = true)
    {
        var list = values.ToList();
        for (var i = 1; i < list.Count; i++)
        {
            Assert.True(strictly ? list[i] > list[i - 1] : list[i] >= list[i - 1], $"values do not rise at {i}: {string.Join(", ", list)}");
        }
    }

    /// <summary>
    /// Six hex digits, or eight with alpha, in either case.
    /// </summary>
    [GeneratedRegex("^[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?$")]
    private static partial Regex ColourText();

    /// <summary>
    /// Neither signs nor spaces are allowed, so both ends of a range are zero or more; the
    /// direction of a turn is not part of the text.
    /// </summary>
    [GeneratedRegex("^[0-9]+,[0-9]+$")]
    private static partial Regex IntervalText();
}
