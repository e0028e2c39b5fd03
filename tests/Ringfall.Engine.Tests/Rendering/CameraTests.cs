/*
 * Checks how a camera maps world points to screen pixels and depth. The constructor puts it at (5,
 * 2, 0) looking along -X, and the tests project points whose place on the picture follows from
 * plain geometry.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Rendering;

[Collection("World")]
public sealed class CameraTests
{
    private readonly Camera camera;

    public CameraTests()
    {
        // The host is not kept, but it is built before the GameObject so that the object has a
        // world to live in.
        _ = new HeadlessHost();
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(5f, 2f, 0f);
        go.Transform.LookAt(new Vector3(0f, 2f, 0f));
        camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
    }

    [Fact]
    public void APointAheadLandsInTheMiddleAtItsDistance()
    {
        var p = camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        Assert.Equal(Screen.Width / 2f, p.X, 0.01f);
        Assert.Equal(Screen.Height / 2f, p.Y, 0.01f);
        Assert.Equal(5f, p.Z, 1e-4f);
    }

    [Fact]
    public void RightAndUpOfTheCameraLandRightAndUpOnThePicture()
    {
        var ahead = new Vector3(0f, 2f, 0f);
        var right = camera.WorldToScreenPoint(ahead + camera.Transform.Right);
        var up = camera.WorldToScreenPoint(ahead + camera.Transform.Up);
        Assert.True(right.X > Screen.Width / 2f, $"right landed at x={right.X}");
        Assert.Equal(Screen.Height / 2f, right.Y, 0.01f);
        // Screen Y grows downward, so a point above the axis has a smaller Y than the middle.
        Assert.True(up.Y < Screen.Height / 2f, $"up landed at y={up.Y}");
    }

    [Fact]
    public void TheTopEdgeOfTheFieldOfViewIsTheTopOfThePicture()
    {
        // Half of 60° up at distance 5 is 5·tan(30°) above the axis.
        var top = camera.WorldToScreenPoint(new Vector3(0f, 2f + (5f * MathF.Tan(MathF.PI / 6f)), 0f));
        Assert.Equal(0f, top.Y, 0.05f);
    }

    [Fact]
    public void PointsBehindTheCameraHaveNegativeDepth()
    {
        // The camera stands at x = 5 and looks toward smaller x, so x = 9 is 4 units behind it.
        Assert.True(camera.WorldToScreenPoint(new Vector3(9f, 2f, 0f)).Z < 0f);
    }
}
