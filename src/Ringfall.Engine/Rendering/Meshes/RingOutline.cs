using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// The horizontal outline of a ring piece's flat core, walked counter-clockwise seen from above (the
/// solid on the left): outer arc, rounded corner, end, corner, inner arc back, corner, start, corner.
/// A whole ring has two loops, outer and inner. Rounded surfaces are offsets of these columns.
/// </summary>
internal sealed class RingOutline
{
    private readonly List<OutlineColumn> columns = [];
    private readonly List<(int Start, int Count)> loops = [];
    private int anchors;

    private RingOutline(RingSectorShape shape)
    {
        var arcSteps = Math.Max(1, (int)MathF.Ceiling(shape.SweepDegrees / shape.ArcStepDegrees));
        var cornerStep = 90f / shape.BevelSegments;
        OuterArc = new int[arcSteps + 1];
        InnerArc = new int[arcSteps + 1];
        if (shape.IsFullRing)
        {
            BuildFullRing(shape, arcSteps);
        }
        else
        {
            BuildSector(shape, arcSteps, cornerStep);
        }
    }

    public IReadOnlyList<OutlineColumn> Columns => columns;

    /// <summary>Closed runs of columns; the last column of each joins its first.</summary>
    public IReadOnlyList<(int Start, int Count)> Loops => loops;

    /// <summary>Columns of the outer arc by growing angle (a whole ring repeats the first at the end).</summary>
    public int[] OuterArc { get; }

    /// <summary>Columns of the inner arc by growing angle, matched one to one with <see cref="OuterArc"/>.</summary>
    public int[] InnerArc { get; }

    public int AnchorCount => anchors;

    public static RingOutline For(RingSectorShape shape) => new(shape);

    private void BuildSector(RingSectorShape shape, int arcSteps, float cornerStep)
    {
        var start = shape.StartDegrees;
        var end = start + shape.SweepDegrees;
        var outerInset = shape.EndInsetDegrees(shape.CoreOuter);
        var innerInset = shape.EndInsetDegrees(shape.CoreInner);

        for (var i = 0; i <= arcSteps; i++)
        {
            var angle = Lerp(start + outerInset, end - outerInset, (float)i / arcSteps);
            OuterArc[i] = AddArcColumn(shape.CoreOuter, angle, angle, anchors++);
        }

        AddCorner(OuterArc[arcSteps], end - outerInset, end + 90f, cornerStep, skipFirst: true, skipLast: false);
        var innerEnd = anchors++;
        var innerEndCore = AroundY.Direction(end - innerInset) * shape.CoreInner;
        AddCornerColumns(innerEndCore, innerEnd, end + 90f, end - innerInset + 180f, cornerStep, skipFirst: false, skipLast: true);
        for (var i = 0; i <= arcSteps; i++)
        {
            var angle = Lerp(end - innerInset, start + innerInset, (float)i / arcSteps);
            InnerArc[arcSteps - i] = AddArcColumn(shape.CoreInner, angle, angle + 180f, i == 0 ? innerEnd : anchors++);
        }

        AddCorner(InnerArc[0], start + innerInset + 180f, start + 270f, cornerStep, skipFirst: true, skipLast: false);
        AddCorner(OuterArc[0], start + 270f, start + outerInset + 360f, cornerStep, skipFirst: false, skipLast: true);
        loops.Add((0, columns.Count));
    }

    private void BuildFullRing(RingSectorShape shape, int arcSteps)
    {
        var start = shape.StartDegrees;
        for (var i = 0; i < arcSteps; i++)
        {
            var angle = start + (360f * i / arcSteps);
            OuterArc[i] = AddArcColumn(shape.CoreOuter, angle, angle, anchors++);
        }

        loops.Add((0, arcSteps));
        for (var i = arcSteps - 1; i >= 0; i--)
        {
            var angle = start + (360f * i / arcSteps);
            InnerArc[i] = AddArcColumn(shape.CoreInner, angle, angle + 180f, anchors++);
        }

        loops.Add((arcSteps, arcSteps));
        OuterArc[arcSteps] = OuterArc[0];
        InnerArc[arcSteps] = InnerArc[0];
    }

    private int AddArcColumn(float radius, float angle, float normalAngle, int anchor)
    {
        columns.Add(new OutlineColumn(AroundY.Direction(angle) * radius, AroundY.Direction(normalAngle), anchor));
        return columns.Count - 1;
    }

    private void AddCorner(int arcColumn, float from, float to, float cornerStep, bool skipFirst, bool skipLast)
    {
        var column = columns[arcColumn];
        AddCornerColumns(column.Core, column.Anchor, from, to, cornerStep, skipFirst, skipLast);
    }

    // Normals turning from one side's direction to the next around a single core point.
    private void AddCornerColumns(Vector3 core, int anchor, float from, float to, float cornerStep, bool skipFirst, bool skipLast)
    {
        var steps = CornerSteps(from, to, cornerStep);
        for (var k = skipFirst ? 1 : 0; k <= (skipLast ? steps - 1 : steps); k++)
        {
            columns.Add(new OutlineColumn(core, AroundY.Direction(Lerp(from, to, (float)k / steps)), anchor));
        }
    }

    private static int CornerSteps(float from, float to, float cornerStep) => Math.Max(1, (int)MathF.Ceiling((to - from) / cornerStep));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
