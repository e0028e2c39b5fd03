using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Play;

/// <summary>
/// A person's finger dragging the tower: it moves in whole pixels, at most
/// <see cref="HumanLimits.MaxPixelsPerFrame"/> a frame, speeding up and slowing down by at most
/// <see cref="HumanLimits.MaxPixelsPerFrameChange"/> a frame, and eases in so it can stop where it
/// means to. A still finger sends nothing, so the tower coasts as it does under a person's. At the
/// window's edge it lifts and presses again in the middle, and the new press must move past the
/// drag threshold before it turns anything.
/// </summary>
public sealed class Finger
{
    // Share of the distance left that the finger covers in a frame, before its limits.
    private const float Gain = 0.5f;

    private Vector2 at;
    private int speed;
    private bool down;

    /// <summary>
    /// One frame of dragging toward a tower turn of <paramref name="degrees"/> still to go (null:
    /// coming to rest), at the player's drag <paramref name="sensitivity"/>.
    /// </summary>
    public void Drag(float? degrees, float sensitivity)
    {
        // The tower turns by minus a tenth of the pixels moved, times the sensitivity, each physics step.
        var stepsPerFrame = Time.DeltaTime / Time.FixedDeltaTime;
        var degreesPerPixel = InputState.PointerAxisScale * MathF.Max(sensitivity, 1f) * MathF.Max(stepsPerFrame, 0.01f);
        var wanted = 0;
        if (degrees is { } left)
        {
            var pixels = MathF.Abs(left) / degreesPerPixel;
            var braking = MathF.Sqrt(2f * HumanLimits.MaxPixelsPerFrameChange * pixels);
            var fastest = MathF.Min(HumanLimits.MaxPixelsPerFrame, MathF.Min(braking, pixels * Gain));
            wanted = -Math.Sign(left) * (int)fastest;
        }

        speed += Math.Clamp(wanted - speed, -HumanLimits.MaxPixelsPerFrameChange, HumanLimits.MaxPixelsPerFrameChange);
        if (speed == 0)
        {
            return;
        }

        var width = UiScreen.Current.PixelSize.X;
        if (!down)
        {
            Press(width);
        }

        var x = at.X + speed;
        if (x < 0f || x > width - 1f)
        {
            // Out of room: lift at the edge and put the finger down again in the middle.
            Lift();
            Press(width);
            speed = 0;
            return;
        }

        at.X = x;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Move, at));
    }

    public void Lift()
    {
        speed = 0;
        if (!down)
        {
            return;
        }

        down = false;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Up, at));
    }

    private static InputState Input => Engine.World.Current.Input;

    private void Press(float width)
    {
        down = true;
        at = new Vector2(MathF.Round(width / 2f), MathF.Round(UiScreen.Current.PixelSize.Y / 2f));
        Input.QueuePointer(new PointerEvent(PointerEventKind.Down, at));
    }
}
