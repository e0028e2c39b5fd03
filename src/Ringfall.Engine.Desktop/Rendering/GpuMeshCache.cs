using System.Numerics;
using Raylib_cs;
using EngineMesh = Ringfall.Engine.Rendering.Mesh;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, uploaded again when their version changes. Meshes no renderer
/// has drawn for a while are unloaded by <see cref="Sweep"/>.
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

        if (entries.ContainsKey(mesh))
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        var gpu = Upload(mesh);
        entries[mesh] = new Entry(gpu, mesh.Version, frame);
        return gpu;
    }

    /// <summary>Unloads what has not been drawn since <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (mesh, entry) in entries)
        {
            if (entry.LastUsed < oldestFrameKept)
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
        return gpu;
    }

    private record struct Entry(Mesh Gpu, int Version, int LastUsed);
}
