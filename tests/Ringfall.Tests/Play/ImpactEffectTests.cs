/*
 * Checks the life of the imprints the ball leaves on a segment: payEffect hands one out from a
 * pool, it fades, and it goes back when its time is up, when it is hidden or when Deleteall runs.
 * The tests follow this through FreeCount and HandedOutCount, which they compare with exact
 * numbers, so they rely on the pool starting empty. The constructor loads the data tables, the
 * user and the resources before any imprint is asked for, and makes the segment that serves as
 * parent.
 */
using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class ImpactEffectTests
{
    private const int Effect = TQ_BallManage.ImprintEffectId;
    /// <summary>
    /// A frame lasts 0.1 seconds here, so a one-second run takes about ten steps.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.1);
    private readonly Transform segment;

    public ImpactEffectTests()
    {
        DataManage.Manage.initForeverTable();
        TQ_User.Mange.init(null);
        ResourceCatalog.Register(typeof(TQ_Effect).Assembly);
        segment = new GameObject("model").Transform;
    }

    private static TQ_ImpactEffectManage Manage => TQ_ImpactEffectManage.Manage;

    [Fact]
    public void ImprintsFadeInTwoSecondsAndAreReused()
    {
        var first = Manage.payEffect(Effect, TQ_ImpactEffectManage.InGame, Vector3.Zero, segment)!;
        host.RunFor(1.0);
        var second = Manage.payEffect(Effect, TQ_ImpactEffectManage.InGame, Vector3.Zero, segment)!;
        Assert.NotSame(first, second);
        // The first imprint is now 2.05 seconds old and the second 1.05, so just the first has
        // passed its two seconds.
        host.RunFor(1.05);
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Equal(1, Manage.FreeCount(Effect));
        host.RunFor(1.0);
        Assert.False(second.ActiveSelf);

        var third = Manage.payEffect(Effect, TQ_ImpactEffectManage.InGame, Vector3.Zero, segment)!;
        // Both imprints are free by now, and the one that was freed first is handed out first,
        // with its faded alpha back at 1.
        Assert.Same(first, third);
        Assert.Equal(1f, third.GetComponent<TQ_Effect>()!.Alpha);
        Assert.Equal(1, Manage.HandedOutCount(Effect));
    }

    [Fact]
    public void ALevelsImprintsGoBackToReservedListsWithoutGrowingThem()
    {
        // Room is reserved before the measurement, so taking back 200 imprints at once must not
        // make a list grow.
        Manage.reserve(Effect);
        for (var i = 0; i < 200; i++)
        {
            Manage.payEffect(Effect, TQ_ImpactEffectManage.InGame, Vector3.Zero, segment);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Manage.Deleteall();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(200, Manage.FreeCount(Effect));
        Assert.Equal(0, Manage.HandedOutCount(Effect));
    }

    [Fact]
    public void AnImprintHiddenWithItsSegmentGoesBackToThePool()
    {
        var imprint = Manage.payEffect(Effect, TQ_ImpactEffectManage.InGame, Vector3.Zero, segment)!;
        // Hiding the object is enough to return it. The Deleteall below must not return it a
        // second time, which would raise the free count to 2.
        imprint.SetActive(false);

        Assert.Equal(0, Manage.HandedOutCount(Effect));
        Assert.Equal(1, Manage.FreeCount(Effect));
        Manage.Deleteall();
        Assert.Equal(1, Manage.FreeCount(Effect));
    }

    [Fact]
    public void ImprintsTakeTheSkinsColourAndTheChosenShapeAndSitOnTheSegment()
    {
        segment.Position = new Vector3(0f, -6.8f, 0f);
        TQ_User.Mange._useSkin = 3003;
        TQ_User.Mange._useImprints = 3004;
        var imprint = Manage.payEffect(Effect, TQ_ImpactEffectManage.InGame, new Vector3(0.74f, -6.6f, 0f), segment)!;

        var renderer = imprint.GetComponent<MeshRenderer>()!;
        // The imprint must use the very mesh of the prefab for imprint 3004, not a copy.
        var heart = Assets.Load<GameObject>("Ball/ImprintTex/TQ_Imprint_3004")!.GetComponent<MeshRenderer>()!.Mesh;
        Assert.Same(heart, renderer.Mesh);
        var expected = ColorUtils.GetColorByString("1C2D8CFF");
        Assert.Equal(expected.R, renderer.Material!.Color.R, 3);
        // The height follows the segment and not the point of impact: -6.8 + 0.08 = -6.72,
        // although the hit was at -6.6. X is taken from the hit.
        Assert.Equal(-6.72f, imprint.Transform.Position.Y, 3);
        Assert.Equal(0.74f, imprint.Transform.Position.X, 3);
        Assert.Same(segment, imprint.Transform.Parent);
        Assert.Equal(new Vector3(0.02f), imprint.Transform.LocalScale);

        Manage.Deleteall();
        Assert.False(imprint.ActiveSelf);
        Assert.Equal(0, Manage.HandedOutCount(Effect));
    }

    [Fact]
    public void PreviewImprintsUseThePreviewedSkinAndAnEmptyColourIsBlack()
    {
        // Blanks the colour in the loaded table entry that preview skin 3005 leads to. The user's
        // own skin is left alone, so black can come just from the previewed one.
        var item = DataManage.Manage.getTable<ItemData>()!.getData(5)!;
        item.imprintcolor = string.Empty;
        Manage.SkinID = 3005;
        Manage.PrintID = 3002;
        var imprint = Manage.payEffect(Effect, TQ_ImpactEffectManage.Preview, Vector3.Zero, segment)!;

        Assert.Equal(Color.Black, imprint.GetComponent<MeshRenderer>()!.Material!.Color);
    }
}
