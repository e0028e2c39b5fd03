using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;

namespace Ringfall.Art;

/// <summary>A small toy rocket, nose up along +Y and centred on the origin: a round body with a rounded nose, a nozzle skirt and fins.</summary>
public static class RocketMesh
{
    public static Mesh Create(float radius, float height, int segments = 20, int fins = 3)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(fins);
        var bottom = -height / 2f;
        var noseStart = bottom + (height * 0.55f);
        const int noseSteps = 8;
        var outline = new List<Vector2>
        {
            new(0f, bottom),
            new(radius * 0.6f, bottom),
            new(radius * 0.6f, bottom),
            new(radius, bottom + (height * 0.12f)),
        };
        for (var i = 0; i <= noseSteps; i++)
        {
            var t = (float)i / noseSteps;
            outline.Add(new Vector2(radius * MathF.Sqrt(1f - (t * t)), noseStart + (t * (height / 2f - noseStart))));
        }

        var builder = new MeshBuilder();
        LatheMesh.Add(builder, LatheMesh.Smooth([.. outline]), segments);
        // A swept fin: its root runs up the body, its tip edge trails below the tail.
        Vector2[] finOutline = [new(0f, 0f), new(radius * 0.9f, -height * 0.06f), new(radius * 0.9f, height * 0.1f), new(0f, height * 0.36f)];
        var fin = PrismMesh.Create(finOutline, radius * 0.14f);
        for (var i = 0; i < fins; i++)
        {
            var place = Matrix4x4.CreateTranslation(radius * 0.75f, bottom + (height * 0.04f), 0f)
                * Matrix4x4.CreateRotationY(float.DegreesToRadians(i * 360f / fins));
            builder.Append(fin, place);
        }

        return builder.ToMesh();
    }
}
