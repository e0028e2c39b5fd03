using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The world's physics, created on first use and run inside every fixed step after the components'
/// fixed updates. A step: bodies in creation order integrate (<see cref="Rigidbody"/>); then every
/// collider carried by a body is tested against every other enabled collider where it stands now,
/// after the fixed updates moved and turned things (a turning tower carries its segments into or out
/// of the ball's way within the step). A sphere on a body is swept along the body's motion of this
/// step, so it cannot tunnel through a thin shape at any speed. Pairs need a sphere on one side;
/// two other shapes are never tested against each other. Contacts begin and end once per touch and
/// are told through <see cref="ITriggerEnterHandler"/> and <see cref="ITriggerExitHandler"/>: ends
/// first, then begins, each in creation order of the colliders. A collider that is disabled,
/// deactivated or destroyed ends its contacts at the next step. Nothing depends on time of day or
/// hashing order, so the same scene and input replay the same contacts.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    // Room for a full tower's pieces from the first step, so colliders coming and going never grow them.
    private readonly List<Rigidbody> bodies = new(64);
    private readonly List<Collider> colliders = new(1024);
    private readonly List<Collider> carried = new(64);
    private readonly PoseCache poses = new();
    private readonly ContactTracker contacts = new();
    private int nextOrder;
    private int step;

    // The lists' removals compare with the types' default comparers: made here, not by the first removal in a frame.
    private PhysicsWorld()
    {
        _ = EqualityComparer<Rigidbody>.Default;
        _ = EqualityComparer<Collider>.Default;
    }

    /// <summary>The current world's physics; a fresh world gets a fresh one.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static _ => new PhysicsWorld(), static (w, created) => w.FixedStepSystems.Add(created));
        }
    }

    /// <summary>Acceleration of every body that uses gravity, units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public void FixedStep(World world)
    {
        step++;
        var dt = world.Clock.FixedDeltaTime;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(Gravity, dt);
        }

        poses.Invalidate();
        CollectCarried();
        for (var i = 0; i < carried.Count; i++)
        {
            var mover = carried[i];
            var moverSphere = mover as SphereCollider;
            var moverSweep = moverSphere is null ? default : Sweep(moverSphere);
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (ReferenceEquals(other, mover) || (!mover.IsTrigger && !other.IsTrigger))
                {
                    continue;
                }

                if (other.BodyStep == step && (ReferenceEquals(other.Body, mover.Body) || other.Order < mover.Order))
                {
                    continue;
                }

                var touching = moverSphere is not null
                    ? Touching(moverSweep, other)
                    : other is SphereCollider otherSphere && Touching(Sweep(otherSphere), mover);
                if (touching)
                {
                    contacts.Touch(mover, other);
                }
            }
        }

        contacts.Finish();
    }

    internal int NextOrder() => nextOrder++;

    internal void Add(Rigidbody body) => InsertByOrder(bodies, body, static b => b.Order);

    internal void Remove(Rigidbody body) => bodies.Remove(body);

    internal void Add(Collider collider) => InsertByOrder(colliders, collider, static c => c.Order);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    private static void InsertByOrder<T>(List<T> list, T item, Func<T, int> order)
    {
        var index = list.Count;
        while (index > 0 && order(list[index - 1]) > order(item))
        {
            index--;
        }

        list.Insert(index, item);
    }

    /// <summary>Marks the colliders each body carries this step and lists them in creation order.</summary>
    private void CollectCarried()
    {
        carried.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            Collect(bodies[i].Transform, bodies[i], true);
        }

        for (var i = 1; i < carried.Count; i++)
        {
            var item = carried[i];
            var j = i - 1;
            for (; j >= 0 && carried[j].Order > item.Order; j--)
            {
                carried[j + 1] = carried[j];
            }

            carried[j + 1] = item;
        }
    }

    private void Collect(Transform t, Rigidbody body, bool isBodyObject)
    {
        var components = t.GameObject.Components;
        if (!isBodyObject)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsActiveAndEnabled: true })
                {
                    return;
                }
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Registered: true } c)
            {
                c.Body = body;
                c.BodyStep = step;
                carried.Add(c);
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveInHierarchy)
            {
                Collect(children[i], body, false);
            }
        }
    }

    private SphereSweep Sweep(SphereCollider sphere)
    {
        var pose = new ColliderPose(poses.LocalToWorld(sphere.Transform));
        return new SphereSweep(sphere.WorldCenter(pose), sphere.WorldRadius(pose), Motion(sphere));
    }

    /// <summary>Sweeps the sphere by its motion relative to the shape, which stands where it is now.</summary>
    private bool Touching(in SphereSweep sphere, Collider shape)
    {
        var shapeMotion = Motion(shape);
        var motion = sphere.Motion - shapeMotion;
        var reach = shapeMotion == Vector3.Zero ? sphere.Reach : sphere.Radius + (motion.Length() * 0.5f);
        if (!poses.TryPlace(shape.Transform, ref shape.CullAnchor, shape.BoundingRadius(Vector3.One), sphere.End - (motion * 0.5f), reach, out var world))
        {
            return false;
        }

        var pose = new ColliderPose(world);
        return SweptSphere.Touches(shape, pose.Scale, pose.ToLocal(sphere.End - motion), pose.ToLocal(sphere.End), sphere.Radius);
    }

    private Vector3 Motion(Collider c) => c.BodyStep == step ? c.Body!.StepMotion : Vector3.Zero;
}
