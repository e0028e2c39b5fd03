/*
 * Checks what Lifetime.Instantiate copies and how a resource template differs from a live object.
 * Linker carries references and lists whose targets in the copy are compared with the source, and
 * Spinner counts updates to show whether an object is running. SpinnerTemplate supplies a template
 * through the resource catalog, so that test registers the assembly before it loads anything.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Scene;

[Collection("World")]
public sealed class CloneTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void ReferencesInsideTheTreePointIntoTheCopy()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var leaf = child.AddComponent<Linker>();
        var linker = root.AddComponent<Linker>();
        linker.Child = child;
        linker.Peer = leaf;
        linker.Outside = outside;
        linker.Many = [child, outside];
        linker.Numbers = [1, 2];

        var copy = Lifetime.Instantiate(root);
        var copied = copy.GetComponent<Linker>()!;
        var copiedChild = copy.Transform.Find("child")!.GameObject;

        Assert.NotSame(linker, copied);
        // References to objects within the copied tree are redirected to their copies, while the
        // one to an object outside still points at the same object.
        Assert.Same(copiedChild, copied.Child);
        Assert.Same(copiedChild.GetComponent<Linker>(), copied.Peer);
        Assert.Same(outside, copied.Outside);
        // Redirection works element by element, so one list can hold a copied child beside the
        // untouched outside object.
        Assert.Equal([copiedChild, outside], copied.Many);
        // The copy has its own list: adding 3 to it leaves the source at 1 and 2.
        copied.Numbers.Add(3);
        Assert.Equal([1, 2], linker.Numbers);
        // Awake on the copy already saw the redirected child, so references are filled in before
        // creation hooks run.
        Assert.Same(copiedChild, copied.ChildSeenAtCreation);
    }

    [Fact]
    public void TemplatesStayOutsideTheSceneAndCopiesComeAlive()
    {
        ResourceCatalog.Register(typeof(CloneTests).Assembly);
        var template = Assets.Load<GameObject>(SpinnerTemplate.Path)!;
        Assert.False(template.InScene);
        Assert.DoesNotContain(template.Transform, host.World.Scene.Roots);
        host.Step(3);
        // Three frames pass without an update, because a template is not part of the scene.
        Assert.Equal(0, template.GetComponent<Spinner>()!.Updates);

        var live = Lifetime.Instantiate(template);
        host.Step(3);
        Assert.Equal(3, live.GetComponent<Spinner>()!.Updates);
        Assert.Same(template, Assets.Load<GameObject>(SpinnerTemplate.Path));
        Assert.Null(Assets.Load<GameObject>("No/Such"));
    }

    [Fact]
    public void InactivePartsOfATemplateStayInactiveInTheCopy()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        // Deactivated before the component is added, so Spinner has never been active in the
        // source either.
        hidden.SetActive(false);
        hidden.AddComponent<Spinner>();
        var copy = Lifetime.Instantiate(root);
        host.Step(2);
        var copiedHidden = copy.Transform.Find("hidden")!.GameObject;
        Assert.False(copiedHidden.ActiveSelf);
        Assert.Equal(0, copiedHidden.GetComponent<Spinner>()!.Updates);
        // The copied component is dormant rather than dead: activating it lets the next frame
        // update it once.
        copiedHidden.SetActive(true);
        host.Step();
        Assert.Equal(1, copiedHidden.GetComponent<Spinner>()!.Updates);
    }

    public sealed class Linker : Component
    {
        public GameObject? Child { get; set; }

        public Linker? Peer { get; set; }

        public GameObject? Outside { get; set; }

        public List<GameObject> Many { get; set; } = [];

        public List<int> Numbers { get; set; } = [];

        public GameObject? ChildSeenAtCreation { get; private set; }

        protected override void Awake() => ChildSeenAtCreation = Child;
    }

    public sealed class Spinner : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    public sealed class SpinnerTemplate
    {
        /// <summary>
        /// A constant, so that the attribute and the test use the same path.
        /// </summary>
        public const string Path = "Test/Spinner";

        [Resource(Path)]
        public static GameObject Build()
        {
            var go = new GameObject("Spinner");
            go.AddComponent<Spinner>();
            return go;
        }
    }
}
