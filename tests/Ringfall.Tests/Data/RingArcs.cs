/*
 * Does set arithmetic on angles around a ring, so that tests can measure the widest open or usable
 * stretch. Covered turns raw arcs into sorted, disjoint intervals; Complement and Intersect walk
 * such lists once and return new sets, and Widest measures the result. These walks depend on the
 * order and on the intervals being disjoint, so the constructor is private and takes only lists
 * already in that form.
 */
namespace Ringfall.Tests.Data;

/// <summary>Sets of angles on the ring as sorted, disjoint [from, to) intervals within [0, 360).</summary>
public sealed class RingArcs
{
    private readonly List<(float From, float To)> parts;

    private RingArcs(List<(float From, float To)> parts) => this.parts = parts;

    /// <summary>The ring covered by arcs given as start angle and width in degrees.</summary>
    public static RingArcs Covered(IEnumerable<(float Start, float Width)> arcs)
    {
        var pieces = new List<(float From, float To)>();
        foreach (var (start, width) in arcs)
        {
            if (width >= 360f)
            {
                return new RingArcs([(0f, 360f)]);
            }

            // The remainder of a negative number is negative in C#, so a turn is added and the
            // remainder taken again: -30 becomes 330.
            var from = ((start % 360f) + 360f) % 360f;
            if (from + width <= 360f)
            {
                pieces.Add((from, from + width));
            }
            else
            {
                // An arc over zero is split in two: start 350 and width 40 give [350, 360) and [0,
                // 30).
                pieces.Add((from, 360f));
                pieces.Add((0f, from + width - 360f));
            }
        }

        pieces.Sort();
        var merged = new List<(float From, float To)>();
        foreach (var piece in pieces)
        {
            // Sorted by start, a piece can only touch or overlap the last merged one. Touching
            // pieces join too, so no empty gap is left between them.
            if (merged.Count > 0 && piece.From <= merged[^1].To)
            {
                // The larger end is kept because a piece may lie wholly inside the one before it.
                merged[^1] = (merged[^1].From, MathF.Max(merged[^1].To, piece.To));
            }
            else
            {
                merged.Add(piece);
            }
        }

        return new RingArcs(merged);
    }

    public RingArcs Complement()
    {
        var result = new List<(float From, float To)>();
        var at = 0f;
        foreach (var (from, to) in parts)
        {
            if (from > at)
            {
                result.Add((at, from));
            }

            at = to;
        }

        if (at < 360f)
        {
            result.Add((at, 360f));
        }

        return new RingArcs(result);
    }

    public RingArcs Intersect(RingArcs other)
    {
        var result = new List<(float From, float To)>();
        int i = 0, j = 0;
        while (i < parts.Count && j < other.parts.Count)
        {
            var from = MathF.Max(parts[i].From, other.parts[j].From);
            var to = MathF.Min(parts[i].To, other.parts[j].To);
            if (from < to)
            {
                result.Add((from, to));
            }

            // The interval that ends first cannot meet anything later, so it is dropped; the other
            // may still overlap the next one.
            if (parts[i].To < other.parts[j].To)
            {
                i++;
            }
            else
            {
                j++;
            }
        }

        return new RingArcs(result);
    }

    /// <summary>The widest single run, joining a run that ends at 360° with one that starts at 0°.</summary>
    public float Widest()
    {
        if (parts.Count == 0)
        {
            return 0f;
        }

        var widest = parts.Max(p => p.To - p.From);
        // A single full ring also starts at 0 and ends at 360. Without the count check it would be
        // joined to itself and measure 720.
        if (parts.Count > 1 && parts[0].From == 0f && parts[^1].To == 360f)
        {
            widest = MathF.Max(widest, parts[0].To + 360f - parts[^1].From);
        }

        return widest;
    }
}
