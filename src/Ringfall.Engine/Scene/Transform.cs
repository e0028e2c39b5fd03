/*
 * Holds the object tree and each object's pose as local position, rotation and scale; world values
 * are worked out on each read by walking up the parents, so nothing is cached. World setters
 * convert into the parent's space and end in the local setters, whose Move notes the pose before a
 * step's first change when the object interpolates. A parent's child list and the child's Parent
 * must agree, and a scene object without a parent belongs in the scene's root list instead.
 * SetParent keeps these together: it detaches, links, restores the world pose, drops interpolation
 * and refreshes the hierarchy.
 */
using System.Numerics;

namespace Ringfall.Engine.Scene;

/// <summary>
/// Placement of an object relative to its parent. Y is up, +Z is forward, +X is right.
/// World rotation is parent rotation times local rotation.
/// </summary>
public sealed partial class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// The live list, not a copy: reparenting a child inside a foreach over it makes the loop
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Move(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(LocalRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>Local-to-world matrix (row vectors: p' = p * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            return Parent == null ? m : m * Parent.LocalToWorld;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Compose(localPosition, localRotation, localScale);

    /// <summary>
    /// Passes through the parent's full matrix, scale included. Below an unrotated parent at (10,
    /// 0, 0) with scale 2, local (1, 0, 0) reads as (12, 0, 0), and setting (12, 0, 0) stores (1,
    /// 0, 0) again.
    /// </summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Inverse(Parent.LocalToWorld));
    }

    /// <summary>
    /// The setter takes the parent's turn off from the left: under a parent yawed 90 degrees, a
    /// world yaw of 120 is stored as 30. Normalizing stops rounding error from building up along
    /// the chain.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The scale this object appears at in the world (exact without skewing parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children, so that adding up to that many allocates nothing.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    /// <summary>
    /// With worldPositionStays false the local values are kept, so the object takes up the same
    /// pose relative to its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }

        // A loop in the tree would keep Root, IsChildOf and the recursive world reads from ever
        // ending.
        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{parent.Name}' is below '{Name}' and cannot become its parent");
        }

        // Read before Detach, while the old parent still counts in the world values.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Detach();
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.GameObject.InScene != GameObject.InScene)
            {
                throw new InvalidOperationException("A template and a scene object cannot be parented to each other");
            }
        }
        else if (GameObject.InScene)
        {
            World.Current.Scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Written to the field, past Move; the Snap below clears the step state anyway. A
            // world scale of 6 under a parent scale of 2 becomes 3.
            localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        // A new parent is a jump, not motion to smooth over.
        Snap();
        GameObject.RefreshHierarchy();
    }

    /// <summary>
    /// Counts the object itself as its own child, since the walk starts at this.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The descendant at a slash path of child names ("Content/Param/Score"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        // Looked up every frame in places: the parts are read in place rather than split off.
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            // Empty parts are skipped, so "/A//B" finds the same as "A/B", and an empty path
            // returns this object.
            if (part.IsEmpty)
            {
                continue;
            }

            Transform? next = null;
            // The first living child with the exact name is taken, with no going back: if two
            // children share a name, only the first one's descendants are searched.
            foreach (var child in current.children)
            {
                if (part.SequenceEqual(child.Name) && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public int GetSiblingIndex() => Siblings().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings();
        list.Remove(this);
        // Count is read after the removal, so index is the final place. Among three siblings the
        // list holds two here, and int.MaxValue clamps to 2, the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Turns about <paramref name="axis"/> by <paramref name="degrees"/>, in world space or in its own.</summary>
    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // The right-hand factor of a quaternion product acts first: q on the left turns about the
        // world's axis, q on the right about the object's own.
        Rotation = worldSpace ? Quaternion.Normalize(q * Rotation) : Quaternion.Normalize(Rotation * q);
    }

    public void Rotate(Vector3 eulerDegrees) => Rotation = Quaternion.Normalize(Rotation * EulerMath.FromEuler(eulerDegrees));

    /// <summary>Moves and turns about a world axis through <paramref name="point"/>.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // The offset from the point is turned, then added back: (0, 0, 1) turned 90 degrees about
        // Y through the origin lands at (1, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = Quaternion.Normalize(q * Rotation);
    }

    public void Translate(Vector3 offset, bool worldSpace = false) =>
        Position += worldSpace ? offset : Vector3.Transform(offset, Rotation);

    /// <summary>Turns so that forward points at <paramref name="target"/> and up leans toward <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        // Closer than about 1e-6 units there is no usable direction, and normalizing a zero vector
        // would give NaN, so the rotation stays.
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = EulerMath.LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Inverse(LocalToWorld));

    /// <summary>
    /// Turns only, so length is kept; TransformPoint also applies scale and translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Leaves the object in neither a child list nor the root list; SetParent puts it in its new
    /// one straight after.
    /// </summary>
    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else if (GameObject.InScene)
        {
            World.Current.Scene.RemoveRoot(this);
        }
    }

    internal void AttachClonedChild(Transform child)
    {
        child.Parent = this;
        children.Add(child);
    }

    /// <summary>
    /// Clears this object's side only: the former parent's list and the children's Parent stay as
    /// they were.
    /// </summary>
    internal void ClearClonedLinks()
    {
        children.Clear();
        Parent = null;
    }

    private List<Transform> Siblings() => Parent?.children ?? World.Current.Scene.RootList;

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse; identity then passes the point through
    /// unchanged.
    /// </summary>
    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>
    /// Under a near-zero parent scale the world scale is kept as the local one, avoiding infinity
    /// or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
