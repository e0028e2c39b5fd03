/*
 * Checks the pieces that make up a floor, from their number arrays through placing, swinging and
 * changing type to pooling and fading. TQ_TerraceData reads the array, the pool of
 * TQ_TerraceManage hands out a piece by type and model, and init gives it its look and movement.
 * Place adds a piece to a floor in the usual way, while Make takes one straight from the pool.
 * Materials are loaded for the colour scheme of the run, so StartRun comes before either of them.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class SegmentTests
{
    [Fact]
    public void SegmentNumbersReadAsModelTypeAngleSwingAndPlace()
    {
        var plain = new TQ_TerraceData([1, 1, 0, 0, 0]);
        // The model number is stored one lower (3 becomes 2) and the speed is a tenth of its entry
        // (15 becomes 1.5). The last three entries are the position, which stays at zero when the
        // array ends after five numbers.
        var swinging = new TQ_TerraceData([3, 2, 90, 15, 40, 0, 0.1f, 0]);

        Assert.Equal((0, 1, 0f, 0f, Vector3.Zero), (plain.tempId, plain.type, plain.rotationY, plain.speed, new Vector3(plain.PosX, plain.PosY, plain.PosZ)));
        Assert.Equal((2, 2, 90f, 1.5f, 40f), (swinging.tempId, swinging.type, swinging.rotationY, swinging.speed, swinging.offsetAngle));
        Assert.Equal(new Vector3(0f, 0.1f, 0f), new Vector3(swinging.PosX, swinging.PosY, swinging.PosZ));
    }

    [Fact]
    public void ASwingingObstacleSwingsBetweenItsLimitsAtFortyFiveDegreesASecond()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var piece = Place(world.Floor(1), [3, 2, 90, 15, 40, 0, 0.1f, 0]);

        Assert.Equal(new Vector3(1.06f, 0.55f, 1.05f), piece.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), piece.Transform.LocalPosition);
        // The swing runs from the piece's own angle of 90 to that angle plus the offset of 40.
        Assert.Equal((90f, 130f, true), (piece.minOffsetAngle, piece.maxOffsetAngle, piece.isCanRotate));
        // One step gets the piece started, then 20 steps of 0.02 s at 45 degrees a second add 0.9
        // each: 90 + 18 = 108.
        world.Host.Step(1 + 20);
        Assert.Equal(108f, piece.currentlocalAngle, 3);
        Assert.Equal(108f, piece.Transform.LocalEulerAngles.Y, 2);

        var seen = new List<float>();
        // 120 steps cover 108 degrees of travel, enough for the 22 up to 130 and the 40 back down
        // to 90. As 22 is not a multiple of 0.9, hitting 130 exactly shows that the swing is cut
        // off at its limit.
        for (var i = 0; i < 120; i++)
        {
            world.Host.Step();
            seen.Add(piece.currentlocalAngle);
        }

        Assert.Equal(90f, seen.Min(), 3);
        Assert.Equal(130f, seen.Max(), 3);
    }

    [Fact]
    public void SafePiecesLieFlatAndRevivedOnesStandStill()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var floor = world.Floor(1);
        var safe = Place(floor, [1, 1, 0, 0, 0]);
        var revived = TQ_TerraceManage.Manage.createTerrace(TerraceType.Security, 2)!;
        // The numbers describe a swing of 40 degrees, so only the isResurrection argument keeps
        // this piece still.
        revived.init(TerraceType.Security, TerraceMaterialType.Security, new TQ_TerraceData([3, 1, 90, 15, 40]), isResurrection: true);

        Assert.Equal(new Vector3(1f, 0.5f, 1f), safe.Transform.LocalScale);
        Assert.Equal((0, TerraceType.Security, false), (safe.tempId, safe.changeTerraceType, safe.isCanRotate));
        Assert.Equal(Vector3.Zero, safe.Transform.LocalPosition);
        Assert.False(revived.isCanRotate);
    }

    [Fact]
    public void ChangeTypeTurnsObstaclesSafeAndUsedSpecialsDeadly()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var materials = TQ_TerraceMaterialManage.Manage;
        var obstacle = Make(TerraceType.Obstacle, 1);
        var special = Make(TerraceType.Special, 2);
        var anchor = Make(TerraceType.Special, 4);
        var plainSafe = Make(TerraceType.Security, 0);
        var anchorLook = anchor.meshRenderer.Material;

        obstacle.changeType(true);
        // With false, a special piece turns deadly and shows it on its second renderer,
        // meshRenderChange. Model 4 is exempt and keeps its look, and a safe piece is left alone.
        special.changeType(false);
        anchor.changeType(false);
        plainSafe.changeType(false);

        Assert.Equal(TerraceType.Security, obstacle.changeTerraceType);
        Assert.Same(materials.getMaterial(TerraceMaterialType.Change), obstacle.meshRenderer.Material);
        Assert.Equal((TerraceType.Obstacle, true), (special.changeTerraceType, special.ischange));
        Assert.True(special.meshRenderChange!.GameObject.ActiveSelf);
        Assert.Same(materials.getMaterial(TerraceMaterialType.Obstacle), special.meshRenderChange.Material);
        Assert.Equal(TerraceType.Special, anchor.changeTerraceType);
        Assert.Same(anchorLook, anchor.meshRenderer.Material);
        Assert.Equal((TerraceType.Security, false), (plainSafe.changeTerraceType, plainSafe.ischange));

        // Destroying the piece has to undo the change, since the same object is handed out again
        // later.
        special.destroyTerrace();
        Assert.False(special.meshRenderChange.GameObject.ActiveSelf);
        Assert.False(special.ischange);
    }

    [Fact]
    public void ThePoolHandsBackTheOldestPieceOfAKindAndQueuesEachOnce()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        // Endless floors are never special, so nothing of this kind was made ahead.
        var pool = TQ_TerraceManage.Manage;
        var first = Make(TerraceType.Special, 3);
        var second = Make(TerraceType.Special, 3);
        var made = pool.Created;

        pool.doBarrierDie(first);
        // The repeated return must be ignored; a second entry in the queue would make the third
        // request below return this piece again instead of a new one.
        pool.doBarrierDie(first);
        pool.doBarrierDie(second);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(first, pool.createTerrace(TerraceType.Special, 3));
        Assert.Same(second, pool.createTerrace(TerraceType.Special, 3));
        Assert.NotSame(first, pool.createTerrace(TerraceType.Special, 3));
        // Two requests were met from the queue and the third had to make a piece, so the total
        // rises by exactly one.
        Assert.Equal(made + 1, pool.Created);
        // A type or model without a piece of its own gives null rather than an exception.
        Assert.Null(pool.createTerrace(TerraceType.Defult, 0));
        Assert.Null(pool.createTerrace(TerraceType.Security, 5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void EachSchemeLoadsItsOwnSafeAndDeadlyMaterials(int scheme)
    {
        var world = new TowerWorld();
        // Set before StartRun, so that the materials and the floors built there use this scheme.
        Ringfall.Data.TQ_User.Mange.colormatchingnum = scheme;
        world.StartRun(ArenaType.EndlessMode);
        var materials = TQ_TerraceMaterialManage.Manage;

        Assert.Equal($"TQ_security{scheme}", materials.getMaterial(TerraceMaterialType.Security)!.Name);
        Assert.Equal($"TQ_obstacle{scheme}", materials.getMaterial(TerraceMaterialType.Obstacle)!.Name);
        Assert.Null(materials.getMaterial(TerraceMaterialType.Defult));
        // Pieces of model 4 are left out because they do not wear the material of their type.
        foreach (var piece in world.Arena.surviveBuildingDic.Values.SelectMany(f => f.Terraces).Where(t => t.tempId != 4))
        {
            var expected = piece.terraceType switch
            {
                TerraceType.Security => TerraceMaterialType.Security,
                TerraceType.Special => TerraceMaterialType.Special,
                _ => TerraceMaterialType.Obstacle,
            };
            Assert.Same(materials.getMaterial(expected), piece.meshRenderer.Material);
        }
    }

    [Fact]
    public void APieceBreakingAwayFadesOutNearTheCameraAndComesBackWhole()
    {
        var world = new TowerWorld();
        world.StartRun(ArenaType.EndlessMode);
        var piece = Place(world.Floor(1), [1, 1, 0, 0, 0]);
        // Uses the scene's main camera if there is one; otherwise the tag makes the new camera
        // count as the main one.
        var eye = Camera.Main ?? new GameObject("Eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        eye.Transform.Position = piece.Transform.Position + new Vector3(0f, 20f, 0f);

        piece.destroyTerrace(null, true, false);
        world.Host.Step(3);
        Assert.Equal(1f, piece.meshRenderer.Fade);

        // The piece has moved since the camera was placed, so its position is read again to bring
        // the camera within half a unit.
        eye.Transform.Position = piece.Transform.Position + new Vector3(0f, 0.5f, 0f);
        world.Host.Step(2);
        Assert.InRange(piece.meshRenderer.Fade, 0f, 0.1f);

        // Pieces are reused, so init must restore full visibility or the next floor would receive
        // a faded one.
        piece.init(TerraceType.Security, TerraceMaterialType.Security, new TQ_TerraceData([1, 1, 0, 0, 0]), false);
        Assert.Equal(1f, piece.meshRenderer.Fade);
    }

    private static TQ_Terrace Place(TQ_Building floor, float[] numbers)
    {
        floor.createTerrace(numbers, 0, false);
        // Relies on createTerrace adding the new piece at the end of the floor's list.
        return floor.Terraces.Last();
    }

    private static TQ_Terrace Make(TerraceType type, int model)
    {
        var piece = TQ_TerraceManage.Manage.createTerrace(type, model)!;
        var material = type == TerraceType.Special ? TerraceMaterialType.Special : type == TerraceType.Obstacle ? TerraceMaterialType.Obstacle : TerraceMaterialType.Security;
        // Adds one to the model because TQ_TerraceData takes one off again: model 3 is written as
        // 4. The second entry is 2 for an obstacle and 1 otherwise.
        piece.init(type, material, new TQ_TerraceData([model + 1, type == TerraceType.Obstacle ? 2 : 1, 0, 0, 0]), false);
        return piece;
    }
}
