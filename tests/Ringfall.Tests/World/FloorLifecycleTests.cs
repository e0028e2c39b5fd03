/*
 * Follows tower floors from being built to being passed, cleared, pooled and revived. StartRun
 * leaves five floors standing and CreateFloors adds more; surviveBuildingDic holds the standing
 * ones by number, while CurrentTier and CheckPointTier track how many are cleared and how many
 * have been asked for. A pass through onThroughCheckPoint raises an event, releases the floor's
 * pieces and clears the floor after a delay, so the tests step the host in between. Floors and
 * pieces go back to static pools for reuse.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Timing;
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class FloorLifecycleTests
{
    [Fact]
    public void ALaggingHigherFloorIsClearedWithOneFloorMoreBuilt()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        TowerWorld.CreateFloors(4);
        for (var k = 1; k <= 5; k++)
        {
            world.Arena.clearingBuildingOnSurviveDic(k, true);
        }

        // Floors 1 to 9 stood and 1 to 5 are gone. Clearing 7 out of turn leaves 6 behind, with
        // CurrentTier at 6 for the six floors cleared so far.
        world.Arena.clearingBuildingOnSurviveDic(7, true);
        Assert.Equal([6, 8, 9], world.Arena.surviveBuildingDic.Keys.Order());
        Assert.Equal(6, world.Arena.CurrentTier);

        // Clearing 8 also takes the lagging floor 6, which brings the cleared count to 8, and
        // builds one new floor, number 10.
        world.Arena.clearingBuildingOnSurviveDic(8, true);

        Assert.Equal([9, 10], world.Arena.surviveBuildingDic.Keys.Order());
        Assert.Equal(8, world.Arena.CurrentTier);
        Assert.Equal(10, world.Arena.CheckPointTier);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void APassedFloorBreaksAwayForOneRealSecondThenLeaves(float timeScale)
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var passes = TowerWorld.Record(EventKey.ThroughCheckPoint);
        var floor = world.Floor(1);
        var pieces = floor.Terraces.ToList();
        Assert.NotEmpty(pieces);
        Time.TimeScale = timeScale;

        floor.onThroughCheckPoint(3, true, true, false, false);
        var start = Time.RealtimeSinceStartup;

        Assert.Equal(["3d"], passes);
        Assert.False(floor.boxCollider.Enabled);
        Assert.Contains(6, world.Arena.surviveBuildingDic.Keys);
        // The pieces move from the floor's ring to the shared cemetery object, so they can fall on
        // their own while the floor still waits to be cleared.
        Assert.All(pieces, p => Assert.Same(world.Arena.terraceCemetery.Transform, p.Transform.Parent));
        Assert.All(pieces, p => Assert.True(p.meshCollider.IsTrigger));
        var heights = pieces.Select(p => p.Transform.Position).ToList();

        // Measured on the real clock: just before one second the pieces must still be visible and
        // must have moved, even when game time runs at a quarter of its speed.
        world.Host.RunUntil(() => Time.RealtimeSinceStartup - start >= 0.95, 100);
        Assert.All(pieces, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.All(pieces.Zip(heights), p => Assert.NotEqual(p.Second, p.First.Transform.Position));
        world.Host.RunUntil(() => !world.Arena.surviveBuildingDic.ContainsKey(1), 10 + (int)(1 / timeScale));

        // The allowance is 0.02 s of game time stretched by the time scale, plus 0.021 s: up to
        // 1.041 s at scale 1 and 1.101 s at scale 0.25.
        Assert.InRange(Time.RealtimeSinceStartup - start, 1.0, 1.0 + (0.02 / timeScale) + 0.021);
        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.False(floor.GameObject.ActiveSelf);
        Assert.Equal(1, world.Arena.CurrentTier);
    }

    [Fact]
    public void WithoutBreakingAwayPiecesVanishAfterHalfASecondOnTheRing()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var floor = world.Floor(1);
        var pieces = floor.Terraces.ToList();

        floor.onThroughCheckPoint(1, false, false, false, false);
        // Steps last 0.02 s, so 24 of them reach 0.48 s and two more pass the half second at 0.52
        // s.
        world.Host.Step(24);
        Assert.All(pieces, p => Assert.True(p.GameObject.ActiveSelf && p.Transform.Parent == floor.annulus.Transform));
        world.Host.Step(2);

        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.DoesNotContain(1, world.Arena.surviveBuildingDic.Keys);
    }

    [Fact]
    public void TheGoalFloorReportsThePassButStaysWhole()
    {
        var world = new TowerWorld();
        TQ_User.Mange._arenaLevel = 1;
        world.StartRun(ArenaType.StageMode);
        TowerWorld.CreateFloors(world.Arena.ToPoint);
        var goal = world.Floor(world.Arena.ToPoint);
        var passes = TowerWorld.Record(EventKey.ThroughCheckPoint);
        var built = world.Arena.CheckPointTier;
        var bottom = TQ_TerraceMaterialManage.Manage.getMaterial(TerraceMaterialType.Bottom);

        goal.onThroughCheckPoint(2, true, false, false, false);
        world.Host.Step(60);

        Assert.Equal([2], passes);
        // An unchanged counter shows that passing the goal asks for no further floor, unlike the
        // pass of an ordinary floor.
        Assert.Equal(built, world.Arena.CheckPointTier);
        Assert.True(goal.boxCollider.Enabled);
        Assert.All(goal.Terraces, t => Assert.Same(goal.annulus.Transform, t.Transform.Parent));
        Assert.All(goal.Terraces.Where(t => t.tempId != 4), t => Assert.Same(bottom, t.meshRenderer.Material));
        // Without this the material comparison above could pass with null on both sides.
        Assert.NotNull(bottom);
    }

    [Fact]
    public void ARevivedFloorComesBackWholeSafeAndStill()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        world.Arena.clearingBuildingOnSurviveDic(1, true);
        var died = world.Floor(3);
        // The event tells the arena which floor the player died on; onContinue then restores that
        // floor.
        EventManage.Manage.InvokeEvent(EventKey.PlayDie, died);

        world.Arena.onContinue();

        Assert.Same(died, world.Floor(3));
        Assert.Equal(world.Arena.CurrentTier + 1, died.level);
        Assert.Equal(died.Transform.Position.Y, world.Arena.getContinuePoint);
        Assert.Equal(died.remainTerrace, died.Terraces.Count);
        Assert.All(died.Terraces, t => Assert.Equal(TerraceType.Security, t.terraceType));
        Assert.All(died.Terraces, t => Assert.False(t.isCanRotate));
        // The ring must carry exactly the pieces the floor lists, so none from before the death
        // may be left on it.
        Assert.Equal(died.Terraces.Count, died.annulus.GetComponentsInChildren<TQ_Terrace>().Count);
    }

    [Fact]
    public void AFloorReturnedTwiceIsPooledOnceAndComesBackFirst()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var pool = TQ_BuildingManage.Manage;
        var floor = world.Floor(5);
        world.Arena.clearingSurvive();
        var made = pool.Created;

        // The floor is already in the pool from clearingSurvive. If it were queued again, the
        // draws below would hand it out twice and the distinct count would fall below the number
        // made.
        pool.doBuildingDie(floor);
        var reused = Enumerable.Range(0, made).Select(_ => pool.createBuilding()!).ToList();

        Assert.Equal(made, reused.Distinct().Count());
        Assert.Equal(made, pool.Created);
        Assert.Contains(floor, reused);
        Assert.Empty(world.Arena.surviveBuildingDic);
    }

    [Fact]
    public void ChangeBuildingTypeShowsObstaclesAheadAsSafe()
    {
        var world = new TowerWorld(seed: 3);
        world.StartRun(ArenaType.EndlessMode);
        TowerWorld.CreateFloors(10);
        var change = TQ_TerraceMaterialManage.Manage.getMaterial(TerraceMaterialType.Change);

        EventManage.Manage.InvokeEvent(EventKey.ChangeBuildingType, 4);
        TowerWorld.CreateFloors(3);

        // The limit itself is not included: floors 2, 3 and 4 change, while floor 1 and those from
        // 5 up, including the ones built after the event, stay as they were.
        Assert.Equal(5, world.Arena.ChangeTypeMaxLeve);
        foreach (var (number, floor) in world.Arena.surviveBuildingDic)
        {
            var changed = number is >= 2 and <= 4;
            foreach (var piece in floor.Terraces.Where(t => t.terraceType == TerraceType.Obstacle && t.tempId != 4))
            {
                // Only changeTerraceType and the material change; terraceType stays Obstacle,
                // which is why the filter above still finds these pieces.
                Assert.Equal(changed ? TerraceType.Security : TerraceType.Obstacle, piece.changeTerraceType);
                Assert.Equal(changed, ReferenceEquals(change, piece.meshRenderer.Material));
            }
        }
    }
}
