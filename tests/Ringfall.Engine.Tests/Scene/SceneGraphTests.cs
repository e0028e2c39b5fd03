/*
 * Checks the tree of GameObjects and Transforms: searching by name, path and component, parenting,
 * rotation, sibling order and survival of a scene change. Each test builds a small tree, often
 * with the Child helper, and reads positions, order or search results straight back. Hardly any of
 * it needs frames to pass: the changes are expected to show as soon as the call returns. Vectors
 * are compared through AssertNear, because the placements go through floating-point rotation and
 * scaling.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Scene;

[Collection("World")]
public sealed class SceneGraphTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void FindsByNameAndPathRespectingActivity()
    {
        // The tree is Canvas > Content > Param > Score, with an inactive Hidden beside Content.
        var root = new GameObject("Canvas");
        var content = Child(root, "Content");
        var score = Child(Child(content, "Param"), "Score");
        var hidden = Child(root, "Hidden");
        hidden.SetActive(false);

        Assert.Same(score, GameObject.Find("Score"));
        Assert.Same(score, GameObject.Find("/Canvas/Content/Param/Score"));
        // Without a leading slash a path may begin at any depth; with one, its first name must be
        // a root.
        Assert.Same(score, GameObject.Find("Param/Score"));
        Assert.Same(score, GameObject.Find("Canvas/Content/Param/Score"));
        // Null because Param lies between the two: each name must be a direct child of the one
        // before. "/Content" fails since Content is not a root.
        Assert.Null(GameObject.Find("Content/Score"));
        Assert.Null(GameObject.Find("/Content"));
        Assert.Null(GameObject.Find("Hidden"));
        // The search from a Transform finds inactive children, which GameObject.Find passes over.
        Assert.Same(hidden.Transform, root.Transform.Find("Hidden"));
        Assert.Same(score.Transform, root.Transform.Find("Content/Param/Score"));
        Assert.Null(root.Transform.Find("Content/Nope"));
    }

    [Fact]
    public void FindsComponentsUpAndDownIncludingInactiveWhenAsked()
    {
        var root = new GameObject("root");
        var hidden = Child(root, "hidden");
        hidden.SetActive(false);
        var marker = hidden.AddComponent<CloneTests.Spinner>();
        Assert.Null(root.GetComponentInChildren<CloneTests.Spinner>());
        Assert.Same(marker, root.GetComponentInChildren<CloneTests.Spinner>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<CloneTests.Spinner>(includeInactive: true));
        var deep = Child(hidden, "deep");
        // The spinner sits on an inactive object, so the upward search skips it unless told
        // otherwise, just as the downward one does.
        Assert.Null(deep.GetComponentInParent<CloneTests.Spinner>());
        Assert.Same(marker, deep.GetComponentInParent<CloneTests.Spinner>(includeInactive: true));
    }

    [Fact]
    public void ParentingKeepsWorldOrLocalPlacement()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), a.Transform.Position);
        // To keep its size in the world under a parent scaled by 2, the child's own scale becomes
        // 1 / 2.
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), a.Transform.LocalScale);

        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(0, 0, 1);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertNear(new Vector3(0, 0, 1), b.Transform.LocalPosition);

        // Turning 90 degrees about Y carries local forward (+Z) to world +X.
        AssertNear(new Vector3(12, 0, 0), b.Transform.Position);
        AssertNear(Vector3.UnitX, b.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(0, 270, 0)]
    [InlineData(-20, 0, 15)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = EulerMath.FromEuler(t.EulerAngles);
        // Compares rotations and not angles, since different angles can describe the same
        // rotation. The absolute value is needed because a quaternion and its negative turn things
        // alike.
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.Rotation)) > 0.9999f, $"{t.EulerAngles}");
        Assert.InRange(t.EulerAngles.Y, 0f, 360f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(-75, 200, 350)]
    [InlineData(180, -720, 33.3)]
    public void EulerAnglesMakeTheFrameworksYawPitchRollRotation(float x, float y, float z)
    {
        var ours = EulerMath.FromEuler(x, y, z);
        // The framework takes yaw (Y) first, then pitch (X) and roll (Z), in radians, hence the
        // changed order of arguments. The components are compared with their signs, so the negated
        // quaternion would not pass.
        var framework = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));
        Assert.Equal(framework.X, ours.X, 1e-5f);
        Assert.Equal(framework.Y, ours.Y, 1e-5f);
        Assert.Equal(framework.Z, ours.Z, 1e-5f);
        Assert.Equal(framework.W, ours.W, 1e-5f);
    }

    [Fact]
    public void RotatingAndLookingAt()
    {
        var t = new GameObject("cam").Transform;
        t.Position = new Vector3(5, 3, 0);
        t.LookAt(Vector3.Zero);
        // Looking from a position at the origin means facing along the negated position, at length
        // 1.
        AssertNear(Vector3.Normalize(-t.Position), t.Forward);
        // Many rotations share that forward direction; this rules out the ones that leave the
        // camera upside down.
        Assert.True(t.Up.Y > 0f);

        var pole = new GameObject("pole").Transform;
        pole.Rotate(Vector3.UnitY, 90f, worldSpace: true);
        pole.Rotate(Vector3.UnitY, 90f, worldSpace: true);
        // Two quarter turns must add up to a half turn, which reverses both forward and right.
        AssertNear(-Vector3.UnitZ, pole.Forward);
        AssertNear(-Vector3.UnitX, pole.Right);
    }

    [Fact]
    public void SiblingOrderCanBeReadAndChanged()
    {
        var root = new GameObject("root");
        var a = Child(root, "a");
        var b = Child(root, "b");
        var c = Child(root, "c");
        // a, b, c becomes c, a, b. Moving a to the end then gives c, b, a, so a is at 2 and b at
        // 1.
        c.Transform.SetSiblingIndex(0);
        Assert.Equal(["c", "a", "b"], root.Transform.Children.Select(t => t.Name));
        a.Transform.SetAsLastSibling();
        Assert.Equal(2, a.Transform.GetSiblingIndex());
        Assert.Equal(1, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void PersistentObjectsSurviveASceneChange()
    {
        var keep = new GameObject("keep");
        GameObject.DontDestroyOnLoad(keep);
        var drop = new GameObject("drop");
        // Unloading takes effect at once: the checks follow without a frame in between.
        host.World.Scene.Unload();
        Assert.True(keep);
        Assert.True(drop == null);
        Assert.Same(keep, GameObject.Find("keep"));
    }

    [Fact]
    public void AParentCannotBecomeItsOwnChild()
    {
        var a = new GameObject("a");
        var b = Child(a, "b");
        // b already hangs below a, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // Passing false keeps the local placement, so the new child sits at its parent's origin
        // with no offset of its own.
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
