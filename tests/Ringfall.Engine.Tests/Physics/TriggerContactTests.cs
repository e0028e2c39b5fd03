/*
 * Runs a ball, tower floors and a box through a headless world and checks the exact order and
 * number of trigger enters and exits. A test builds its objects, steps the host 0.02 s at a time,
 * then compares the shared journal that TriggerLog components write as contacts begin and end.
 * xUnit makes a new instance for each case, so host, journal and tower start fresh. The "World"
 * collection keeps these tests from running beside others in it, which matters because the current
 * world is reached through a static.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Physics;

[Collection("World")]
public sealed class TriggerContactTests
{
    /// <summary>
    /// Field initialisers run in this order, before the constructor body, so the host exists before
    /// the tower object is made and before the gravity is set on PhysicsWorld.Current.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.02);
    private readonly List<string> journal = [];
    private readonly GameObject tower = new("tower");

    public TriggerContactTests() => PhysicsWorld.Current.Gravity = new Vector3(0f, -12f, 0f);

    [Fact]
    public void ALandingBeginsOnceAndEndsOnceAfterTheBounce()
    {
        var ball = TowerBuilder.Ball(journal, 1f, bounceSpeed: 6.5f);
        TowerBuilder.Floor(tower.Transform, "f", 0f, journal, 0.125f, (-30f, 60f));
        host.RunUntil(() => journal.Count == 4, 60, "the ball leaves the segment");
        var leftAt = ball.Transform.Position.Y;
        // Gravity takes 0.24 off the speed in each step, so a bounce of 6.5 rises for about 27
        // steps. These 20 stay within that rise: a contact reported twice would show in the
        // journal, and the speed is still upward at the end.
        host.Step(20);

        // The body's object hears its child's sphere; the segment hears the sphere itself.
        Assert.Equal(["ball enter f.0", "f.0 enter sphere", "ball exit f.0", "f.0 exit sphere"], journal);
        Assert.True(leftAt > 0.2f, $"left from above, at {leftAt}");
        Assert.True(ball.Velocity.Y > 0f);
    }

    /// <summary>
    /// The offsets shift where the steps fall around the segment. With 0.14 the ball's centre goes
    /// from 1.14 - 4 x 0.26 = 0.10 to -0.16; at radius 0.05 neither place touches a floor 0.005
    /// thick at height 0, so the contact is found only if the path between the steps is tested.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.2f, 0f)]
    [InlineData(0.125f, 0.2f, 0.13f)]
    [InlineData(0.005f, 0.05f, 0f)]
    [InlineData(0.005f, 0.05f, 0.07f)]
    [InlineData(0.005f, 0.05f, 0.14f)]
    [InlineData(0.005f, 0.05f, 0.21f)]
    public void AFallAtTopSpeedNeverCrossesASegmentUnseen(float thickness, float radius, float offset)
    {
        var ball = TowerBuilder.Ball(journal, 1f + offset, radius);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, -13f, 0f);
        TowerBuilder.Floor(tower.Transform, "f", 0f, null, thickness, (-30f, 60f));
        host.Step(5);

        // 0.26 a step: more than the sphere and the thin segment together.
        Assert.Contains("ball enter f.0", journal);
        host.Step(5);
        Assert.Equal(["ball enter f.0", "ball exit f.0"], journal.Where(e => e.EndsWith("f.0", StringComparison.Ordinal)));
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Theory]
    [InlineData(0f, "ball enter Collider", "ball enter f.0")]
    [InlineData(2f, "ball enter f.0", "ball enter Collider")]
    public void TheTowerTurnedWithinTheStepDecidesBetweenPassingAndLanding(float degreesPerStep, string happens, string never)
    {
        // A gap of 60° about the ball's angle (0°); turning carries the segment under the ball.
        tower.AddComponent<Turner>().DegreesPerStep = () => degreesPerStep;
        // A drop of 2 under gravity 12 takes about 0.58 s, or 29 steps. At 2° a step the 30° half
        // gap has passed after 15 of them, so the segment is there first; at 0° the ball falls
        // into the gap.
        TowerBuilder.Ball(journal, 2f, bounceSpeed: 6.5f);
        TowerBuilder.Floor(tower.Transform, "f", 0f, null, 0.125f, (30f, 300f));
        host.Step(40);

        Assert.Equal(happens, journal[0]);
        Assert.DoesNotContain(never, journal);
    }

    /// <summary>
    /// Disabling a collider leaves the box's own log listening, so both sides write an exit. With
    /// the box object inactive or destroyed, only the ball's line is expected. A destroyed box
    /// cannot come back, and "toggle" is already on again, so neither is switched back.
    /// </summary>
    [Theory]
    [InlineData("collider", "ball exit box|box exit sphere", true)]
    [InlineData("object", "ball exit box", true)]
    [InlineData("ball", "ball exit box|box exit sphere", true)]
    [InlineData("destroy", "ball exit box", false)]
    [InlineData("toggle", "ball exit box|box exit sphere|ball enter box|box enter sphere", false)]
    public void SwitchingASideOffEndsTheContactOnce(string what, string ends, bool switchesBack)
    {
        var ball = TowerBuilder.Ball(journal, 0f);
        ball.UseGravity = false;
        var box = new GameObject("box");
        box.Transform.Position = ball.Transform.Position;
        var boxCollider = box.AddComponent<BoxCollider>();
        box.AddComponent<TriggerLog>().Journal = journal;
        var sphere = ball.GetComponentInChildren<SphereCollider>()!;
        host.Step();
        Assert.Equal(["ball enter box", "box enter sphere"], journal);

        journal.Clear();
        Switch(what, boxCollider, sphere, false);
        // Off and on again with no step between: the journal must still show a full exit followed
        // by a new enter, not an unbroken contact.
        if (what == "toggle")
        {
            Switch("collider", boxCollider, sphere, true);
        }

        host.Step(3);
        Assert.Equal(ends.Split('|'), journal);
        if (switchesBack)
        {
            journal.Clear();
            Switch(what, boxCollider, sphere, true);
            host.Step(3);
            Assert.Equal(["ball enter box", "box enter sphere"], journal);
        }
    }

    [Fact]
    public void TheSameSeedReplaysTheSameContacts()
    {
        var first = ScriptedRun(11);
        var second = ScriptedRun(11);

        Assert.Equal(first.Journal, second.Journal);
        Assert.Equal(first.Heights, second.Heights);
        // Two empty journals would also be equal, so these two checks make sure the run really met
        // a floor's gap and left a segment.
        Assert.Contains(first.Journal, e => e.StartsWith("ball enter Collider", StringComparison.Ordinal));
        Assert.Contains(first.Journal, e => e.StartsWith("ball exit f", StringComparison.Ordinal));
    }

    private static void Switch(string what, BoxCollider box, SphereCollider sphere, bool on)
    {
        switch (what)
        {
            case "collider" or "toggle":
                box.Enabled = on;
                break;
            case "object":
                box.GameObject.SetActive(on);
                break;
            case "ball":
                sphere.Enabled = on;
                break;
            default:
                Lifetime.Destroy(box.GameObject);
                break;
        }
    }

    /// <summary>Five floors with random gaps, a tower turned at random every step, a bouncing ball.</summary>
    private static (List<string> Journal, List<float> Heights) ScriptedRun(int seed)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = seed }, 0.02);
        // The new host comes with its own world, so the gravity set in the test's constructor has
        // to be set again here.
        PhysicsWorld.Current.Gravity = new Vector3(0f, -12f, 0f);
        var random = host.World.Random;
        var journal = new List<string>();
        var tower = new GameObject("tower");
        tower.AddComponent<Turner>().DegreesPerStep = () => random.Range(-2f, 6f);
        var ball = TowerBuilder.Ball(journal, 1.5f, bounceSpeed: 6.5f);
        for (var floor = 0; floor < 5; floor++)
        {
            // The two segments cover gap + 40° to gap + 160° and gap + 170° to gap + 290°, which
            // leaves openings of 10° and 110°. Gaps are drawn before the first step and turns
            // during the steps, from one generator, so the order of draws is part of what the seed
            // repeats.
            var gap = random.Range(0, 12) * 30f;
            TowerBuilder.Floor(tower.Transform, $"f{floor}", -3.4f * floor, journal, 0.125f, (gap + 40f, 120f), (gap + 170f, 120f));
        }

        var heights = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            heights.Add(ball.Transform.Position.Y);
        }

        return (journal, heights);
    }
}
