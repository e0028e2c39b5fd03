using System.Numerics;

namespace Ringfall.Engine.Input;

/// <summary>
/// Pointer and keys as seen by one frame. Hosts queue raw events at any time; the frame loop
/// applies them at the start of the frame, so every component of a frame sees the same input.
/// </summary>
public sealed class InputState
{
    /// <summary>Axis units per pixel of horizontal pointer movement: a brisk drag of 50 px a frame reads 5.</summary>
    public const float PointerAxisScale = 0.1f;

    private readonly List<PointerEvent> queued = [];
    private readonly List<PointerEvent> frameEvents = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly List<(Key Key, bool Down)> queuedKeys = [];
    private Vector2 lastPosition;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Pointer movement in pixels this frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float WheelDelta { get; private set; }

    /// <summary>Horizontal pointer movement this frame in axis units (<see cref="PointerAxisScale"/> per pixel).</summary>
    public float PointerAxisX => PointerDelta.X * PointerAxisScale;

    /// <summary>This frame's pointer events in order, for the UI and the world to route.</summary>
    public IReadOnlyList<PointerEvent> FrameEvents => frameEvents;

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public bool WasKeyPressed(Key key) => pressed.Contains(key);

    public bool WasKeyReleased(Key key) => released.Contains(key);

    public void QueuePointer(PointerEvent e)
    {
        lock (queued)
        {
            queued.Add(e);
        }
    }

    public void QueueKey(Key key, bool down)
    {
        lock (queued)
        {
            queuedKeys.Add((key, down));
        }
    }

    internal void BeginFrame()
    {
        frameEvents.Clear();
        pressed.Clear();
        released.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        WheelDelta = 0f;
        lock (queued)
        {
            frameEvents.AddRange(queued);
            queued.Clear();
            foreach (var (key, down) in queuedKeys)
            {
                if (down && held.Add(key))
                {
                    pressed.Add(key);
                }
                else if (!down && held.Remove(key))
                {
                    released.Add(key);
                }
            }

            queuedKeys.Clear();
        }

        // A press starts a new drag where it lands, so jumping to it is not movement.
        var from = lastPosition;
        foreach (var e in frameEvents)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    from = e.Position;
                    PointerHeld = true;
                    PointerPressedThisFrame = true;
                    break;
                case PointerEventKind.Up:
                    PointerHeld = false;
                    PointerReleasedThisFrame = true;
                    break;
                case PointerEventKind.Wheel:
                    WheelDelta += e.Wheel;
                    continue;
            }

            PointerPosition = e.Position;
        }

        PointerDelta = PointerPosition - from;
        lastPosition = PointerPosition;
    }
}
