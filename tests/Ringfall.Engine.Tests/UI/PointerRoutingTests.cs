/*
 * Checks which object receives a press, release, click or drag. Scenes hold buttons with click
 * counters at chosen spots, and the tests drive the pointer in canvas units, stepping frames so
 * that input is handled. Sibling order, canvas order, blockers and disabled buttons decide between
 * overlapping targets. A recorder component logs the handler calls, both as a world receiver
 * behind the UI and as a UI element.
 */
using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class PointerRoutingTests
{
    /// <summary>
    /// Middle of the 720×1280 canvas, where a button placed at zero offset lies.
    /// </summary>
    private static readonly Vector2 Centre = new(360f, 640f);

    [Fact]
    public void ClicksOnlyOnReleaseInside()
    {
        var scene = new UiScene();
        var (_, clicks) = scene.Button("Ok", Vector2.Zero, new Vector2(200f, 100f));

        scene.Down(Centre);
        scene.Host.Step();
        Assert.Equal(0, clicks());
        scene.Up(Centre);
        scene.Host.Step();
        Assert.Equal(1, clicks());

        // The button spans 590 to 690 vertically, so 300 higher is well outside. Neither a release
        // out there nor a press begun out there may count.
        scene.Down(Centre);
        scene.Host.Step();
        scene.Up(Centre + new Vector2(0f, 300f));
        scene.Host.Step();
        Assert.Equal(1, clicks());

        scene.Down(Centre + new Vector2(0f, 300f));
        scene.Host.Step();
        scene.Up(Centre);
        scene.Host.Step();
        Assert.Equal(1, clicks());

        // Moving inside the button before letting go is still a click.
        scene.Drag(Centre - new Vector2(80f, 0f), Centre + new Vector2(80f, 0f));
        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// Each offset puts the button's centre beyond the canvas while a strip stays inside. With dy
    /// 700 the button covers 1240 to 1440 and the canvas ends at 1280.
    /// </summary>
    [Theory]
    [InlineData(0f, 700f)]
    [InlineData(0f, -700f)]
    [InlineData(400f, 0f)]
    public void APressOverTheBarsOutsideThePictureReachesNothingThatHangsOutThere(float dx, float dy)
    {
        var scene = new UiScene();
        var outside = Centre + new Vector2(dx, dy);
        var (_, clicks) = scene.Button("Slid away", outside - Centre, new Vector2(200f, 200f));

        scene.Click(outside);
        Assert.Equal(0, clicks());
        // Moves 90 back towards the canvas, for example from 1340 to 1250, which is on both the
        // button and the canvas. Sign gives 0 for the axis that was not shifted.
        scene.Click(outside - (new Vector2(MathF.Sign(dx), MathF.Sign(dy)) * 90f));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ButtonThatIsNotInteractableIgnoresClicksAndStillCoversWhatIsBelow()
    {
        var scene = new UiScene();
        var (below, belowClicks) = scene.Button("Below", Vector2.Zero, new Vector2(300f, 300f));
        var (button, clicks) = scene.Button("Off", Vector2.Zero, new Vector2(200f, 100f));
        button.Interactable = false;

        scene.Click(Centre);

        Assert.Equal(0, clicks());
        // The disabled button still takes the hit, so the larger one beneath must not receive the
        // click.
        Assert.Equal(0, belowClicks());
        Assert.Equal(ColorBlock.Default.Disabled, button.GetComponent<Image>()!.StateTint);
        button.Interactable = true;
        scene.Click(Centre);
        Assert.Equal(1, clicks());
        Assert.NotNull(below);
    }

    [Fact]
    public void TopmostTargetTakesThePointer()
    {
        var scene = new UiScene();
        var (_, first) = scene.Button("First", Vector2.Zero, new Vector2(200f, 200f));
        var (_, second) = scene.Button("Second", Vector2.Zero, new Vector2(200f, 200f));

        scene.Click(Centre);
        Assert.Equal((0, 1), (first(), second()));

        // Later siblings lie on top, so moving the first button to the end makes it the target.
        scene.Canvas.Transform.GetChild(0).SetAsLastSibling();
        scene.Click(Centre);
        Assert.Equal((1, 1), (first(), second()));

        // Added last and filling the canvas, the blocker takes the click without passing it on.
        // Once inactive it no longer counts as a target.
        var blocker = UiBuilder.Fill("Blocker", scene.Canvas.Transform).Add<InputBlocker>();
        scene.Click(Centre);
        Assert.Equal((1, 1), (first(), second()));

        blocker.GameObject.SetActive(false);
        scene.Click(Centre);
        Assert.Equal((2, 1), (first(), second()));
    }

    [Fact]
    public void LabelsLetThePointerThroughToTheirButton()
    {
        var scene = new UiScene();
        var (button, clicks) = scene.Button("Ok", Vector2.Zero, new Vector2(200f, 100f));
        UiBuilder.Fill("Text", button.Transform).Add<Label>().Text = "OK";

        scene.Click(Centre);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void HigherCanvasesAndOverlayCanvasesAreHitFirst()
    {
        var scene = new UiScene();
        var (_, main) = scene.Button("Main", Vector2.Zero, new Vector2(200f, 200f));
        // Order -1 puts the popup under the main canvas, although it was created later.
        var popup = UiBuilder.Canvas("Popup", sortingOrder: -1);
        var (_, below) = scene.Button("Below", Vector2.Zero, new Vector2(200f, 200f), popup.Transform);

        scene.Click(Centre);
        Assert.Equal((1, 0), (main(), below()));

        popup.SortingOrder = 5;
        scene.Click(Centre);
        Assert.Equal((1, 1), (main(), below()));

        // An overlay canvas beats a camera canvas regardless of sorting order, so the main canvas
        // wins despite the popup's 5.
        popup.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        scene.Click(Centre);
        Assert.Equal((2, 1), (main(), below()));
        // Draw order runs from back to front, the reverse of the order in which canvases are hit.
        Assert.Equal([popup, scene.Canvas], Canvas.InDrawOrder);
    }

    [Fact]
    public void UiTakesThePointerBeforeTheWorld()
    {
        var scene = new UiScene();
        var surface = new GameObject("RotateSurface").AddComponent<WorldDragRecorder>();
        EventSystem.Current.AddWorldReceiver(surface);
        var (_, clicks) = scene.Button("Ok", Vector2.Zero, new Vector2(200f, 100f));

        // The drag starts on the button, so the world receiver must see none of it, not even the
        // movement.
        scene.Drag(Centre, Centre + new Vector2(80f, 0f));
        Assert.Equal(1, clicks());
        Assert.Empty(surface.Calls);

        var open = new Vector2(360f, 200f);
        scene.Drag(open, open + new Vector2(200f, 0f), frames: 4);
        // Four frames give four drag calls. The release is reported before the end of the drag,
        // and no click follows.
        Assert.Equal("down,begin,drag,drag,drag,drag,up,end", string.Join(",", surface.Calls));
        Assert.Equal(200f, surface.Travelled, 3);
        Assert.Equal(1, clicks());

        surface.Calls.Clear();
        scene.Click(open);
        Assert.Equal("down,up,click", string.Join(",", surface.Calls));

        surface.Enabled = false;
        scene.Click(open);
        // The count stays at the three calls of the previous click, so a disabled receiver gets
        // nothing.
        Assert.Equal(3, surface.Calls.Count);
    }

    [Fact]
    public void AFullScreenDragAreaUnderTheButtonsGetsTheRestOfTheScreen()
    {
        var scene = new UiScene();
        // Created before the button, so it lies beneath it. Its clear image draws nothing but
        // still makes the area a pointer target.
        var area = UiBuilder.Fill("DragArea", scene.Canvas.Transform);
        area.Add<Image>().Color = Color.Clear;
        var recorder = area.Add<WorldDragRecorder>();
        var (_, clicks) = scene.Button("Ok", Vector2.Zero, new Vector2(200f, 100f));

        scene.Drag(new Vector2(100f, 100f), new Vector2(300f, 100f), frames: 2);
        scene.Click(Centre);

        // Read after the click on the button, so this also proves that the click did not reach the
        // area.
        Assert.Equal("down,begin,drag,drag,up,end", string.Join(",", recorder.Calls));
        Assert.Equal(1, clicks());
    }

    private sealed class WorldDragRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public float Travelled { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Calls.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Calls.Add("drag");
            // Measured from the press point rather than summed, so the last drag call leaves the
            // full distance.
            Travelled = eventData.Position.X - eventData.PressPosition.X;
        }

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }
}
