using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// Builds the ring pieces the tower is made of: flat top and bottom, walls along the arcs, flat ends on
/// the start and end planes, every edge rounded by the bevel with smooth normals. Each rounded edge is
/// a stack of rows offset from the flat core outline (<see cref="RingOutline"/>); the top and bottom rows
/// are the flat faces' rims. UVs are a top-down projection over the outer disc.
/// </summary>
public static class RingSectorMesh
{
    public static Mesh Create(RingSectorShape shape)
    {
        shape.Validate();
        var outline = RingOutline.For(shape);
        var builder = new MeshBuilder();
        var rows = ProfileRows(shape);
        var vertices = new int[rows.Length][];
        for (var r = 0; r < rows.Length; r++)
        {
            vertices[r] = AddRow(builder, outline, rows[r], shape.OuterRadius);
        }

        for (var r = 0; r + 1 < rows.Length; r++)
        {
            Stitch(builder, outline, vertices[r], vertices[r + 1]);
        }

        AddFlat(builder, outline, vertices[0], facingUp: true);
        AddFlat(builder, outline, vertices[^1], facingUp: false);
        return builder.ToMesh();
    }

    // Rows from the top rim round the upper edge, down the wall and round the lower edge to the bottom rim.
    private static ProfileRow[] ProfileRows(RingSectorShape shape)
    {
        var steps = shape.BevelSegments;
        var upper = (shape.Thickness / 2f) - shape.Bevel;
        var rows = new ProfileRow[2 * (steps + 1)];
        for (var k = 0; k <= steps; k++)
        {
            var tilt = MathF.PI / 2f * k / steps;
            var (up, side) = k == 0 ? (1f, 0f) : (MathF.Cos(tilt), MathF.Sin(tilt));
            rows[k] = new ProfileRow(side * shape.Bevel, upper + (up * shape.Bevel), side, up);
            rows[^(k + 1)] = new ProfileRow(side * shape.Bevel, -upper - (up * shape.Bevel), side, -up);
        }

        return rows;
    }

    private static int[] AddRow(MeshBuilder builder, RingOutline outline, ProfileRow row, float outerRadius)
    {
        var columns = outline.Columns;
        var indices = new int[columns.Count];
        var byAnchor = row.IsRim ? new int[outline.AnchorCount] : null;
        if (byAnchor is not null)
        {
            Array.Fill(byAnchor, -1);
        }

        for (var c = 0; c < columns.Count; c++)
        {
            var column = columns[c];
            if (byAnchor is not null && byAnchor[column.Anchor] >= 0)
            {
                indices[c] = byAnchor[column.Anchor];
                continue;
            }

            var position = column.Core + (column.Normal * row.Offset) + (Vector3.UnitY * row.Y);
            var normal = (column.Normal * row.NormalSide) + (Vector3.UnitY * row.NormalUp);
            var uv = new Vector2(0.5f + (position.X / (2f * outerRadius)), 0.5f - (position.Z / (2f * outerRadius)));
            indices[c] = builder.AddVertex(position, Vector3.Normalize(normal), uv);
            if (byAnchor is not null)
            {
                byAnchor[column.Anchor] = indices[c];
            }
        }

        return indices;
    }

    private static void Stitch(MeshBuilder builder, RingOutline outline, int[] above, int[] below)
    {
        foreach (var (start, count) in outline.Loops)
        {
            for (var i = 0; i < count; i++)
            {
                var c = start + i;
                var next = start + ((i + 1) % count);
                builder.AddQuad(below[c], below[next], above[next], above[c]);
            }
        }
    }

    // The flat top or bottom: a strip between matching points of the outer and inner arcs.
    private static void AddFlat(MeshBuilder builder, RingOutline outline, int[] rim, bool facingUp)
    {
        for (var i = 0; i + 1 < outline.OuterArc.Length; i++)
        {
            var outer = rim[outline.OuterArc[i]];
            var outerNext = rim[outline.OuterArc[i + 1]];
            var inner = rim[outline.InnerArc[i]];
            var innerNext = rim[outline.InnerArc[i + 1]];
            if (facingUp)
            {
                builder.AddQuad(outer, outerNext, innerNext, inner);
            }
            else
            {
                builder.AddQuad(outer, inner, innerNext, outerNext);
            }
        }
    }
}
