/*
 * Compares the goods of each store tab with one another, so that no two look the same to a player.
 * Store pictures are compared pixel by pixel against a threshold, while trails and imprints are
 * reduced to strings that must all be distinct. The goods come from the shop table and their looks
 * from the loaded resources, so new table rows are covered without changing the tests.
 */
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Store;

namespace Ringfall.Tests.Store;

/// <summary>The goods of a tab are told apart at a glance: in their store pictures and in what the preview ball wears.</summary>
[Collection("World")]
public sealed class GoodsLookTests
{
    // Of the four colour channels, the average difference of two pictures of one tab, out of 255.
    private const float LeastPictureDifference = 6f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time resources
    /// and tables are loaded.
    /// </summary>
    private readonly HeadlessHost host = new();

    public GoodsLookTests()
    {
        GameScene.LoadResources();
        DataManage.Manage.initForeverTable();
    }

    public static TheoryData<int> Types => [StoreTab.SkinType, StoreTab.TrailType, StoreTab.ImprintType];

    [Theory]
    [MemberData(nameof(Types))]
    public void NoTwoPicturesOfATabAreNearlyAlike(int type)
    {
        var pictures = Goods(type).Select(g => (g.resource, Pixels: Assets.Load<Sprite>(ShopItem.IconName(g))!.Image.Pixels.ToArray())).ToList();
        for (var a = 0; a < pictures.Count; a++)
        {
            // Starting after a takes each pair once and skips comparing a picture with itself:
            // four goods give six pairs.
            for (var b = a + 1; b < pictures.Count; b++)
            {
                var difference = MeanDifference(pictures[a].Pixels, pictures[b].Pixels);
                Assert.True(difference > LeastPictureDifference, $"{pictures[a].resource} and {pictures[b].resource} differ by only {difference:0.0}");
            }
        }
    }

    [Fact]
    public void EveryTrailTheBallWearsHasItsOwnStreams()
    {
        var looks = Goods(StoreTab.TrailType).Select(g => Fingerprint(Assets.Load<GameObject>(TQ_BallManage.TrailPath + g.resource)!)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void EveryImprintLeavesItsOwnShape()
    {
        // Samples vertices 0, 7, 14 and so on, by X and Z to one decimal. Shapes that differ only
        // in height or by less than the rounding count as equal and fail the test.
        var shapes = Goods(StoreTab.ImprintType)
            .Select(g => Assets.Load<GameObject>("Ball/ImprintTex/TQ_Imprint_" + g.resource)!.GetComponent<MeshRenderer>()!.Mesh!)
            .Select(mesh => string.Join(";", mesh.Positions.ToArray().Where((_, i) => i % 7 == 0).Select(p => $"{p.X:0.0},{p.Z:0.0}")))
            .ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    private static IEnumerable<ShopData> Goods(int type) =>
        DataManage.Manage.getTable<ShopData>()!.table.Values.Where(g => g.type == type);

    /// <summary>
    /// Joins the rounded settings of each particle system, inactive ones included, in hierarchy
    /// order. Start sizes of 0.1001 and 0.1004 both read 0.100, so such a small difference doesn't
    /// tell two trails apart.
    /// </summary>
    private static string Fingerprint(GameObject trail) =>
        string.Join("|", trail.GetComponentsInChildren<ParticleSystem>(true).Select(s => $"{s.StartColor}{s.StartSize.Max:0.000}{s.StartLifetime.Max:0.00}{s.RateOverTime:0}{s.Blend}{s.ShapeRadius:0.00}"));

    /// <summary>
    /// Expects arrays of equal length, as a sets the loop: a shorter b throws and the extra bytes
    /// of a longer one are ignored. For 10, 20 against 13, 25 the result is (3 + 5) / 2 = 4, which
    /// is too alike.
    /// </summary>
    private static float MeanDifference(byte[] a, byte[] b)
    {
        var sum = 0L;
        for (var i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }

        return sum / (float)a.Length;
    }
}
