/*
 * Checks how a path and a requested type together select the method that builds a resource. The
 * constructor starts a new host and registers this assembly, which makes the methods in Samples
 * loadable through Assets.Load and listable through ResourceCatalog.Paths. The tests share
 * World.Current, so the collection keeps them from running in parallel with the others in it.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Resources;

[Collection("World")]
public sealed class ResourceCatalogTests
{
    public ResourceCatalogTests()
    {
        _ = new HeadlessHost();
        ResourceCatalog.Register(typeof(ResourceCatalogTests).Assembly);
    }

    /// <summary>
    /// A null name means the load gave nothing. "Test/Mark_a" fits "Test/Mark_{name}" with the part
    /// "a", which Mark uses as the sprite's name, while an empty part or one holding a slash yields
    /// no sprite.
    /// </summary>
    [Theory]
    [InlineData("Test/Dot", "Dot")]
    [InlineData("Test/Mark_a", "a")]
    [InlineData("Test/Mark_b", "b")]
    [InlineData("Test/Mark_zzz", null)]
    [InlineData("Test/Mark_", null)]
    [InlineData("Test/Mark_a/b", null)]
    [InlineData("Test/Marks_a", null)]
    [InlineData("Test/Nothing", null)]
    public void PathsFindTheirMethodAndAFamilyPassesItsPart(string path, string? name)
    {
        Assert.Equal(name, Assets.Load<Sprite>(path)?.Name);
    }

    [Fact]
    public void EachWorldBuildsAResourceOnceAndKindsKeepApart()
    {
        var dot = Assets.Load<Sprite>("Test/Dot");
        Assert.Same(dot, Assets.Load<Sprite>("Test/Dot"));
        // The sprite is already built under this path, yet a request for another type must not
        // receive it.
        Assert.Null(Assets.Load<Material>("Test/Dot"));

        var box = Assets.Load<GameObject>("Test/Dot")!;
        Assert.Same(box, Assets.Load<GameObject>("Test/Dot"));
        Assert.DoesNotContain(box.Transform, World.Current.Scene.Roots);

        // A second host brings a world with nothing built yet, so the same path gives a new
        // sprite.
        _ = new HeadlessHost();
        Assert.NotSame(dot, Assets.Load<Sprite>("Test/Dot"));
    }

    [Fact]
    public void EveryPathOfAKindIsListedFamiliesByTheirParts()
    {
        var paths = ResourceCatalog.Paths<Sprite>();

        Assert.Contains("Test/Dot", paths);
        Assert.Contains("Test/Mark_a", paths);
        Assert.Contains("Test/Mark_b", paths);
        Assert.DoesNotContain("Test/Mark_{name}", paths);
        Assert.Contains("Test/Dot", ResourceCatalog.Paths<GameObject>());
    }

    public static class Samples
    {
        public static IEnumerable<string> Marks => ["a", "b"];

        [Resource("Test/Dot")]
        public static Sprite Dot() => new("Dot", new Image(2, 2), SpriteBorder.None);

        [Resource("Test/Dot")]
        public static GameObject Box() => new("Box");

        /// <summary>
        /// Keys names the member whose values expand the pattern when paths are listed.
        /// </summary>
        [Resource("Test/Mark_{name}", Keys = nameof(Marks))]
        public static Sprite? Mark(string name) => Marks.Contains(name) ? new Sprite(name, new Image(1, 1), SpriteBorder.None) : null;
    }
}
