/*
 * Checks how the arena turns layout data into a floor-by-floor plan and builds floors from it.
 * Setting the arena type loads a layout into checkPointDic, keyed by floor number from 1, and
 * CreateFloors then fills surviveBuildingDic from that plan. In stage mode the layout follows
 * TQ_User.Mange._arenaLevel, a static value that has to be set before the type; endless mode uses
 * the layout after the last stage level.
 */
using Ringfall.Data;
using Ringfall.Tests.Data;
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class ArenaPlanTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ALevelMapsEveryFloorToItsDefinitionInTowerOrder(int level)
    {
        using var tables = new ShippedTables();
        // Holds one definition per floor, so its count is also the goal floor and its order can be
        // compared with keys 1, 2, 3 and so on.
        var expected = tables.FloorStretches(tables.Layouts.table[level]);
        var world = new TowerWorld();
        TQ_User.Mange._arenaLevel = level;

        world.Arena.setArenaType(ArenaType.StageMode);

        Assert.Equal(level, world.Arena.lastArenaLeve);
        Assert.Equal(level, world.Arena.fraction);
        Assert.Equal(expected.Count, world.Arena.ToPoint);
        Assert.Equal(expected.Select(s => s.id), Enumerable.Range(1, expected.Count).Select(k => world.Arena.checkPointDic[k].id));
    }

    [Fact]
    public void PlayersBeyondTheLastLevelReplayItAndModeSwitchesReload()
    {
        var world = new TowerWorld();
        var arena = world.Arena;
        var lastLevel = TowerWorld.LayoutCount - 1;
        TQ_User.Mange._arenaLevel = lastLevel + 5;
        arena.setArenaType(ArenaType.StageMode);
        // The layout index stops at the last level while fraction keeps the player's own level,
        // here five higher.
        Assert.Equal(lastLevel, arena.lastArenaLeve);
        Assert.Equal(lastLevel + 5, arena.fraction);

        TQ_User.Mange._arenaLevel = lastLevel + 6;
        arena.setArenaType(ArenaType.StageMode);
        // Setting the same mode again loads nothing, so the raised level is not seen until the
        // mode has changed to endless and back.
        Assert.Equal(lastLevel + 5, arena.fraction);

        arena.setArenaType(ArenaType.EndlessMode);
        var endless = DataManage.Manage.getTable<ArenaLayoutData>()!.table[TowerWorld.LayoutCount];
        Assert.Equal(TowerWorld.LayoutCount, arena.lastArenaLeve);
        Assert.Equal(endless.fraction, arena.fraction);
        arena.setArenaType(ArenaType.StageMode);
        Assert.Equal(lastLevel + 6, arena.fraction);
    }

    [Fact]
    public void DefinitionsCoverTheFloorsUpToTheirDistributionAndAtLeastOne()
    {
        var world = new TowerWorld();
        world.Arena.checkPointDic.Clear();
        // distribution is the last floor a definition covers, not a number of floors. Here a fills
        // floors 1 to 3; b also ends at 3, which is already taken, so it gets the single floor 4;
        // c continues from 5 to 7.
        CheckPointData a = new() { id = 1, distribution = 3 }, b = new() { id = 2, distribution = 3 }, c = new() { id = 3, distribution = 7 };

        world.Arena.saveArenaData(a);
        world.Arena.saveArenaData(b);
        world.Arena.saveArenaData(c);

        Assert.Equal([a, a, a, b, c, c, c], Enumerable.Range(1, 7).Select(k => world.Arena.checkPointDic[k]));
    }

    [Fact]
    public void ALevelBuildsItsFloorsDownToTheGoalAndNoFurther()
    {
        var world = new TowerWorld();
        TQ_User.Mange._arenaLevel = 1;
        world.StartRun(ArenaType.StageMode);
        var count = world.Arena.ToPoint;
        TowerWorld.CreateFloors(count);

        Assert.Equal(Enumerable.Range(1, count), world.Arena.surviveBuildingDic.Keys.Order());
        for (var k = 1; k <= count; k++)
        {
            var floor = world.Floor(k);
            Assert.Equal(k.ToString(), floor.Name);
            // Floors are 3.4 units apart going down from zero: floor 1 is at 0, floor 3 at -6.8.
            Assert.Equal((1 - k) * 3.4f, floor.Transform.LocalPosition.Y, 4);
            Assert.Equal(k == count, floor.EndLevel);
            Assert.Equal(k == count, floor.Transform.Find(TQ_Building.GoalChild)!.GameObject.ActiveSelf);
            Assert.Equal(k != count, floor.Transform.Find(TQ_Building.PoleChild)!.GameObject.ActiveSelf);
        }

        // The tier counter includes the five floors of the run's start and the requests past the
        // goal, although those requests add no floor.
        Assert.Equal(count + 5, world.Arena.CheckPointTier);
        Assert.Equal(0f, world.Arena.getContinuePoint);
    }

    [Fact]
    public void EndlessFloorsPastTheLayoutComeFromItsLastFiveDefinitions()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var count = world.Arena.ToPoint;
        var lastFive = Enumerable.Range(count - 4, 5).SelectMany(k => ShippedTables.LayoutIds(world.Arena.checkPointDic[k])).ToHashSet();
        var allowed = world.Arena.checkPointDic.Values.SelectMany(ShippedTables.LayoutIds).ToHashSet();
        // Guards the test itself: if the last five floors already used every layout id, the check
        // below could not tell them from the rest.
        Assert.NotEqual(allowed, lastFive);

        TowerWorld.CreateFloors(count + 40);

        Assert.All(world.Arena.surviveBuildingDic.Where(p => p.Key > count), p => Assert.Contains(p.Value.buildid, lastFive));
        Assert.DoesNotContain(world.Arena.surviveBuildingDic.Values, f => f.EndLevel);
    }

    [Fact]
    public void AShortEndlessLayoutDrawsFromAllItsFloors()
    {
        var world = new TowerWorld();
        world.Arena.setArenaType(ArenaType.EndlessMode);
        world.Arena.reset();
        var first = world.Arena.checkPointDic[1];
        // The floor after the first definition's last one belongs to the second definition.
        var second = world.Arena.checkPointDic[first.distribution + 1];
        world.Arena.checkPointDic.Clear();
        world.Arena.saveArenaData(new CheckPointData { id = first.id, parameter = first.parameter, interval = first.interval, distribution = 1 });
        // Ending at floors 1 and 2, the two definitions make a plan of two floors, fewer than the
        // five that a longer plan draws from, and 30 floors must still come out.
        world.Arena.saveArenaData(new CheckPointData { id = second.id, parameter = second.parameter, interval = second.interval, distribution = 2 });

        TowerWorld.CreateFloors(30);

        Assert.Equal(30, world.Arena.surviveBuildingDic.Count);
    }
}
