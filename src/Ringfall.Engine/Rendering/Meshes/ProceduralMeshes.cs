using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// Basic solids, centred on the origin with Y up. Curved sides are smooth-shaded; flat caps and box
/// faces keep their own vertices so their edges stay crisp.
/// </summary>
public static class ProceduralMeshes
{
    /// <summary>A UV sphere: <paramref name="rings"/> bands from pole to pole, <paramref name="segments"/> around.</summary>
    public static Mesh Sphere(float radius, int rings = 16, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var latitude = (MathF.PI * i / rings) - (MathF.PI / 2f);
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            profile[i] = new ProfilePoint(i == 0 || i == rings ? 0f : normal.X * radius, normal.Y * radius, normal);
        }

        return Lathe(profile, segments);
    }

    /// <summary>An upright cylinder, closed by flat caps unless <paramref name="caps"/> is false.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var bottom = -height / 2f;
        var top = height / 2f;
        Vector2[] outline = caps
            ? [new(0f, bottom), new(radius, bottom), new(radius, bottom), new(radius, top), new(radius, top), new(0f, top)]
            : [new(radius, bottom), new(radius, top)];
        return Lathe(LatheMesh.Smooth(outline), segments);
    }

    /// <summary>An upright cone with its tip at the top, closed by a flat base.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Vector2[] outline = [new(0f, -height / 2f), new(radius, -height / 2f), new(radius, -height / 2f), new(0f, height / 2f)];
        return Lathe(LatheMesh.Smooth(outline), segments);
    }

    /// <summary>A box of the given full size.</summary>
    public static Mesh Box(Vector3 size)
    {
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Every side must be positive.");
        }

        var half = size / 2f;
        var builder = new MeshBuilder();
        AddFace(builder, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(builder, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddFace(builder, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, half);
        AddFace(builder, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddFace(builder, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        AddFace(builder, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, half);
        return builder.ToMesh();
    }

    /// <summary>A rectangle in the XY plane facing +Z, UV (0,0) at its bottom left.</summary>
    public static Mesh Quad(float width, float height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var builder = new MeshBuilder();
        AddFace(builder, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, new Vector3(width / 2f, height / 2f, 0f));
        return builder.ToMesh();
    }

    private static Mesh Lathe(ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        var builder = new MeshBuilder();
        LatheMesh.Add(builder, profile, segments);
        return builder.ToMesh();
    }

    // One face of a box of half-size "half": right x up = normal keeps it counter-clockwise from outside.
    private static void AddFace(MeshBuilder builder, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        var centre = normal * half;
        var across = right * half;
        var along = up * half;
        var first = builder.VertexCount;
        builder.AddVertex(centre - across - along, normal, new Vector2(0f, 0f));
        builder.AddVertex(centre + across - along, normal, new Vector2(1f, 0f));
        builder.AddVertex(centre + across + along, normal, new Vector2(1f, 1f));
        builder.AddVertex(centre - across + along, normal, new Vector2(0f, 1f));
        builder.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
