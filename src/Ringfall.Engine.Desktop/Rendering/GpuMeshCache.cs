using System.Numerics;
using Raylib_cs;
using EngineMesh = Ringfall.Engine.Rendering.Mesh;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, uploaded again when their version changes. Meshes no renderer
/// has drawn for a while are unloaded by <see cref="Sweep"/>, but for those sent ahead (<see cref="SendAhead"/>).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    // Room for the meshes of a full tower, its effects and the merged floors, so new ones add nothing to collect.
    private readonly Dictionary<EngineMesh, Entry> entries = new(512, ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new(128);

    public int Count => entries.Count;

    /// <summary>Meshes sent to the GPU since the program started.</summary>
    public static int Uploads { get; private set; }

    public Mesh Get(EngineMesh mesh, int frame)
    {
        if (entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            entries[mesh] = entry;
            return entry.Gpu;
        }

        return Replace(mesh, frame, entry.Kept);
    }

    /// <summary>
    /// Uploads <paramref name="mesh"/> before its first draw and keeps it on the GPU from then on: what
    /// may show at any time, however long since it last did, then sends nothing on the frame it shows.
    /// </summary>
    public void SendAhead(EngineMesh mesh, int frame)
    {
        if (entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entries[mesh] = entry with { Kept = true };
            return;
        }

        Replace(mesh, frame, kept: true);
    }

    /// <summary>Unloads what has not been drawn since <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (mesh, entry) in entries)
        {
            if (!entry.Kept && entry.LastUsed < oldestFrameKept)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        entries.Clear();
    }

    private Mesh Replace(EngineMesh mesh, int frame, bool kept)
    {
        if (entries.TryGetValue(mesh, out var old))
        {
            Raylib.UnloadMesh(old.Gpu);
        }

        var gpu = Upload(mesh);
        entries[mesh] = new Entry(gpu, mesh.Version, frame, kept);
        return gpu;
    }

    private static Mesh Upload(EngineMesh source)
    {
        Uploads++;
        var gpu = new Mesh(source.VertexCount, source.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        source.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        source.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        source.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        source.Indices.CopyTo(gpu.IndicesAs<ushort>());
        if (source.HasColors)
        {
            gpu.AllocColors();
            var target = gpu.ColorsAs<Raylib_cs.Color>();
            var colors = source.Colors;
            for (var i = 0; i < colors.Length; i++)
            {
                target[i] = ColorConvert.ToRaylib(colors[i]);
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        LetSentVerticesGo(ref gpu);
        return gpu;
    }

    /// <summary>
    /// Frees the copy in memory of the vertices <paramref name="mesh"/> sent to the GPU, which raylib draws
    /// from; the indices stay, as raylib draws a mesh indexed only while it has them.
    /// </summary>
    internal static unsafe void LetSentVerticesGo(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    private record struct Entry(Mesh Gpu, int Version, int LastUsed, bool Kept);
}
