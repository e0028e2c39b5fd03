/*
 * Tests ViewVolume's two answers about a transformed box: whether the camera can see it, and
 * whether fog hides it whole. Hand-placed boxes cover the known edges, and seeded random ones are
 * compared with sample points that Points spreads through the box and InPicture projects with the
 * camera itself. Both random tests go one way: they catch a visible box left out or a clear box
 * called fogged, and let a cautious answer pass. InFrontOfCamera lets places be given as right, up
 * and ahead of the tilted camera.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Rendering;

/// <summary>The game camera's view: boxes are checked against where their points land on the picture.</summary>
[Collection("World")]
public sealed class ViewVolumeTests
{
    /// <summary>
    /// One unit wide about the origin, so a placement's translation is also the box's centre.
    /// </summary>
    private static readonly Bounds UnitBox = new(new Vector3(-0.5f), new Vector3(0.5f));

    private readonly Camera camera;
    private readonly ViewVolume volume;

    public ViewVolumeTests()
    {
        _ = new Hosting.HeadlessHost();
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(3f, 3.6f, 0f);
        go.Transform.EulerAngles = new Vector3(33f, -90f, 0f);
        camera = go.AddComponent<Camera>();
        camera.FieldOfView = 80f;
        camera.FarClip = 40f;
        camera.FogStart = 4.5f;
        camera.FogEnd = 11.5f;
        // Built last, from a camera that already has its position, field of view, far clip and fog
        // range.
        volume = new ViewVolume(camera, camera.Aspect);
    }

    /// <summary>
    /// The offsets are for the box's centre. At 0.3 ahead the box surrounds the camera, since it
    /// reaches 0.5 each way, and so it counts as seen. For the left edge, a centre 0.3 outside
    /// still reaches 0.2 back in at that depth, while 0.9 outside leaves a gap of 0.4.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Places => new()
    {
        { "ahead", 0f, 0f, 6f, true },
        { "behind", 0f, 0f, -3f, false },
        { "just behind, reaching past the near plane", 0f, 0f, 0.3f, true },
        { "far left", -30f, 0f, 6f, false },
        { "far right", 30f, 0f, 6f, false },
        { "far above", 0f, 30f, 6f, false },
        { "far below", 0f, -30f, 6f, false },
        { "past the far plane", 0f, 0f, 45f, false },
        { "straddling the left edge", -(LeftEdgeAtSix + 0.3f), 0f, 6f, true },
        { "clear of the left edge", -(LeftEdgeAtSix + 0.9f), 0f, 6f, false },
    };

    // Half the picture's width at distance 6 for an 80° view of the headless screen.
    private static float LeftEdgeAtSix => 6f * MathF.Tan(float.DegreesToRadians(40f)) * Screen.Width / Screen.Height;

    [Theory]
    [MemberData(nameof(Places))]
    public void ABoxIsSeenWhenAnyOfItIsInThePicture(string where, float right, float up, float ahead, bool seen)
    {
        var place = Matrix4x4.CreateTranslation(InFrontOfCamera(right, up, ahead));
        Assert.True(seen == volume.Sees(UnitBox, place), where);
    }

    [Fact]
    public void APieceScaledToNothingIsNotSeenButAFlattenedOneIs()
    {
        var ahead = Matrix4x4.CreateTranslation(InFrontOfCamera(0f, 0f, 6f));
        // The scale is multiplied in first, so it shrinks the box about its own centre and leaves
        // the centre 6 ahead. Zero on all axes leaves a point with nothing to draw, but zero on Y
        // alone leaves a flat sheet that can still be seen.
        Assert.False(volume.Sees(UnitBox, Matrix4x4.CreateScale(0f) * ahead));
        Assert.True(volume.Sees(UnitBox, Matrix4x4.CreateScale(1f, 0f, 1f) * ahead));
    }

    [Fact]
    public void NoBoxWithAPointInThePictureIsLeftOut()
    {
        // A fixed seed repeats the same sequence on each run, so the box number in a failure
        // message can be found again.
        var random = new Random(16);
        var checkedVisible = 0;
        for (var i = 0; i < 4000; i++)
        {
            var place = RandomPlace(random);
            if (Points(place).Any(InPicture))
            {
                checkedVisible++;
                Assert.True(volume.Sees(UnitBox, place), $"box {i} has a point in the picture but was left out");
            }
        }

        // Guards against a test that passes because hardly any random box came into view.
        Assert.True(checkedVisible > 200, $"only {checkedVisible} boxes were in view");
    }

    [Fact]
    public void OnlyBoxesWhollyPastTheFogAreFogged()
    {
        Assert.True(volume.Fogged(UnitBox, Matrix4x4.CreateTranslation(InFrontOfCamera(0f, 0f, 20f))));
        // The centre is past FogEnd at 11.6, but the box reaches at least 0.5 nearer, to 11.1 or
        // less, which is inside 11.5.
        Assert.False(volume.Fogged(UnitBox, Matrix4x4.CreateTranslation(InFrontOfCamera(0f, 0f, 11.6f))));
        var random = new Random(7);
        for (var i = 0; i < 4000; i++)
        {
            var place = RandomPlace(random);
            if (volume.Fogged(UnitBox, place))
            {
                // Fog is measured as straight distance from the camera's position, not as depth
                // along its view.
                Assert.All(Points(place), p => Assert.True(Vector3.Distance(p, camera.Transform.Position) >= camera.FogEnd));
            }
        }

        camera.FogEnd = 0f;
        // A FogEnd of zero means no fog at all. The volume is built anew, so the check does not
        // depend on an existing one noticing the change.
        Assert.False(new ViewVolume(camera, camera.Aspect).Fogged(UnitBox, Matrix4x4.CreateTranslation(InFrontOfCamera(0f, 0f, 30f))));
    }

    private Vector3 InFrontOfCamera(float right, float up, float ahead)
    {
        var t = camera.Transform;
        return t.Position + (t.Right * right) + (t.Up * up) + (t.Forward * ahead);
    }

    // Turned, stretched and placed anywhere around the camera, out to beyond its far plane.
    private Matrix4x4 RandomPlace(Random random)
    {
        // Maps a draw from 0 up to 1 onto the span from -range to range.
        float Spread(float range) => (random.NextSingle() * 2f - 1f) * range;
        // The 0.01 on the last part keeps four zero draws from giving a quaternion of no length,
        // which could not be normalised.
        var turn = Quaternion.Normalize(new Quaternion(Spread(1f), Spread(1f), Spread(1f), Spread(1f) + 0.01f));
        var scale = new Vector3(0.2f + (random.NextSingle() * 3f), 0.2f + (random.NextSingle() * 3f), 0.2f + (random.NextSingle() * 3f));
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(InFrontOfCamera(Spread(30f), Spread(30f), Spread(45f)));
    }

    // The corners, the centre and points spread over the box's faces.
    private static IEnumerable<Vector3> Points(Matrix4x4 place)
    {
        // Five steps per axis give 125 points. The fractions 0, 2/4 and 1 become -0.5, 0 and 0.5,
        // which match UnitBox's faces and centre before the placement is applied.
        for (var x = 0; x <= 4; x++)
        {
            for (var y = 0; y <= 4; y++)
            {
                for (var z = 0; z <= 4; z++)
                {
                    yield return Vector3.Transform(new Vector3(x / 4f, y / 4f, z / 4f) - new Vector3(0.5f), place);
                }
            }
        }
    }

    private bool InPicture(Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        // Z is compared as distance ahead against the clip planes. Without it, a point behind the
        // camera could pass on X and Y alone.
        return p.Z >= camera.NearClip && p.Z <= camera.FarClip
            && p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height;
    }
}
