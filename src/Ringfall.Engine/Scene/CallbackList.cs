namespace Ringfall.Engine.Scene;

/// <summary>
/// The live components that receive one per-frame hook. Removal during a pass leaves a hole that is
/// closed after the pass, so iteration never skips or repeats and allocates nothing.
/// </summary>
internal sealed class CallbackList(Func<Component, int> getSlot, Action<Component, int> setSlot)
{
    // Room for the components of a full tower and its windows, so they come and go without growing it.
    private readonly List<Component?> items = new(1024);
    private int holes;
    private int passes;

    public int Count => items.Count - holes;

    public void Add(Component c)
    {
        if (getSlot(c) >= 0)
        {
            return;
        }

        setSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = getSlot(c);
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        setSlot(c, -1);
        holes++;
        if (passes == 0)
        {
            Compact();
        }
    }

    /// <summary>Calls <paramref name="call"/> on every started component in the list.</summary>
    public void Run(Action<Component> call)
    {
        passes++;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (c is { Started: true, Live: true })
                {
                    try
                    {
                        call(c);
                    }
                    catch (Exception e)
                    {
                        World.Current.ReportError(c, e);
                    }
                }
            }
        }
        finally
        {
            passes--;
            if (passes == 0 && holes > 0)
            {
                Compact();
            }
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c is null)
            {
                continue;
            }

            items[write] = c;
            setSlot(c, write);
            write++;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
