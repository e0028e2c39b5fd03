/*
 * Checks the simulated finger that the built-in player drags with, by looking at the pointer
 * events it leaves in the host's input. Drive asks for a turn, steps one frame and collects that
 * frame's events, over and over. Finger and host live as long as the test, so a second Drive goes
 * on from the speed and position the first one left.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.Engine.UI;
using Ringfall.Play;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class FingerTests
{
    private readonly HeadlessHost host = new();
    private readonly Finger finger = new();

    // One frame first, so the finger knows the frame's length.
    public FingerTests() => host.Step();

    [Fact]
    public void DragsInWholePixelsWithinItsSpeedAndAccelerationAndPressesAgainAtTheEdge()
    {
        // Far more degrees than can be turned in 120 frames, so the finger stays at its limits and
        // runs into the edge repeatedly.
        var events = Drive(90_000f, frames: 120);
        var width = UiScreen.Current.PixelSize.X;
        var middle = MathF.Round(width / 2f);

        Assert.Equal(PointerEventKind.Down, events[0].Kind);
        Assert.Equal(middle, events[0].Position.X);
        var presses = 0;
        var speed = 0f;
        var fastest = 0f;
        var at = events[0].Position;
        foreach (var e in events.Skip(1))
        {
            Assert.InRange(e.Position.X, 0f, width - 1f);
            if (e.Kind == PointerEventKind.Down)
            {
                // Lifted at the edge, down again in the middle, from a standstill.
                presses++;
                Assert.Equal(middle, e.Position.X);
                speed = 0f;
            }
            else if (e.Kind == PointerEventKind.Move)
            {
                var moved = e.Position.X - at.X;
                Assert.Equal(MathF.Round(moved), moved);
                // A positive angle drags to the left, so each move is zero or negative.
                Assert.InRange(moved, -HumanLimits.MaxPixelsPerFrame, 0f);
                // Compares each move with the one before. The speed is set back to 0 at every new
                // press, so a first move has to obey the limit from rest.
                Assert.InRange(MathF.Abs(moved - speed), 0f, HumanLimits.MaxPixelsPerFrameChange);
                speed = moved;
                fastest = MathF.Max(fastest, -moved);
            }

            at = e.Position;
        }

        Assert.True(presses >= 2, $"{presses} presses again in 120 frames at full speed");
        Assert.Equal(HumanLimits.MaxPixelsPerFrame, fastest);
    }

    [Fact]
    public void ComesToRestWithoutFurtherEvents()
    {
        Drive(-90_000f, frames: 10);
        // A null angle means no turn is wanted; the finger slows down instead of stopping dead.
        var stopping = Drive(null, frames: 10);

        // A rightward drag of 30 px a frame slows by 10 a frame: 20, 10, then the finger is still.
        Assert.Equal(2, stopping.Count);
        Assert.All(stopping, e => Assert.Equal(PointerEventKind.Move, e.Kind));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(20f, -1)]
    [InlineData(-20f, 1)]
    public void TurnsTheWayAskedAndNotForAHairsBreadth(float degrees, int direction)
    {
        var events = Drive(degrees, frames: 1);
        var moves = events.Where(e => e.Kind == PointerEventKind.Move).ToList();

        // With 0.5 degrees there is no move and the result is 0. Otherwise the first move is
        // compared with the press: 20 degrees goes left and gives -1.
        Assert.Equal(direction, moves.Count == 0 ? 0 : Math.Sign(moves[0].Position.X - events[0].Position.X));
    }

    private List<PointerEvent> Drive(float? degrees, int frames)
    {
        var events = new List<PointerEvent>();
        for (var i = 0; i < frames; i++)
        {
            // The drag has to be set before the step, whose events are collected right after.
            finger.Drag(degrees, 5f);
            host.Step();
            events.AddRange(host.World.Input.FrameEvents);
        }

        return events;
    }
}
