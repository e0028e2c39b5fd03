using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Input;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Turns raylib's mouse and keyboard into the world's queued input. Pointer positions are window
/// pixels measured from the top-left corner of the letterboxed picture (negative or past its size
/// over the bars), so the world sees the same numbers whatever the bars.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
    ];

    private readonly X11ButtonEdges? buttonEdges = X11ButtonEdges.Open();
    private readonly HashSet<Key> down = [];
    private List<bool> arrivedEdges = [];
    private List<bool> dueEdges = [];
    private bool buttonDown;
    private Vector2 lastPosition = new(float.NaN);

    public void Poll(InputState input, Viewport viewport)
    {
        var position = Raylib.GetMousePosition() - new Vector2(viewport.X, viewport.Y);
        var pressedNow = PollButton(input, position);
        if (!pressedNow && position != lastPosition)
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Move, position));
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, position, wheel));
        }

        lastPosition = position;
        PollKeys(input);
    }

    public void Dispose() => buttonEdges?.Dispose();

    /// <summary>Queues the left button's edges; true when one of them was a press.</summary>
    private bool PollButton(InputState input, Vector2 position)
    {
        if (buttonEdges == null)
        {
            var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            if (pressed)
            {
                input.QueuePointer(new PointerEvent(PointerEventKind.Down, position));
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                input.QueuePointer(new PointerEvent(PointerEventKind.Up, position));
            }

            return pressed;
        }

        // Edges are applied a frame after they arrive: by then raylib has read the pointer moves sent before them.
        (dueEdges, arrivedEdges) = (arrivedEdges, dueEdges);
        arrivedEdges.Clear();
        buttonEdges.Drain(arrivedEdges);
        var anyPress = false;
        foreach (var press in dueEdges)
        {
            if (press && !buttonDown && Raylib.IsCursorOnScreen())
            {
                buttonDown = anyPress = true;
                input.QueuePointer(new PointerEvent(PointerEventKind.Down, position));
            }
            else if (!press && buttonDown)
            {
                buttonDown = false;
                input.QueuePointer(new PointerEvent(PointerEventKind.Up, position));
            }
        }

        return anyPress;
    }

    private void PollKeys(InputState input)
    {
        // raylib queues every press, even one released before the frame ends, which its key state misses.
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            if (Lookup((KeyboardKey)native) is not { } key)
            {
                continue;
            }

            if (!down.Add(key))
            {
                input.QueueKey(key, false);
            }

            input.QueueKey(key, true);
        }

        foreach (var (native, key) in Keys)
        {
            if (down.Contains(key) && !Raylib.IsKeyDown(native))
            {
                down.Remove(key);
                input.QueueKey(key, false);
            }
        }
    }

    private static Key? Lookup(KeyboardKey native)
    {
        foreach (var (n, key) in Keys)
        {
            if (n == native)
            {
                return key;
            }
        }

        return null;
    }
}
