/*
 * Holds the world's enabled root canvases for drawing. Add stamps each canvas with a rising
 * sequence number, and a change only raises a flag; the next read of Sorted does the sorting.
 * Whatever alters a listed canvas's render mode or sorting order must call MarkUnsorted, or the
 * old order stays.
 */
namespace Ringfall.Engine.UI;

/// <summary>The world's enabled root canvases, sorted only after something changed.</summary>
internal sealed class CanvasList
{
    private static readonly Comparison<Canvas> DrawOrder = static (a, b) =>
    {
        var mode = Rank(a).CompareTo(Rank(b));
        if (mode != 0)
        {
            return mode;
        }

        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        // List.Sort is not stable, so the enable sequence settles ties: of two equal canvases, the
        // later enabled comes later.
        return order != 0 ? order : a.EnableSequence.CompareTo(b.EnableSequence);
    };

    private readonly List<Canvas> canvases = [];
    private int nextSequence;
    private bool unsorted;

    public static CanvasList Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static _ => new CanvasList());
        }
    }

    public IReadOnlyList<Canvas> Sorted
    {
        get
        {
            if (unsorted)
            {
                canvases.Sort(DrawOrder);
                unsorted = false;
            }

            return canvases;
        }
    }

    public void Add(Canvas canvas)
    {
        if (!canvas.IsRootCanvas)
        {
            return;
        }

        canvas.EnableSequence = nextSequence++;
        canvases.Add(canvas);
        unsorted = true;
    }

    /// <summary>
    /// Taking one out leaves the rest in order, so no sort is needed.
    /// </summary>
    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void MarkUnsorted() => unsorted = true;

    private static int Rank(Canvas canvas) => canvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? 0 : 1;
}
