/*
 * Checks that the segment, floor and scene templates hold the parts the game code looks up, and
 * that the material colours can be told apart. Each test builds a TowerWorld before its first
 * Assets.Load, then inspects the loaded templates themselves without starting a run. The colour
 * test relies on the two helpers at the end, one for distance and one for brightness.
 */
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources;
using Ringfall.Resources.Materials;
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class TowerTemplateTests
{
    /// <summary>
    /// Crosses three types with each model number, so raising ModelCount by one demands three more
    /// templates.
    /// </summary>
    public static TheoryData<string, int> Pieces()
    {
        var data = new TheoryData<string, int>();
        foreach (var type in new[] { "Security", "Obstacle", "Special" })
        {
            for (var model = 0; model < TQ_TerraceManage.ModelCount; model++)
            {
                data.Add(type, model);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EverySegmentTemplateHasThePartsTheCodeLooksUp(string type, int model)
    {
        _ = new TowerWorld();
        var template = Assets.Load<GameObject>($"Terrace/TQ_{type}_{model}")!;
        var piece = template.GetComponent<TQ_Terrace>()!;

        Assert.NotNull(piece.meshRenderer.Mesh);
        Assert.NotNull(piece.meshRenderer.Material);
        var shape = piece.meshCollider;
        Assert.Equal(TQ_Terrace.TerraceTag, shape.Tag);
        Assert.Equal(Ringfall.Data.TerraceModels.ArcDegrees(model), shape.Sweep);
        Assert.False(shape.IsTrigger);
        // Only Special models 0 to 3 may carry this part; on the others its presence fails the
        // test too.
        var turns = type == "Special" && model <= 3;
        Assert.Equal(turns, piece.meshRenderChange != null);
        // A missing part yields null, then false, and passes; a present one must start inactive.
        Assert.False(piece.meshRenderChange?.GameObject.ActiveSelf ?? false);
    }

    [Fact]
    public void TheFloorTemplateAndThePlaySceneHaveThePartsTheCodeLooksUp()
    {
        var world = new TowerWorld();
        var floor = Assets.Load<GameObject>(TQ_Building.TemplatePath)!.GetComponent<TQ_Building>()!;
        Assert.NotNull(floor.annulus);
        Assert.NotNull(floor.skillpoint);
        Assert.True(floor.boxCollider.IsTrigger);
        Assert.Equal(TQ_Building.PassTag, floor.boxCollider.Tag);
        // The goal child has to exist yet be switched off in the template.
        Assert.False(floor.Transform.Find(TQ_Building.GoalChild)!.GameObject.ActiveSelf);
        Assert.NotNull(floor.Transform.Find(TQ_Building.PoleChild)!.GameObject.GetComponent<MeshRenderer>());

        Assert.Equal("AllBuilding", world.Arena.AllBuilding.Name);
        Assert.Equal("TerraceCemetery", world.Arena.terraceCemetery.Name);
        // Comparing references catches a second object with the same name, which the name check
        // above would let through.
        Assert.Same(world.Arena.AllBuilding, TQ_RotateManage.Interface!.allBuilding);
        Assert.Contains(GameWorldRoot.Path, ResourceCatalog.Paths<GameObject>());
    }

    [Fact]
    public void EveryMaterialPathLoadsAndTheKindsLookApart()
    {
        _ = new TowerWorld();
        var paths = ResourceCatalog.Paths<Material>().Where(p => p.StartsWith(TerraceMaterials.Folder, StringComparison.Ordinal)).ToList();
        // The colour checks below use 16 of these: seven security, seven obstacle, special and
        // bottom. Adding a material to the folder means changing this count.
        Assert.Equal(18, paths.Count);
        Assert.All(paths, p => Assert.NotNull(Assets.Load<Material>(p)));
        // Schemes run from 0 to 6, so number 7 and a name without a number must give null, not
        // some fallback material.
        Assert.Null(Assets.Load<Material>("Materials/TQ_security7"));
        Assert.Null(Assets.Load<Material>("Materials/TQ_security"));

        var special = Assets.Load<Material>("Materials/TQ_special")!.Color;
        var goal = Assets.Load<Material>("Materials/TQ_bottom")!.Color;
        for (var scheme = 0; scheme < 7; scheme++)
        {
            var safe = Assets.Load<Material>($"Materials/TQ_security{scheme}")!.Color;
            var deadly = Assets.Load<Material>($"Materials/TQ_obstacle{scheme}")!.Color;
            Assert.True(Distance(safe, deadly) > 0.6f, $"scheme {scheme}: safe and deadly too alike");
            Assert.True(Distance(safe, special) > 0.35f, $"scheme {scheme}: safe and special too alike");
            Assert.True(Distance(deadly, special) > 0.35f, $"scheme {scheme}: deadly and special too alike");
            // Distance is the same in both directions, so it cannot tell which colour is lighter;
            // this brightness margin does.
            Assert.True(Luma(safe) > Luma(deadly) + 0.3f, $"scheme {scheme}: safe should be the light one");
        }

        Assert.True(Distance(goal, special) > 0.1f);
    }

    /// <summary>
    /// Straight-line distance over red, green and blue only: (1, 0, 0) to (1, 1, 1) gives the root
    /// of 2, about 1.41.
    /// </summary>
    private static float Distance(Ringfall.Engine.Color a, Ringfall.Engine.Color b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

    /// <summary>
    /// The weights add up to 1, so a grey of 0.5 scores 0.5, while full green scores 0.7152 and
    /// full blue only 0.0722.
    /// </summary>
    private static float Luma(Ringfall.Engine.Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
}
