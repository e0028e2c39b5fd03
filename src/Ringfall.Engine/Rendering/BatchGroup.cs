using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Rendering;

/// <summary>The still pieces of one batch object that share a material and layer, and their merged mesh.</summary>
public sealed class BatchGroup
{
    private List<BatchMember> current = new(16);
    private List<BatchMember> built = new(16);
    private readonly MeshBuffers buffers = new();

    internal BatchGroup(MeshBatch root, Material material)
    {
        Root = root;
        Material = material;
    }

    /// <summary>A group for no batch yet, its mesh and arrays made already, taken over by <see cref="Reuse"/>.</summary>
    internal static BatchGroup Spare()
    {
        var group = new BatchGroup(null!, null!) { Mesh = new Mesh([], [], [], []) };
        group.buffers.EnsureRoom(1, 1, withColors: false);
        return group;
    }

    public MeshBatch Root { get; private set; }

    public Material Material { get; private set; }

    /// <summary>The members merged in the batch's own space; drawn at the root's transform.</summary>
    public Mesh? Mesh { get; private set; }

    public Transform Transform => Root.Transform;

    internal int VertexCount { get; private set; }

    internal int LastFrame { get; set; }

    internal int Pass { get; set; }

    /// <summary>Takes the group over for another batch, keeping its mesh and arrays so nothing is allocated.</summary>
    internal void Reuse(MeshBatch root, Material material)
    {
        Root = root;
        Material = material;
        Clear();
        built.Clear();
    }

    internal void Clear()
    {
        current.Clear();
        VertexCount = 0;
    }

    internal void Add(BatchMember member)
    {
        current.Add(member);
        VertexCount += member.Mesh.VertexCount;
    }

    /// <summary>Merges again when the members differ from those last merged.</summary>
    internal void Refresh()
    {
        if (Mesh != null && Same(current, built))
        {
            return;
        }

        (current, built) = (built, current);
        Mesh = MeshMerge.Merge(built, buffers, Mesh);
    }

    private static bool Same(List<BatchMember> a, List<BatchMember> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }
}
