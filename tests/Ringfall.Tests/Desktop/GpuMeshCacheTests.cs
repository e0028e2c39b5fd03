/*
 * Builds a one-triangle mesh in raylib's own memory, passes it to GpuMeshCache.LetSentVerticesGo
 * without a window or an upload, and checks what is left.
 */
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;

namespace Ringfall.Tests.Desktop;

/// <summary>A mesh sent to the GPU keeps in memory only the indices raylib still reads to draw it.</summary>
public sealed unsafe class GpuMeshCacheTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceSentAMeshKeepsItsIndicesAndNoVertices(bool colored)
    {
        var mesh = new Mesh(3, 1);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // Without colours that pointer is null from the start, so letting go must cope with an
        // array that was not allocated.
        if (colored)
        {
            mesh.AllocColors();
        }

        var indices = mesh.IndicesAs<ushort>();
        indices[0] = 0;
        indices[1] = 2;
        indices[2] = 1;

        GpuMeshCache.LetSentVerticesGo(ref mesh);
        try
        {
            Assert.True(mesh.Vertices == null && mesh.Normals == null && mesh.TexCoords == null && mesh.Colors == null);
            Assert.Equal(new ushort[] { 0, 2, 1 }, mesh.IndicesAs<ushort>().ToArray());
            Assert.Equal((3, 1), (mesh.VertexCount, mesh.TriangleCount));
        }
        finally
        {
            // The indices are the one array still held, so the test frees them itself, even after
            // a failed check.
            Raylib.MemFree(mesh.Indices);
        }
    }
}
