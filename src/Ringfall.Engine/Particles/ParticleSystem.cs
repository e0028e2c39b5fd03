using System.Numerics;
using Ringfall.Engine.Quality;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Particles;

/// <summary>
/// Emits particles by rate and in bursts over cycles of <see cref="Duration"/> seconds and moves them
/// on game time (or real time with <see cref="UseUnscaledTime"/>); <see cref="Simulate"/> advances it
/// by any time, such as real time while the game is slowed. Particles live in a buffer of
/// <see cref="MaxParticles"/> made when the system is created, so running allocates nothing.
/// Random picks come from the world's seeded generator.
/// Rates and bursts are scaled by the quality setting's particle density.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>The pull a gravity modifier of 1 gives, in world space.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // A long Simulate on a short looping cycle emits this many cycles in full, then only the last part.
    private const int MaxCyclesPerStep = 64;
    private Particle[] particles = [];
    private int count;
    private int maxParticles = 1000;
    private float cycleTime;
    private float rateCarry;
    private bool emitting;
    private bool playing;

    /// <summary>Seconds of one emission cycle; bursts are timed within it.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission ends with the first cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays from the start of a cycle whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Gravity"/>; 0 lets particles fly straight.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone shape in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public LifeCurve SizeOverLifetime { get; set; } = LifeCurve.Constant;

    public LifeCurve AlphaOverLifetime { get; set; } = LifeCurve.Constant;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Most particles alive at once; further births are dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (Awoken)
            {
                Array.Resize(ref particles, maxParticles);
                count = Math.Min(count, maxParticles);
            }
        }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop has emitted its cycle and its last particle is gone.</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting from the beginning of a cycle; a system already playing goes on.</summary>
    public void Play()
    {
        if (playing)
        {
            return;
        }

        playing = emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop() => playing = emitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Advances emission and every particle by <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f || particles.Length == 0)
        {
            return;
        }

        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        }

        MoveParticles(deltaTime, gravity);
        if (emitting)
        {
            RunEmission(deltaTime, gravity);
        }

        if (!emitting && count == 0)
        {
            playing = false;
        }
    }

    /// <summary>Emits <paramref name="number"/> particles now, as far as the buffer allows.</summary>
    public void Emit(int number) => Emit(number, 0f, Vector3.Zero);

    protected override void Awake()
    {
        particles = new Particle[maxParticles];
        count = 0;
        playing = emitting = false;
    }

    protected override void OnEnable()
    {
        ParticleRegistry.Of(World.Current).Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        ParticleRegistry.Of(World.Current).Remove(this);
        Stop();
        Clear();
    }

    protected override void Update()
    {
        if (IsAlive)
        {
            var clock = World.Current.Clock;
            Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
    }

    // Particles born a little before now (a burst inside the step) start with the age they would have.
    private void Emit(int number, float age, Vector3 gravity)
    {
        number = Math.Min(number, particles.Length - count);
        if (number <= 0)
        {
            return;
        }

        var random = World.Current.Random;
        var inWorld = SimulationSpace == SimulationSpace.World;
        var toWorld = inWorld ? Transform.DrawnLocalToWorld : Matrix4x4.Identity;
        var rotation = inWorld ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < number; i++)
        {
            ParticleShapes.Sample(Shape, ShapeRadius, ConeAngle, random, out var position, out var direction);
            ref var p = ref particles[count++];
            p.Position = inWorld ? Vector3.Transform(position, toWorld) : position;
            p.Velocity = (inWorld ? Vector3.Transform(direction, rotation) : direction) * StartSpeed.Pick(random);
            p.Age = 0f;
            p.Lifetime = Math.Max(1e-4f, StartLifetime.Pick(random));
            p.StartSize = StartSize.Pick(random);
            p.StartColor = StartColor;
            if (age > 0f)
            {
                if (age >= p.Lifetime)
                {
                    count--;
                    continue;
                }

                Age(ref p, age, gravity);
            }

            ApplyLife(ref p);
        }
    }

    private void MoveParticles(float dt, Vector3 gravity)
    {
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            if (p.Age + dt >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }

            Age(ref p, dt, gravity);
            ApplyLife(ref p);
            i++;
        }
    }

    private static void Age(ref Particle p, float dt, Vector3 gravity)
    {
        p.Age += dt;
        p.Velocity += gravity * dt;
        p.Position += p.Velocity * dt;
    }

    private void RunEmission(float dt, Vector3 gravity)
    {
        var duration = Math.Max(Duration, 1e-3f);
        var density = QualitySettings.Current.ParticleDensity;
        var remaining = dt;
        for (var cycles = 0; emitting && remaining > 0f; cycles++)
        {
            if (cycles == MaxCyclesPerStep)
            {
                remaining %= duration;
            }

            var step = Math.Min(remaining, duration - cycleTime);
            var end = cycleTime + step;
            var afterwards = remaining - step;
            foreach (var burst in Bursts)
            {
                if (burst.Time >= cycleTime && burst.Time < end)
                {
                    Emit((int)MathF.Round(burst.Count * density), end - burst.Time + afterwards, gravity);
                }
            }

            rateCarry += RateOverTime * density * step;
            var due = (int)rateCarry;
            rateCarry -= due;
            Emit(due, afterwards, gravity);
            cycleTime = end;
            remaining -= step;
            if (cycleTime >= duration)
            {
                cycleTime = 0f;
                emitting = Looping;
            }
        }
    }

    private void ApplyLife(ref Particle p)
    {
        var life = p.Age / p.Lifetime;
        p.Size = p.StartSize * SizeOverLifetime.Evaluate(life);
        p.Color = p.StartColor.WithAlpha(p.StartColor.A * AlphaOverLifetime.Evaluate(life));
    }
}
