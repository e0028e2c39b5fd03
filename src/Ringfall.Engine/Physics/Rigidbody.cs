using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A body moved by the physics step: each step its velocity gains gravity (when
/// <see cref="UseGravity"/>), then its position gains velocity × step (semi-implicit Euler).
/// It never turns by itself, so an upright body stays upright. A kinematic body is moved by code
/// only and is at rest: making a body kinematic clears its velocity, and velocities set while
/// kinematic are kept but not applied. Colliders on its object and below it (down to another
/// body) move with it and are swept along each step's motion.
/// </summary>
public sealed class Rigidbody : Component
{
    private PhysicsWorld? registeredIn;
    private bool isKinematic;

    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (value)
            {
                Velocity = Vector3.Zero;
            }
        }
    }

    internal int Order { get; private set; }

    /// <summary>How far the current step's integration moved the body.</summary>
    internal Vector3 StepMotion { get; private set; }

    internal void Integrate(Vector3 gravity, float dt)
    {
        if (isKinematic)
        {
            StepMotion = Vector3.Zero;
            return;
        }

        if (UseGravity)
        {
            Velocity += gravity * dt;
        }

        StepMotion = Velocity * dt;
        if (StepMotion != Vector3.Zero)
        {
            Transform.Position += StepMotion;
        }
    }

    protected override void Awake()
    {
        registeredIn = null;
        Order = PhysicsWorld.Current.NextOrder();
    }

    protected override void OnEnable()
    {
        registeredIn = PhysicsWorld.Current;
        registeredIn.Add(this);
    }

    protected override void OnDisable()
    {
        registeredIn?.Remove(this);
        registeredIn = null;
    }
}
