using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Sorts the opaque renderers of a pass into merged batches: a renderer under a <see cref="MeshBatch"/>
/// joins its batch's group for its material and layer once it has been still relative to the batch
/// object for <see cref="StillFrames"/> frames; every other renderer is left to be drawn on its own.
/// A group merges again only when its members change.
/// </summary>
public sealed class StaticBatcher
{
    /// <summary>Frames a piece must keep its place before it is merged, so moving pieces cause no merging.</summary>
    public const int StillFrames = 30;

    /// <summary>Groups made with the batcher, each with room for a floor's pieces: more than a full tower keeps at once, so play makes none.</summary>
    public const int GroupsAhead = 24;

    // Room for a full tower from the first frame, so play never grows them.
    private readonly Dictionary<MeshRenderer, Placement> placements = new(256);
    private readonly Dictionary<GroupKey, BatchGroup> groups = new(64, GroupKey.Comparer.Instance);
    private readonly List<BatchGroup> filled = new(64);
    private readonly List<MeshRenderer> staleRenderers = new(64);
    private readonly List<GroupKey> staleGroups = new(64);
    private readonly Stack<BatchGroup> spare = new(64);
    private int frame;
    private int pass;

    public StaticBatcher()
    {
        for (var i = 0; i < GroupsAhead; i++)
        {
            spare.Push(BatchGroup.Spare());
        }
    }

    /// <summary>The groups with members in the current pass, merged once <see cref="EndPass"/> ran.</summary>
    public IReadOnlyList<BatchGroup> Groups => filled;

    public void BeginPass(int frameNumber)
    {
        frame = frameNumber;
        pass++;
        for (var i = 0; i < filled.Count; i++)
        {
            filled[i].Clear();
        }

        filled.Clear();
    }

    /// <summary>Whether the opaque <paramref name="renderer"/> joined a group; if not, the caller draws it.</summary>
    public bool TryAdd(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var root = renderer.GameObject.GetComponentInParent<MeshBatch>();
        if (root == null || !root.Enabled)
        {
            placements.Remove(renderer);
            return false;
        }

        var relative = RelativeTo(renderer.Transform, root.Transform);
        var member = new BatchMember(renderer, mesh, mesh.Version, relative);
        if (!placements.TryGetValue(renderer, out var placement) || placement.Member != member)
        {
            placement = new Placement(member, frame);
        }

        placements[renderer] = placement with { Seen = frame };
        if (frame - placement.Since < StillFrames)
        {
            return false;
        }

        var key = new GroupKey(root, renderer.Material!, renderer.GameObject.Layer);
        if (!groups.TryGetValue(key, out var group))
        {
            group = NewGroup(root, renderer.Material!);
            groups[key] = group;
        }

        if (group.VertexCount + mesh.VertexCount > Mesh.MaxVertices)
        {
            return false;
        }

        if (group.Pass != pass)
        {
            group.Pass = pass;
            group.LastFrame = frame;
            filled.Add(group);
        }

        group.Add(member);
        return true;
    }

    /// <summary>Merges every group of the pass whose members changed.</summary>
    public void EndPass()
    {
        for (var i = 0; i < filled.Count; i++)
        {
            filled[i].Refresh();
        }
    }

    /// <summary>Forgets pieces and groups not seen since <paramref name="oldestFrameKept"/>; the groups are kept for new batches.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (renderer, placement) in placements)
        {
            if (placement.Seen < oldestFrameKept)
            {
                staleRenderers.Add(renderer);
            }
        }

        foreach (var (key, group) in groups)
        {
            if (group.LastFrame < oldestFrameKept)
            {
                staleGroups.Add(key);
            }
        }

        for (var i = 0; i < staleRenderers.Count; i++)
        {
            placements.Remove(staleRenderers[i]);
        }

        for (var i = 0; i < staleGroups.Count; i++)
        {
            spare.Push(groups[staleGroups[i]]);
            groups.Remove(staleGroups[i]);
        }

        staleRenderers.Clear();
        staleGroups.Clear();
    }

    private BatchGroup NewGroup(MeshBatch root, Material material)
    {
        if (spare.TryPop(out var group))
        {
            group.Reuse(root, material);
            return group;
        }

        return new BatchGroup(root, material);
    }

    // The drawn matrix from the piece's space to the batch object's, parents' interpolation included.
    private static Matrix4x4 RelativeTo(Transform piece, Transform root)
    {
        var relative = Matrix4x4.Identity;
        for (var t = piece; t != root && t != null; t = t.Parent)
        {
            relative *= t.DrawnLocalMatrix;
        }

        return relative;
    }

    private readonly record struct Placement(BatchMember Member, int Since)
    {
        public int Seen { get; init; }
    }

    // A key and comparer of the engine's own rather than a tuple: ahead-of-time code then holds the
    // dictionary's methods, where the comparer the framework makes for a tuple or a struct at run time
    // was compiled in the frame that made the first group of a run.
    private readonly record struct GroupKey(MeshBatch Batch, Material Material, int Layer)
    {
        public sealed class Comparer : IEqualityComparer<GroupKey>
        {
            public static readonly Comparer Instance = new();

            public bool Equals(GroupKey a, GroupKey b) => Equals(a.Batch, b.Batch) && Equals(a.Material, b.Material) && a.Layer == b.Layer;

            public int GetHashCode(GroupKey key) => (((key.Batch.GetHashCode() * 397) ^ key.Material.GetHashCode()) * 397) ^ key.Layer;
        }
    }
}
