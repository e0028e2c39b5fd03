/*
 * Checks the triangles that images produce for filled, radial, sliced and raw pictures. The Mesh
 * helper makes an image in a new scene, lets the test set it up and returns its vertices. The
 * tests then compare bounds, total area, vertex counts and texture coordinates. Vertices come as a
 * plain triangle list, so a quad counts as six.
 */
using System.Numerics;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class ImageMeshTests
{
    /// <summary>
    /// Centred on the origin, so the expected edges are simply plus or minus 100 and 50.
    /// </summary>
    private static readonly Rect Box = new(-100f, -50f, 200f, 100f);

    /// <summary>
    /// Origin 0 fills from the left or bottom, origin 1 from the right or top. A quarter of the 200
    /// width is 50, which gives -100 to -50 from the left and 50 to 100 from the right.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100f, -50f, -50f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50f, -50f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -100f, -50f, 100f, 0f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -100f, 0f, 100f, 50f)]
    public void LinearFillsCoverTheirShare(FillMethod method, int origin, float amount, float minX, float minY, float maxX, float maxY)
    {
        var vertices = Mesh(image =>
        {
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = amount;
        });

        Assert.Equal(6, vertices.Count);
        Assert.Equal(new Vector2(minX, minY), Min(vertices));
        Assert.Equal(new Vector2(maxX, maxY), Max(vertices));
        Assert.Equal(amount, Area(vertices) / (Box.Width * Box.Height), 4);
    }

    [Fact]
    public void ARawImageCoversItsRectangleWithTheWholePictureOnceItHasOne()
    {
        _ = new Engine.Hosting.HeadlessHost();
        var raw = new Engine.Scene.GameObject("raw").AddComponent<RawImage>();
        var vertices = new List<UiVertex>();
        raw.PopulateMesh(Box, vertices);
        // Without a texture nothing is added, so the same list can be reused below and still hold
        // just one quad.
        Assert.Empty(vertices);

        raw.Texture = new Engine.Rendering.RenderTexture("picture", 64, 32);
        raw.PopulateMesh(Box, vertices);
        Assert.Equal(6, vertices.Count);
        Assert.Equal(Box.Min, Min(vertices));
        Assert.Equal(Box.Max, Max(vertices));
        // Texture V runs downwards: the top left corner reads (0, 0) and the bottom left reads (0,
        // 1).
        Assert.Contains(vertices, v => v.Position == new Vector2(Box.X, Box.Y + Box.Height) && v.Uv == Vector2.Zero);
        Assert.Contains(vertices, v => v.Position == Box.Min && v.Uv == Vector2.UnitY);
    }

    // The sweep turns evenly in the square the rectangle maps to, so at eighths it covers eighths.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void RadialFillCoversItsShareAtTheEighths(float amount)
    {
        var vertices = Mesh(image =>
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = amount;
        });

        Assert.Equal(amount, Area(vertices) / (Box.Width * Box.Height), 4);
    }

    /// <summary>
    /// Angles run counterclockwise from the right. Origin 0 starts at the bottom (270), 1 at the
    /// right (0) and 2 at the top (90). A tenth of a turn clockwise from the bottom ends at 270 -
    /// 36 = 234, and 0.6 counterclockwise from the right ends at 216.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.1f, 270f - 36f)]
    [InlineData(2, true, 0.25f, 0f)]
    [InlineData(1, false, 0.6f, 216f)]
    public void RadialFillStartsAtTheOriginAndTurnsItsWay(int origin, bool clockwise, float amount, float endDegrees)
    {
        var vertices = Mesh(image =>
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillOrigin = origin;
            image.FillClockwise = clockwise;
            image.FillAmount = amount;
        });

        // Relies on vertex order: the second vertex lies on the starting edge and the last one on
        // the end of the sweep.
        var first = ToSquare(vertices[1].Position);
        var last = ToSquare(vertices[^1].Position);
        var startDegrees = origin switch { 0 => 270f, 1 => 0f, _ => 90f };
        Assert.Equal(startDegrees, Degrees(first), 2);
        Assert.Equal(endDegrees, Degrees(last), 2);
        // Only one decimal is compared, because away from the eighths the area is not exactly the
        // amount. A sweep of 36 degrees from an axis covers tan(36°) / 8, about 0.091 of the
        // square, not 0.1.
        Assert.Equal(amount, Area(vertices) / (Box.Width * Box.Height), 1);
    }

    [Fact]
    public void SlicedKeepsCornersAndDropsTheMiddleWhenAsked()
    {
        // The borders are unequal so that a mix-up of bottom and top would change the corner size
        // checked below.
        var panel = new Sprite("panel", new Engine.Rendering.Image(128, 128), new SpriteBorder(44, 46, 44, 50));
        var border = panel.Border;
        var vertices = Mesh(image =>
        {
            image.Sprite = panel;
            image.Type = ImageType.Sliced;
        }, new Rect(0f, 0f, 600f, 400f));
        Assert.Equal(9 * 6, vertices.Count);

        // The lower left corner slice keeps its size and shows the picture's lower left corner.
        var corner = vertices.Take(6).ToList();
        Assert.Equal(new Vector2(border.Left, border.Bottom), Max(corner));
        Assert.Contains(corner, v => v.Position == Vector2.Zero && v.Uv == new Vector2(0f, 1f));

        var hollow = Mesh(image =>
        {
            image.Sprite = panel;
            image.Type = ImageType.Sliced;
            image.FillCenter = false;
        }, new Rect(0f, 0f, 600f, 400f));
        // Leaving out the centre removes one quad of the nine.
        Assert.Equal(8 * 6, hollow.Count);
        // With the centre kept, the slices' areas must add up to the full rectangle.
        Assert.Equal(600f * 400f, Area(vertices), 1);
    }

    /// <summary>
    /// Half of 600 from the left ends at 300. A quarter from the right starts at 600 - 150 = 450.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0f, 300f)]
    [InlineData(1, 0.25f, 450f, 600f)]
    public void AHorizontalFillOfABorderedPictureKeepsItsEndsWhole(int origin, float amount, float minX, float maxX)
    {
        var panel = new Sprite("bar", new Engine.Rendering.Image(96, 48), SpriteBorder.Uniform(24));
        var vertices = Mesh(image =>
        {
            image.Sprite = panel;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
            image.FillOrigin = origin;
            image.FillAmount = amount;
        }, new Rect(0f, 0f, 600f, 100f));

        // Nine slices over the filled part, so the end at the fill's edge is the picture's rounded end, not a cut.
        Assert.Equal(9 * 6, vertices.Count);
        Assert.Equal(new Vector2(minX, 0f), Min(vertices));
        Assert.Equal(new Vector2(maxX, 100f), Max(vertices));
        // The picture's right edge has to land on the right end of the filled part, even when that
        // is the middle of the rectangle.
        Assert.Contains(vertices, v => v.Position.X == maxX && v.Uv.X == 1f);
    }

    [Fact]
    public void TransparentImagesAddNothingButStayRaycastTargets()
    {
        // A fully transparent colour gives no vertices. The next check covers the default a new
        // image has for pointer hits.
        Assert.Empty(Mesh(image => image.Color = Color.Clear));
        Assert.True(new UiScene().Canvas.GameObject.AddComponent<Image>().RaycastTarget);
    }

    /// <summary>
    /// The rectangle goes straight to PopulateMesh, so the node's own layout does not affect the
    /// result. Set-up has to come first, as the vertices depend on it.
    /// </summary>
    private static List<UiVertex> Mesh(Action<Image> setUp, Rect? rect = null)
    {
        var scene = new UiScene();
        var image = UiBuilder.Node("Image", scene.Canvas.Transform).Add<Image>();
        setUp(image);
        var vertices = new List<UiVertex>();
        image.PopulateMesh(rect ?? Box, vertices);
        return vertices;
    }

    /// <summary>
    /// Maps Box to the square from -1 to 1 on both axes, where the radial sweep turns evenly. Only
    /// meshes made with Box can be measured this way.
    /// </summary>
    private static Vector2 ToSquare(Vector2 p) => (p - Box.Center) / (Box.Size * 0.5f);

    /// <summary>
    /// Atan2 gives -180 to 180, so a turn is added and wrapped: straight down is -90 and becomes
    /// 270.
    /// </summary>
    private static float Degrees(Vector2 v) => ((MathF.Atan2(v.Y, v.X) * 180f / MathF.PI) + 360f) % 360f;

    /// <summary>
    /// Sums half the absolute cross product of each triangle, so winding does not matter.
    /// Overlapping triangles would count twice, and no triangles give zero.
    /// </summary>
    private static float Area(List<UiVertex> triangles)
    {
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }

    /// <summary>
    /// Takes the smallest X and Y separately, giving a corner of the bounds that need not be a
    /// vertex. Aggregate without a seed throws on an empty list.
    /// </summary>
    private static Vector2 Min(IEnumerable<UiVertex> vertices) => vertices.Select(v => v.Position).Aggregate(Vector2.Min);

    private static Vector2 Max(IEnumerable<UiVertex> vertices) => vertices.Select(v => v.Position).Aggregate(Vector2.Max);
}
