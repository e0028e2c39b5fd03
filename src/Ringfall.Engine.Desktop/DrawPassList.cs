namespace Ringfall.Engine.Desktop;

/// <summary>
/// The registered draw passes, kept sorted by order (ties keep registration order). Drawing walks
/// a snapshot rebuilt only after a change, so a pass may register another while frames run.
/// </summary>
internal sealed class DrawPassList
{
    private readonly List<IDrawPass> passes = [];
    private IDrawPass[] snapshot = [];
    private bool dirty;

    public void Add(IDrawPass pass)
    {
        if (passes.Contains(pass))
        {
            return;
        }

        var index = passes.Count;
        while (index > 0 && passes[index - 1].Order > pass.Order)
        {
            index--;
        }

        passes.Insert(index, pass);
        dirty = true;
    }

    public bool Remove(IDrawPass pass)
    {
        var removed = passes.Remove(pass);
        dirty |= removed;
        return removed;
    }

    public void Draw(DrawPhase phase, World world, Viewport viewport)
    {
        if (dirty)
        {
            snapshot = [.. passes];
            dirty = false;
        }

        foreach (var pass in snapshot)
        {
            if (pass.Phase == phase)
            {
                pass.Draw(world, viewport);
            }
        }
    }
}
