using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Input;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Turns raylib's mouse and keyboard into the world's queued input. Pointer positions are window
/// pixels measured from the top-left corner of the letterboxed picture (negative or past its size
/// over the bars), so the world sees the same numbers whatever the bars.
/// </summary>
internal sealed class DesktopInput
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

    private Vector2 lastPosition = new(float.NaN);

    public void Poll(InputState input, Viewport viewport)
    {
        var position = Raylib.GetMousePosition() - new Vector2(viewport.X, viewport.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Down, position));
        }
        else if (position != lastPosition)
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Move, position));
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Up, position));
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, position, wheel));
        }

        lastPosition = position;
        foreach (var (native, key) in Keys)
        {
            if (Raylib.IsKeyPressed(native))
            {
                input.QueueKey(key, true);
            }
            else if (Raylib.IsKeyReleased(native))
            {
                input.QueueKey(key, false);
            }
        }
    }
}
