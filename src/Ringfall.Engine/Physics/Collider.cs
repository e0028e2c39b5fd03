using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A shape placed by its object's transform. A contact is reported when at least one of the two
/// colliders is a trigger and at least one belongs to a rigid body (its own object or the nearest
/// parent with one). Solid colliders are never pushed apart: they matter as the other side of a
/// trigger. A disabled collider, or one on an inactive object, touches nothing.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? registeredIn;

    public bool IsTrigger { get; set; }

    /// <summary>Creation order: contacts and their callbacks are ordered by it.</summary>
    internal int Order { get; private set; }

    /// <summary>Counts enablings, so a contact from before a disable never survives it.</summary>
    internal int Serial { get; private set; }

    internal bool Registered => registeredIn != null;

    /// <summary>The body that carried this collider in the current step; valid when <see cref="BodyStep"/> matches.</summary>
    internal Rigidbody? Body { get; set; }

    internal int BodyStep { get; set; } = -1;

    /// <summary>
    /// Distance from <paramref name="local"/> (a point of the collider's rotated frame, world units)
    /// to the shape, negative inside, with the shape's sizes multiplied by <paramref name="scale"/>.
    /// </summary>
    internal abstract float SignedDistance(Vector3 local, Vector3 scale);

    /// <summary>Radius about the collider's origin that holds the whole scaled shape.</summary>
    internal abstract float BoundingRadius(Vector3 scale);

    protected override void Awake()
    {
        registeredIn = null;
        Body = null;
        BodyStep = -1;
        Order = PhysicsWorld.Current.NextOrder();
    }

    protected override void OnEnable()
    {
        Serial++;
        registeredIn = PhysicsWorld.Current;
        registeredIn.Add(this);
    }

    protected override void OnDisable()
    {
        registeredIn?.Remove(this);
        registeredIn = null;
    }

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
