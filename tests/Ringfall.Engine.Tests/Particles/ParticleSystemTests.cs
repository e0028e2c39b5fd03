/*
 * Checks the births, motion, ageing and lifecycle of ParticleSystem in a world without a display.
 * Most tests build a system with Make, advance time with host.Step or Simulate, and compare counts
 * or particle values worked out by hand. New GameObjects join the current world, which the host
 * sets up, so the class belongs to the World collection and does not run beside others that
 * replace it.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Particles;

[Collection("World")]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// Eight frames make one second, and 0.125 is exact in binary, so frame times add up without
    /// rounding.
    /// </summary>
    private readonly HeadlessHost host = new(new WorldOptions { Seed = 7 }, frameTime: 0.125);

    [Fact]
    public void RateEmitsItsParticlesPerSecondOfGameTime()
    {
        var ps = Make(rate: 10f);
        host.Step(8);
        Assert.Equal(10, ps.ParticleCount);
        // At half speed the next eight frames are half a second of game time and add 5 particles,
        // not 10.
        host.World.Clock.TimeScale = 0.5f;
        host.Step(8);
        Assert.Equal(15, ps.ParticleCount);
    }

    /// <summary>
    /// The checks fall at 0.125, 0.625 and 1.125 seconds: the first burst, then the second, then
    /// the first again in the next cycle. Particles live 10 seconds here, so the counts just add
    /// up.
    /// </summary>
    [Fact]
    public void BurstsFireAtTheirTimesInEveryCycle()
    {
        var ps = Make(duration: 1f);
        ps.Bursts.Add(new ParticleBurst(0f, 30));
        ps.Bursts.Add(new ParticleBurst(0.5f, 20));
        host.Step(1);
        Assert.Equal(30, ps.ParticleCount);
        host.Step(4);
        Assert.Equal(50, ps.ParticleCount);
        host.Step(4);
        Assert.Equal(80, ps.ParticleCount);
    }

    /// <summary>
    /// Emission ends at 0.25 seconds, but at 0.375 the system still counts as playing because its
    /// particles live. The fourth frame brings them to 0.5 seconds, their full life, and both end
    /// together.
    /// </summary>
    [Fact]
    public void ParticlesExpireAtTheEndOfTheirLifeAndAOneCycleSystemThenStops()
    {
        var ps = Make(lifetime: 0.5f, duration: 0.25f, looping: false);
        ps.Bursts.Add(new ParticleBurst(0f, 12));
        host.Step(3);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        host.Step(1);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void SimulateAdvancesWithRealTimeWhileTheGameIsSlowed()
    {
        var driven = Make(lifetime: 0.5f, looping: false);
        var left = Make(lifetime: 0.5f, looping: false);
        driven.Bursts.Add(new ParticleBurst(0f, 20));
        left.Bursts.Add(new ParticleBurst(0f, 20));
        // A frame now adds just 0.00125 seconds of game time. The four Simulate calls add 0.125
        // each, which makes up the half second of life for driven, while left has barely aged.
        host.World.Clock.TimeScale = 0.01f;
        host.Step(1);
        Assert.Equal(20, driven.ParticleCount);
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            driven.Simulate(host.World.Clock.UnscaledDeltaTime);
        }

        Assert.Equal(0, driven.ParticleCount);
        Assert.Equal(20, left.ParticleCount);
    }

    [Fact]
    public void SameSeedSameParticlesAndStartValuesComeFromTheirRanges()
    {
        var first = Snapshot(7);
        Assert.Equal(first, Snapshot(7));
        Assert.NotEqual(first, Snapshot(8));
        Assert.All(first, p =>
        {
            Assert.InRange(p.Velocity.Length(), 2f, 3f);
            Assert.InRange(p.StartSize, 0.1f, 0.3f);
            // The default shape is a flat disc in the XY plane, so Z stays at zero; the small
            // margin is for rounding.
            Assert.InRange(new Vector2(p.Position.X, p.Position.Y).Length(), 0f, 0.5f + 1e-4f);
            Assert.Equal(0f, p.Position.Z, 4);
        });

        Particle[] Snapshot(int seed)
        {
            // Building a host replaces the current world with one of the given seed, and the
            // system made next draws its random values from there. Emit gives birth at once, so no
            // frame has to run.
            _ = new HeadlessHost(new WorldOptions { Seed = seed }, frameTime: 0.125);
            var ps = Make(speed: new FloatRange(2f, 3f));
            ps.StartSize = new FloatRange(0.1f, 0.3f);
            ps.ShapeRadius = 0.5f;
            ps.Emit(25);
            return ps.Particles.ToArray();
        }
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    public void ShapesPlaceParticlesInsideTheirRadiusAndConeLeavesForward(ParticleShape shape)
    {
        var ps = Make(speed: 1f);
        ps.Shape = shape;
        ps.ShapeRadius = 0.5f;
        ps.ConeAngle = 30f;
        ps.Emit(200);
        foreach (var p in ps.Particles)
        {
            Assert.InRange(p.Position.Length(), 0f, shape == ParticleShape.Point ? 0f : 0.5001f);
            Assert.Equal(1f, p.Velocity.Length(), 3);
            if (shape == ParticleShape.Cone)
            {
                // The speed is 1, so Z is the cosine of the angle to the forward axis. ConeAngle
                // is measured from that axis: at 30 degrees Z may not fall below about 0.866.
                Assert.True(p.Velocity.Z >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
            }
        }
    }

    /// <summary>
    /// Twelve frames are 1.5 of 2 seconds, or 0.75 of the life. Size is then 1 + 0.75 × 2 = 2.5
    /// times the start, and alpha is halfway down its last segment, so 0.5 × 0.8 = 0.4. With
    /// gravity at 9.81 the fall would reach a speed of about 14.7 and a depth of about 11, which
    /// the loose bounds allow for.
    /// </summary>
    [Fact]
    public void SizeAndAlphaFollowTheLifeCurvesAndGravityPulls()
    {
        var ps = Make(lifetime: 2f, speed: 0f);
        ps.StartColor = new Color(1f, 0.5f, 0f, 0.8f);
        ps.SizeOverLifetime = LifeCurve.Linear(1f, 3f);
        ps.AlphaOverLifetime = new LifeCurve((0f, 1f), (0.5f, 1f), (1f, 0f));
        ps.GravityModifier = 1f;
        ps.Emit(1);
        host.Step(12);
        var p = ps.Particles[0];
        Assert.Equal(1.5f, p.Age, 4);
        Assert.Equal(ps.StartSize.Min * 2.5f, p.Size, 4);
        Assert.Equal(0.8f * 0.5f, p.Color.A, 4);
        Assert.Equal(0.5f, p.Color.G);
        Assert.True(p.Velocity.Y < -14f && p.Position.Y < -10f);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheSystemMovesAndLocalOnesGoAlong()
    {
        var local = Make(speed: 0f);
        var world = Make(speed: 0f);
        world.SimulationSpace = SimulationSpace.World;
        foreach (var ps in new[] { local, world })
        {
            ps.Shape = ParticleShape.Point;
            ps.Transform.Position = new Vector3(3f, 0f, 0f);
            ps.Emit(1);
            // Moved after the birth at x = 3. The local particle is stored relative to the system
            // and follows it to 10; the world one keeps its stored position.
            ps.Transform.Position = new Vector3(10f, 0f, 0f);
        }

        host.Step();
        Assert.Equal(new Vector3(10f, 0f, 0f), local.Transform.TransformPoint(local.Particles[0].Position));
        Assert.Equal(new Vector3(3f, 0f, 0f), world.Particles[0].Position);
    }

    /// <summary>
    /// One second at this rate would give 100 births, so the count of 40 comes from the cap.
    /// </summary>
    [Fact]
    public void MaxParticlesCapsBirthsAndStopClearAndHidingWork()
    {
        var ps = Make(rate: 100f);
        ps.MaxParticles = 40;
        host.Step(8);
        Assert.Equal(40, ps.ParticleCount);
        // Stop ends the births but leaves the living particles, so the system is still alive until
        // Clear removes them.
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        ps.Clear();
        host.Step(8);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.Step(1);
        Assert.True(ps.ParticleCount > 0);
        Assert.Contains(ps, ParticleRegistry.Of(host.World).Systems);
        // Deactivating the object drops its particles and takes the system off the world's
        // registry; activating it sets the system playing again.
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.DoesNotContain(ps, ParticleRegistry.Of(host.World).Systems);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
    }

    /// <summary>
    /// The copy takes over the settings but neither the particles nor the elapsed emission: after
    /// one more second it has 10 and the original 20.
    /// </summary>
    [Fact]
    public void CopiesOfALiveSystemHaveTheirOwnParticles()
    {
        var ps = Make(rate: 10f);
        host.Step(8);
        var copy = Lifetime.Instantiate(ps);
        Assert.Equal(0, copy.ParticleCount);
        host.Step(8);
        Assert.Equal(20, ps.ParticleCount);
        Assert.Equal(10, copy.ParticleCount);
    }

    [Fact]
    public void SteadyStateSimulationAllocatesNothing()
    {
        var ps = Make(rate: 200f, lifetime: 0.5f);
        ps.Bursts.Add(new ParticleBurst(0.2f, 50));
        ps.Duration = 1f;
        ps.GravityModifier = 0.5f;
        // One second of warm-up runs a whole cycle with its burst, so that any storage has grown
        // to its working size before the measurement begins.
        for (var i = 0; i < 60; i++)
        {
            ps.Simulate(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Simulate is called directly, which keeps the host's own frame work out of the figure.
        for (var i = 0; i < 600; i++)
        {
            ps.Simulate(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the loop had real work: 200 births a second living half a second keep about
        // 100 particles alive.
        Assert.True(ps.ParticleCount > 50);
    }

    /// <summary>
    /// With the defaults nothing is born by itself, so a test sees just the bursts, rate or Emit
    /// calls it asks for, and the long life keeps particles from expiring midway. Speed is nullable
    /// because a FloatRange cannot be a constant default; null means 1.
    /// </summary>
    private static ParticleSystem Make(float rate = 0f, float lifetime = 10f, float duration = 5f, bool looping = true, FloatRange? speed = null)
    {
        var ps = new GameObject("Effect").AddComponent<ParticleSystem>();
        ps.RateOverTime = rate;
        ps.StartLifetime = lifetime;
        ps.Duration = duration;
        ps.Looping = looping;
        ps.StartSpeed = speed ?? 1f;
        return ps;
    }
}
