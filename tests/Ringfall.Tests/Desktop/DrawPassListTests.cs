/*
 * Checks how a list of draw passes orders, registers, removes and releases them. The test passes
 * append their names to one shared log, so comparing the log after a draw shows both which passes
 * ran and in what order. xUnit builds a new instance for each test, so log and list start empty
 * every time.
 */
using Ringfall.Engine;
using Ringfall.Engine.Desktop;

namespace Ringfall.Tests.Desktop;

public sealed class DrawPassListTests
{
    private readonly List<string> drawn = [];
    private readonly DrawPassList passes = new();

    [Fact]
    public void DrawsThePhasesPassesByOrderThenByRegistration()
    {
        passes.Add(new Pass("ui", DrawPhase.Overlay, 0, drawn));
        passes.Add(new Pass("late", DrawPhase.World, 10, drawn));
        passes.Add(new Pass("early", DrawPhase.World, -5, drawn));
        passes.Add(new Pass("late-too", DrawPhase.World, 10, drawn));

        // Orders -5, 10 and 10 give early, late, late-too: the two equal ones keep the order they
        // were added in. The overlay pass stays out although it was added first.
        passes.Draw(DrawPhase.World, Engine.World.Current, default);
        Assert.Equal(["early", "late", "late-too"], drawn);
        // Emptied so that the next comparison sees the overlay draw alone.
        drawn.Clear();
        passes.Draw(DrawPhase.Overlay, Engine.World.Current, default);
        Assert.Equal(["ui"], drawn);
    }

    [Fact]
    public void APassAddedTwiceDrawsOnceAndARemovedOneNoMore()
    {
        var pass = new Pass("a", DrawPhase.World, 0, drawn);
        passes.Add(pass);
        passes.Add(pass);
        passes.Draw(DrawPhase.World, Engine.World.Current, default);
        Assert.Equal(["a"], drawn);

        Assert.True(passes.Remove(pass));
        // The second removal finds nothing, which shows that adding the pass twice left a single
        // registration.
        Assert.False(passes.Remove(pass));
        passes.Draw(DrawPhase.World, Engine.World.Current, default);
        Assert.Equal(["a"], drawn);
    }

    [Fact]
    public void APassRegisteredWhileDrawingRunsFromTheNextFrame()
    {
        var added = new Pass("added", DrawPhase.World, 0, drawn);
        // The callback adds the same pass on every draw. In the second draw it is already
        // registered, so the log gains one "added" and not two.
        passes.Add(new Pass("adder", DrawPhase.World, 0, drawn, () => passes.Add(added)));

        passes.Draw(DrawPhase.World, Engine.World.Current, default);
        Assert.Equal(["adder"], drawn);
        passes.Draw(DrawPhase.World, Engine.World.Current, default);
        Assert.Equal(["adder", "adder", "added"], drawn);
    }

    [Fact]
    public void ReleasingResourcesDisposesThePassesThatHoldThemAndKeepsThemRegistered()
    {
        var holder = new HoldingPass();
        passes.Add(holder);
        passes.Add(new Pass("plain", DrawPhase.World, 0, drawn));

        passes.ReleaseResources();
        Assert.Equal(1, holder.Disposals);
        passes.Draw(DrawPhase.World, Engine.World.Current, default);
        Assert.Equal(["plain"], drawn);
        Assert.Equal(1, holder.Draws);
    }

    /// <summary>
    /// Counts its calls instead of logging them. After the release it must have been disposed once
    /// and still be drawn, so a pass has to cope with Draw after Dispose.
    /// </summary>
    private sealed class HoldingPass : IDrawPass, IDisposable
    {
        public int Disposals { get; private set; }

        public int Draws { get; private set; }

        public DrawPhase Phase => DrawPhase.World;

        public int Order => -1;

        public void Draw(Engine.World world, Viewport viewport) => Draws++;

        public void Dispose() => Disposals++;
    }

    private sealed class Pass(string name, DrawPhase phase, int order, List<string> log, Action? onDraw = null) : IDrawPass
    {
        public DrawPhase Phase => phase;

        public int Order => order;

        public void Draw(Engine.World world, Viewport viewport)
        {
            // Logs before the callback runs, so the log shows this pass ahead of anything the
            // callback sets off.
            log.Add(name);
            onDraw?.Invoke();
        }
    }
}
