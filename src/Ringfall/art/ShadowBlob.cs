using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;

namespace Ringfall.Art;

/// <summary>A soft round shadow: a flat disc, darkest in the middle and fading to nothing at its rim, seen from either side.</summary>
public static class ShadowBlob
{
    private const int Segments = 24;

    // Alpha at the middle, halfway out and at the rim: a soft falloff rather than a hard-edged spot.
    private static readonly (float Radius, float Alpha)[] Rings = [(0f, 1f), (0.5f, 0.7f), (1f, 0f)];

    public static Mesh Create(float radius)
    {
        var builder = new MeshBuilder();
        var first = new int[Rings.Length];
        for (var r = 0; r < Rings.Length; r++)
        {
            first[r] = builder.VertexCount;
            var count = r == 0 ? 1 : Segments;
            for (var i = 0; i < count; i++)
            {
                var angle = i * MathF.Tau / Segments;
                var p = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (Rings[r].Radius * radius);
                builder.AddVertex(p, Vector3.UnitY, new Vector2(0.5f, 0.5f), Color.White.WithAlpha(Rings[r].Alpha));
            }
        }

        for (var i = 0; i < Segments; i++)
        {
            var next = (i + 1) % Segments;
            Both(builder, first[0], first[1] + i, first[1] + next);
            Both(builder, first[1] + i, first[2] + i, first[2] + next);
            Both(builder, first[1] + i, first[2] + next, first[1] + next);
        }

        return builder.ToMesh();
    }

    private static void Both(MeshBuilder builder, int a, int b, int c)
    {
        builder.AddTriangle(a, b, c);
        builder.AddTriangle(a, c, b);
    }
}
