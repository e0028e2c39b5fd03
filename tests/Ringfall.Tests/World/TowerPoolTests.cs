/*
 * Plays 500 floor passes of an endless run and checks that floors and segments are reused, not
 * created. The creation counts are taken after the run start, so the warm-up belongs to the
 * baseline.
 */
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class TowerPoolTests
{
    [Fact]
    public void AfterTheRunStartWarmUpFiveHundredEndlessFloorsMakeNoNewFloorsOrSegments()
    {
        var world = new TowerWorld(seed: 21);
        world.StartRun(ArenaType.EndlessMode);
        var floorsAfterWarmUp = TQ_BuildingManage.Manage.Created;
        var segmentsAfterWarmUp = TQ_TerraceManage.Manage.Created;
        for (var passed = 1; passed <= 500; passed++)
        {
            world.NextToPass().onThroughCheckPoint(1, true, false, false, false);
            world.Host.Step(10);
            // Only floors whose trigger is still enabled count here; the whole dictionary is held
            // to five after the extra steps below the loop.
            Assert.Equal(5, world.Arena.surviveBuildingDic.Values.Count(f => f.boxCollider.Enabled));
        }

        world.Host.Step(60);

        Assert.Equal(floorsAfterWarmUp, TQ_BuildingManage.Manage.Created);
        Assert.Equal(segmentsAfterWarmUp, TQ_TerraceManage.Manage.Created);
        // Inactive segments are included, so one destroyed or made outside the pool would break
        // this equality.
        Assert.Equal(segmentsAfterWarmUp, TowerWorld.AllSegments().Count);
        Assert.Equal(500, world.Arena.CurrentTier);
        Assert.Equal(5, world.Arena.surviveBuildingDic.Count);
        Assert.Equal(world.Arena.surviveBuildingDic.Values.Sum(f => f.Terraces.Count), TowerWorld.AllSegments().Count(t => t.GameObject.ActiveInHierarchy));
        // Children minus inactive children leaves the active ones, so every segment parked here
        // must be switched off.
        Assert.Equal(0, world.Arena.terraceCemetery.Transform.ChildCount - world.Arena.terraceCemetery.Transform.Children.Count(c => !c.GameObject.ActiveSelf));
    }
}
