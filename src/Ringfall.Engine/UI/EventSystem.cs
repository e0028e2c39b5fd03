using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Routes the frame's pointer events, before any component updates: the UI first, the world after.
/// A press goes to the topmost raycast target across all canvases and bubbles up its parents to the
/// first object that handles it; a press on no UI goes to the world receivers instead, and so does
/// the rest of that press (drag, release, click). Moving a pressed pointer past
/// <see cref="DragThreshold"/> pixels starts a drag on the first object up from the press that
/// handles drags; a started drag means no click, and a pressed control that is not the drag target
/// is released at once. A click needs the release over the same clickable object as the press.
/// </summary>
public sealed class EventSystem : IFrameStartSystem
{
    // Made with the class: a lambda is otherwise made where it is first used, in the frame of a first release or drag.
    private static readonly Action<IPointerDownHandler, PointerEventData> CallPointerDown = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IDragHandler, PointerEventData> CallDrag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> CallBeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> CallPointerUp = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> CallPointerClick = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IEndDragHandler, PointerEventData> CallEndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> CallScroll = static (h, d) => h.OnScroll(d);

    private readonly List<Component> worldReceivers = [];
    private readonly List<Component> handlers = [];
    private readonly List<UiNode> nodes = [];
    private readonly PointerEventData data = new();
    private GameObject? pressed;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool pressOnUi;
    private bool held;
    private bool eligibleForClick;
    private Vector2 pressPixels;

    /// <summary>The world's event system; made and put in the frame loop on first use.</summary>
    public static EventSystem Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static _ => new EventSystem(), static (w, system) => w.FrameStartSystems.Add(system));
        }
    }

    /// <summary>Pixels the pressed pointer must move before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Adds a component that gets the pointer when no UI takes it (the tower's drag surface). It is
    /// called through the handler interfaces it implements, while it is active and enabled.
    /// </summary>
    public void AddWorldReceiver(Component receiver)
    {
        if (!worldReceivers.Contains(receiver))
        {
            worldReceivers.Add(receiver);
        }
    }

    public void RemoveWorldReceiver(Component receiver) => worldReceivers.Remove(receiver);

    /// <summary>The topmost raycast target under a canvas point, or null; nothing outside the picture (over the bars) is hit.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        var size = UiScreen.Current.CanvasSize;
        if (canvasPoint.X < 0f || canvasPoint.Y < 0f || canvasPoint.X > size.X || canvasPoint.Y > size.Y)
        {
            return null;
        }

        var canvases = Canvas.InDrawOrder;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            UiTree.Flatten(canvases[c], nodes);
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                var graphic = nodes[i].Graphic;
                if (graphic != null && graphic.RaycastTarget && graphic.IsActiveAndEnabled && nodes[i].Contains(canvasPoint))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a play-area pixel is over UI that takes the pointer.</summary>
    public bool IsPointerOverUi(Vector2 pixels) => Raycast(UiScreen.Current.PixelsToCanvas(pixels)) != null;

    public void FrameStart(World world)
    {
        var events = world.Input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            Handle(events[i]);
        }
    }

    private void Handle(PointerEvent e)
    {
        var screen = UiScreen.Current;
        var position = screen.PixelsToCanvas(e.Position);
        data.ScreenDelta = e.Position - data.ScreenPosition;
        data.Delta = position - data.Position;
        data.ScreenPosition = e.Position;
        data.Position = position;
        data.ScrollDelta = 0f;
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                Press(position);
                break;
            case PointerEventKind.Move:
                Move();
                break;
            case PointerEventKind.Up:
                Release(position);
                break;
            case PointerEventKind.Wheel:
                data.ScrollDelta = e.Wheel;
                Scroll(position);
                break;
        }
    }

    private void Press(Vector2 position)
    {
        if (held)
        {
            Release(position);
        }

        held = true;
        eligibleForClick = true;
        data.Delta = data.ScreenDelta = Vector2.Zero;
        data.PressPosition = position;
        data.Dragging = false;
        pressPixels = data.ScreenPosition;
        var hit = Raycast(position)?.GameObject;
        pressOnUi = hit != null;
        if (!pressOnUi)
        {
            pressed = clickTarget = dragTarget = null;
            data.PointerPress = null;
            SendToWorld<IPointerDownHandler>(CallPointerDown);
            return;
        }

        pressed = Send<IPointerDownHandler>(hit, CallPointerDown);
        clickTarget = HandlerOf<IPointerClickHandler>(hit);
        pressed ??= clickTarget;
        dragTarget = HandlerOf<IDragHandler>(hit);
        data.PointerPress = pressed;
    }

    private void Move()
    {
        if (!held)
        {
            return;
        }

        if (!data.Dragging && Vector2.Distance(data.ScreenPosition, pressPixels) >= DragThreshold)
        {
            BeginDrag();
        }

        if (!data.Dragging)
        {
            return;
        }

        if (pressOnUi)
        {
            Send<IDragHandler>(dragTarget, CallDrag);
        }
        else
        {
            SendToWorld<IDragHandler>(CallDrag);
        }
    }

    private void BeginDrag()
    {
        if (!pressOnUi)
        {
            data.Dragging = true;
            eligibleForClick = false;
            SendToWorld<IBeginDragHandler>(CallBeginDrag);
            return;
        }

        if (dragTarget == null)
        {
            return;
        }

        data.Dragging = true;
        eligibleForClick = false;
        if (dragTarget != pressed)
        {
            Send<IPointerUpHandler>(pressed, CallPointerUp);
            pressed = clickTarget = null;
        }

        Send<IBeginDragHandler>(dragTarget, CallBeginDrag);
    }

    private void Release(Vector2 position)
    {
        if (!held)
        {
            return;
        }

        held = false;
        if (!pressOnUi)
        {
            SendToWorld<IPointerUpHandler>(CallPointerUp);
            if (eligibleForClick)
            {
                SendToWorld<IPointerClickHandler>(CallPointerClick);
            }

            if (data.Dragging)
            {
                SendToWorld<IEndDragHandler>(CallEndDrag);
            }
        }
        else
        {
            Send<IPointerUpHandler>(pressed, CallPointerUp);
            var over = HandlerOf<IPointerClickHandler>(Raycast(position)?.GameObject);
            if (eligibleForClick && clickTarget != null && over == clickTarget)
            {
                Send<IPointerClickHandler>(clickTarget, CallPointerClick);
            }

            if (data.Dragging)
            {
                Send<IEndDragHandler>(dragTarget, CallEndDrag);
            }
        }

        data.Dragging = false;
        pressed = clickTarget = dragTarget = null;
        data.PointerPress = null;
    }

    private void Scroll(Vector2 position)
    {
        var hit = Raycast(position)?.GameObject;
        if (hit != null)
        {
            Send<IScrollHandler>(hit, CallScroll);
        }
        else
        {
            SendToWorld<IScrollHandler>(CallScroll);
        }
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with a live handler of <typeparamref name="T"/>.</summary>
    private GameObject? HandlerOf<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every live handler on the first object up from <paramref name="start"/> that has one; returns that object.</summary>
    private GameObject? Send<T>(GameObject? start, Action<T, PointerEventData> call)
        where T : class
    {
        var target = HandlerOf<T>(start);
        if (target == null)
        {
            return null;
        }

        handlers.Clear();
        handlers.AddRange(target.Components);
        foreach (var c in handlers)
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                Invoke(c, handler, call);
            }
        }

        return target;
    }

    private void SendToWorld<T>(Action<T, PointerEventData> call)
        where T : class
    {
        handlers.Clear();
        handlers.AddRange(worldReceivers);
        foreach (var c in handlers)
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                Invoke(c, handler, call);
            }
        }
    }

    private void Invoke<T>(Component source, T handler, Action<T, PointerEventData> call)
    {
        try
        {
            call(handler, data);
        }
        catch (Exception error)
        {
            World.Current.ReportError(source, error);
        }
    }
}
