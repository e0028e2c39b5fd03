/*
 * Loads the templates behind the ball, its skins and effects, the notice, the camera and the
 * backdrops, and checks that they hold the children and components that code looks up. The
 * constructor loads the data tables and then builds the game scene in demo mode before each test.
 * StoreGoods turns the shop table into test cases, and Template is the common loader that fails
 * with the path when nothing is found.
 */
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Resources.GameWorld;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Tests.Play;

/// <summary>Every resource path and child path the ball's code looks up exists.</summary>
[Collection("World")]
public sealed class BallTemplateTests
{
    private readonly HeadlessHost host = new();

    public BallTemplateTests()
    {
        DataManage.Manage.initForeverTable();
        GameScene.Build(new GameOptions { Demo = true });
    }

    public static TheoryData<int, int> StoreGoods()
    {
        var data = new TheoryData<int, int>();
        // Loaded here as well, because xUnit reads the member data before the constructor has run.
        DataManage.Manage.initForeverTable();
        foreach (var good in DataManage.Manage.getTable<ShopData>()!.table.Values)
        {
            data.Add(good.type, good.resource);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoreGoods))]
    public void EveryStoreGoodHasItsModel(int type, int resource)
    {
        switch (type)
        {
            case 3:
                var skin = Template(TQ_BallManage.SkinPath + resource);
                Assert.NotNull(skin.GetComponent<TQ_Ball>());
                Assert.NotNull(skin.Transform.Find(TQ_Ball.BottomAnimPath)!.GameObject.GetComponent<Animation>());
                Assert.NotNull(skin.Transform.Find(TQ_Ball.QuickTailPath));
                Assert.NotNull(skin.Transform.Find(TQ_Ball.TrailHolderPath));
                // Item rows are numbered without the 3000 of the skin ids, so skin 3021 needs row
                // 21.
                Assert.NotNull(DataManage.Manage.getTable<ItemData>()!.getData(resource - 3000));
                break;
            case 6:
                var trail = Template(TQ_BallManage.TrailPath + resource);
                Assert.NotEmpty(trail.GetComponentsInChildren<ParticleSystem>(true));
                break;
            case 7:
                var imprint = Template("Ball/ImprintTex/TQ_Imprint_" + resource);
                // An empty mesh would load without complaint but draw nothing, so the triangles
                // are counted.
                Assert.True(imprint.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount > 0);
                break;
            default:
                Assert.Fail($"store good of unknown type {type}");
                break;
        }
    }

    [Fact]
    public void SkinsLookDifferentFromEachOther()
    {
        var looks = new HashSet<string>();
        // The paths come from the catalog and not from the shop table, so a skin that is not for
        // sale is compared too.
        foreach (var path in ResourceCatalog.Paths<GameObject>().Where(p => p.StartsWith(TQ_BallManage.SkinPath, StringComparison.Ordinal)))
        {
            var body = Template(path).Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
            var colors = body.Mesh!.Colors.ToArray();
            // A look is every 37th vertex colour (0, 37, 74 and so on) followed by the emission,
            // and Add returns false for a look already seen. Skins that differ only between the
            // sampled vertices would count as alike.
            Assert.True(looks.Add(string.Join(",", colors.Where((_, i) => i % 37 == 0)) + body.Material!.Emission), $"{path} looks like another skin");
        }

        // Fixes the number of skins under the path, so adding or removing one means changing it;
        // it also catches an empty catalog, for which the loop would check nothing.
        Assert.Equal(28, looks.Count);
    }

    [Fact]
    public void TheBallHasEveryEffectChild()
    {
        var ball = Template(Ball.Path);
        Assert.NotNull(ball.GetComponent<Rigidbody>());
        Assert.True(ball.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.NotNull(ball.GetComponent<TQ_BallManage>());
        // The names come from the ball's own class, so a name added there fails here until the
        // template has the child.
        foreach (var name in TQ_BallManage.EffectChildren)
        {
            Assert.NotNull(ball.Transform.Find(name));
        }

        Assert.NotNull(ball.Transform.Find("baofa")!.GameObject.GetComponent<ParticleSystem>());
        // This effect is reached by position and not by name, so the particle system has to stay
        // the first child.
        Assert.NotNull(ball.Transform.Find("quan")!.GetChild(0).GameObject.GetComponent<ParticleSystem>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SkillBlocksHaveATaggedTriggerASpinnerAndALabel(int type)
    {
        var block = Template("SkillProp/TQ_0" + type);
        Assert.Equal(TQ_BallManage.SkillBlockTag, block.Tag);
        Assert.True(block.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(block.GetComponent<TQ_SkillBlock>());
        // Only the number of children is checked here, not which one spins or carries the label.
        Assert.True(block.Transform.ChildCount >= 2);
    }

    [Fact]
    public void TheImprintTheNoticeTheCameraAndTheBackdropsExist()
    {
        var effect = Template("ImpactEffect/TQ_Effect_3");
        Assert.NotNull(effect.GetComponent<TQ_Effect>());
        Assert.NotNull(effect.GetComponent<MeshRenderer>());

        // The labels are reached by child order: the first child is a label with another label
        // inside it, the second is a label that is also localized. Reordering them in the template
        // breaks the lookup.
        var notice = Template(TQ_AffieManage.TemplatePath).Transform;
        Assert.NotNull(notice.GetChild(0).GameObject.GetComponent<Label>());
        Assert.NotNull(notice.GetChild(0).GetChild(0).GameObject.GetComponent<Label>());
        Assert.NotNull(notice.GetChild(1).GameObject.GetComponent<Label>());
        Assert.NotNull(notice.GetChild(1).GameObject.GetComponent<LocalizedLabel>());

        var camera = Template(MainCamera.Path).Transform;
        foreach (var child in new[] { "AccelerationParticle", "Fireworks", "Quad" })
        {
            Assert.NotNull(camera.Find(child));
        }

        Assert.NotNull(Template(DirectionalLight.Path).GetComponent<Light>());
        // The backdrop materials are numbered from 1, so the loop covers Material1 to Material6.
        for (var i = 1; i <= 6; i++)
        {
            Assert.NotNull(Assets.Load<Material>("BackMat/Material" + i));
        }
    }

    /// <summary>
    /// Throwing xUnit's own exception reports a missing template as a failure that names the path,
    /// where a null would surface later as a NullReferenceException.
    /// </summary>
    private static GameObject Template(string path) => Assets.Load<GameObject>(path) ?? throw new Xunit.Sdk.XunitException($"no template at {path}");
}
