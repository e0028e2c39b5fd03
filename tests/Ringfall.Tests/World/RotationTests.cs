/*
 * Checks how pointer drags and keys turn the tower through TQ_RotateManage. Ready starts a world
 * with a given sensitivity, turns rotation on and holds a press at Middle; DragBy then moves the
 * pointer and steps one frame. Each test compares the yaw of allBuilding before and after a step,
 * with DeltaYaw taking care of the wrap at 360 degrees.
 */
using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class RotationTests
{
    private static readonly Vector2 Middle = new(270f, 480f);

    [Theory]
    [InlineData(5, 120f, -25f)]
    [InlineData(5, -30f, 15f)]
    [InlineData(0, 120f, -25f)]
    [InlineData(8, 120f, -40f)]
    public void ADragTurnsTheTowerEachPhysicsStepBySensitivityTimesTheClampedAmount(int operate, float pixels, float degrees)
    {
        var (host, rotate) = Ready(operate);
        var before = Yaw(rotate);

        DragBy(host, pixels);

        // A tenth of the pixels, reversed and limited to 5 either way, is multiplied by the
        // sensitivity: 120 pixels give -12, cut to -5, so 8 turns -40 degrees. A sensitivity of 0
        // turns as far as 5 does.
        Assert.Equal(Math.Clamp(-pixels / 10f, -5f, 5f), rotate.X);
        Assert.Equal(degrees, DeltaYaw(before, Yaw(rotate)), 3);
    }

    [Fact]
    public void AfterTheFingerStopsTheTowerCoastsForASeventhOfASecond()
    {
        var (host, rotate) = Ready(5);
        DragBy(host, 50f);
        var turns = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            var before = Yaw(rotate);
            host.Step();
            turns.Add(DeltaYaw(before, Yaw(rotate)));
        }

        // The drag left an amount of -5, or -25 degrees a step. Each 0.02 s step takes 0.7 off the
        // amount, which is 3.5 degrees, so movement ends after seven steps.
        float[] coast = [-21.5f, -18f, -14.5f, -11f, -7.5f, -4f, -0.5f, 0f, 0f, 0f];
        Assert.All(coast.Zip(turns), p => Assert.Equal(p.First, p.Second, 3));

        var resumed = Yaw(rotate);
        // The pointer already rests 50 pixels from Middle, so this moves it by another 50 and
        // gives the full -25 degrees again.
        host.PointerMove(Middle + new Vector2(100f, 0f));
        host.Step();
        Assert.Equal(-25f, DeltaYaw(resumed, Yaw(rotate)), 3);
    }

    [Theory]
    [InlineData(Key.Right, 10f)]
    [InlineData(Key.D, 10f)]
    [InlineData(Key.Left, -10f)]
    [InlineData(Key.A, -10f)]
    public void AHeldKeyTurnsLikeASteadyDragAndCoastsWhenReleased(Key key, float pixelsPerFrame)
    {
        var (host, rotate) = Ready(5);
        host.KeyDown(key);
        host.Step();
        var before = Yaw(rotate);
        host.Step();
        var keyTurn = DeltaYaw(before, Yaw(rotate));
        host.KeyUp(key);
        // Twelve steps outlast the longest coast of seven, so any turn measured after them would
        // be a key that is still held.
        host.Step(12);
        before = Yaw(rotate);
        host.Step();
        Assert.Equal(0f, DeltaYaw(before, Yaw(rotate)), 3);

        // A fresh world: the same turn from a steady drag of that many pixels a frame.
        var (dragHost, dragRotate) = Ready(5);
        DragBy(dragHost, pixelsPerFrame);
        before = Yaw(dragRotate);
        // The position is absolute, so twice the distance from Middle is one more frame of the
        // same drag.
        dragHost.PointerMove(Middle + new Vector2(2f * pixelsPerFrame, 0f));
        dragHost.Step();
        // Rules out a match in which neither the key nor the drag turned anything.
        Assert.NotEqual(0f, keyTurn);
        Assert.Equal(DeltaYaw(before, Yaw(dragRotate)), keyTurn, 3);
    }

    [Theory]
    [InlineData(Key.Right, -1f)]
    [InlineData(Key.Left, 1f)]
    public void AKeyTappedWithinOneFrameTurnsAsAPressAndOneLineTellsTheWholeTurn(Key key, float side)
    {
        var (host, rotate) = Ready(5);
        // Lets go of the press from Ready and lets the tower settle before the sink is added, so
        // the log holds only the turn made by the key.
        host.PointerUp(Middle);
        host.Step(20);
        var log = new Engine.Logging.MemoryLogSink();
        Engine.Logging.Log.AddSink(log);
        try
        {
            var before = Yaw(rotate);
            host.KeyDown(key);
            // Both events come before the step, so no frame sees the key held; the press itself
            // must be enough to turn the tower.
            host.KeyUp(key);
            host.Step(20);

            var turned = DeltaYaw(before, Yaw(rotate));
            Assert.Equal(side, MathF.Sign(turned));
            var line = Assert.Single(log.Lines, l => l.Message.StartsWith("The tower turned", StringComparison.Ordinal));
            Assert.Equal($"The tower turned {turned.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} degrees", line.Message);
        }
        finally
        {
            // The log is shared by the whole process, so the sink is removed even when an
            // assertion fails.
            Engine.Logging.Log.RemoveSink(log);
        }
    }

    [Fact]
    public void WhilePlayIsStoppedDragsTurnNothing()
    {
        var (host, rotate) = Ready(5);
        rotate.setRotateState(false);
        var before = Yaw(rotate);

        DragBy(host, 120f);
        host.Step(5);

        Assert.Equal(before, Yaw(rotate));
    }

    private static (HeadlessHost Host, TQ_RotateManage Rotate) Ready(int operate)
    {
        var world = new TowerWorld();
        TQ_User.Mange._Operate = operate;
        var rotate = TQ_RotateManage.Interface!;
        rotate.setRotateState(true);
        world.Host.PointerDown(Middle);
        world.Host.Step();
        return (world.Host, rotate);
    }

    // The press is held; the move crosses the drag threshold, so its whole distance is this frame's amount.
    private static void DragBy(HeadlessHost host, float pixels)
    {
        host.PointerMove(Middle + new Vector2(pixels, 0f));
        host.Step();
    }

    private static float Yaw(TQ_RotateManage rotate) => rotate.allBuilding.Transform.EulerAngles.Y;

    /// <summary>
    /// Gives the signed turn from -180 up to, but not including, 180. From 10 to 345 degrees: 335 +
    /// 540 = 875, the remainder by 360 is 155, and less 180 that is -25.
    /// </summary>
    private static float DeltaYaw(float from, float to) => ((to - from + 540f) % 360f) - 180f;
}
