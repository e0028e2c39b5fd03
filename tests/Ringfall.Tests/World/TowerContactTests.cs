/*
 * Checks what a falling probe touches first once the tower is turned to put a segment or a gap
 * under it. Both tests start an endless run, pick a floor and a ring angle, bring that angle to
 * world angle 0, drop the probe and climb from its first contact to the owning floor. The turn has
 * to precede the drop, since the probe falls at a fixed place.
 */
using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine.Rendering;
using Ringfall.World;

namespace Ringfall.Tests.World;

/// <summary>What a ball falling at the ball's distance from the axis meets, as the ball's rules read it.</summary>
[Collection("World")]
public sealed class TowerContactTests
{
    [Fact]
    public void ABallOverASegmentTouchesItAndFindsItsFloor()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var floor = world.Floor(2);
        var piece = floor.Terraces.First();
        // Half the arc past the start angle aims at the segment's middle. For a floor turned 30
        // and a ring angle of 50, the tower is set to -80, which cancels both.
        TurnTowerSoBallIsOver(world, floor, piece.currentlocalAngle + (TerraceModels.ArcDegrees(piece.tempId) / 2f));

        var probe = ContactProbe.Drop(new Vector3(TerraceModels.BallAxisDistance, floor.Transform.Position.Y + 0.8f, 0f));
        world.Host.RunUntil(() => probe.First != null, 50);

        Assert.Equal(TQ_Terrace.TerraceTag, probe.First!.Tag);
        Assert.Same(piece, probe.First.GetComponentInParent<TQ_Terrace>());
        Assert.Same(floor, probe.First.GetComponentInParent<TQ_Building>());
    }

    [Fact]
    public void ABallOverAGapFallsIntoThePassTriggerOfThatFloor()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        // First throws when no opening floor has a fitting gap, so the test then fails here,
        // before any drop.
        var (floor, middle) = world.Arena.surviveBuildingDic.Values.Select(f => (f, GapMiddle(f))).First(p => p.Item2 != null);
        TurnTowerSoBallIsOver(world, floor, middle!.Value);

        var probe = ContactProbe.Drop(new Vector3(TerraceModels.BallAxisDistance, floor.Transform.Position.Y + 0.8f, 0f));
        world.Host.RunUntil(() => probe.First != null, 50);

        Assert.Equal(TQ_Building.PassTag, probe.First!.Tag);
        Assert.Same(floor, probe.First.GetComponentInParent<TQ_Building>());
    }

    // Ring angle a of the floor comes under the ball (which falls at angle 0 of the world).
    private static void TurnTowerSoBallIsOver(TowerWorld world, TQ_Building floor, float ringAngle) =>
        world.Arena.AllBuilding.Transform.LocalEulerAngles = new Vector3(0f, -(floor.Transform.LocalEulerAngles.Y + ringAngle), 0f);

    // The middle of the widest gap the ball fits through, in ring angles, or null.
    private static float? GapMiddle(TQ_Building floor)
    {
        var covered = new bool[360];
        foreach (var piece in floor.Terraces)
        {
            for (var d = 0; d < (int)TerraceModels.ArcDegrees(piece.tempId); d++)
            {
                // The second modulo brings negative angles into 0 to 359: -30 stays -30 after the
                // first, then becomes 330.
                covered[(((int)MathF.Round(piece.currentlocalAngle) + d) % 360 + 360) % 360] = true;
            }
        }

        var need = (int)MathF.Ceiling(TerraceModels.MinGapDegrees) + 4;
        for (var start = 0; start < 360; start++)
        {
            // The first window that fits wins, counting up from 0, and the modulo lets a window
            // run on from 359 to 0.
            if (Enumerable.Range(0, need).All(d => !covered[(start + d) % 360]))
            {
                return start + (need / 2f);
            }
        }

        return null;
    }
}
