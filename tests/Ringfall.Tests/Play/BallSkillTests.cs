/*
 * Drives the ball through skin skills, energy, the shield, the revive rocket and picked-up buffs
 * in a headless run. xUnit makes a new instance per test case, so each one starts from its own
 * PlayScene, which the constructor steps until play is allowed. A test then raises an event or
 * sets the ball's state, often lays out a small tower with TestTower, and steps the host until a
 * condition holds or a time has passed. The managers it reaches are static, so sharing the "World"
 * collection keeps these tests from running in parallel with others that use them.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class BallSkillTests
{
    private const int PlumDoubleSkin = 3006;
    private const int EmberShieldSkin = 3008;

    private readonly PlayScene scene = PlayScene.Create(seed: 11, autoplay: false);

    public BallSkillTests() => scene.UntilPlaying();

    [Theory]
    [InlineData(PlumDoubleSkin)]
    [InlineData(EmberShieldSkin)]
    public void TheSmashGlowAndTheDeathBurstTakeOnTheSkinsColour(int skin)
    {
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, skin);
        var colour = scene.Ball.Ball!.Colour;
        // White is ruled out first, so that the matches below must come from a colour the skin
        // brings.
        Assert.NotEqual(Engine.Color.White, colour);

        var ball = scene.Ball.Transform;
        Assert.Equal(colour, Effect<ParticleSystem>(ball, "quan/flames").StartColor);
        // Alpha is set to zero on both sides, so the halo may have its own transparency and just
        // red, green and blue must match.
        Assert.Equal(colour.WithAlpha(0f), Effect<MeshRenderer>(ball, "quan/halo").Material!.Color.WithAlpha(0f));
        Assert.Equal(colour, Effect<ParticleSystem>(ball, "broken/sparks").StartColor);
        Assert.Equal(colour, Effect<MeshRenderer>(ball, "broken/piece0").Material!.Color);
        Assert.NotNull(Effect<ParticleSystem>(ball, "broken/flash"));
    }

    [Fact]
    public void OnlyTheSecondAndLaterPassesOfAFallFillEnergy()
    {
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, PlumDoubleSkin);
        scene.Ball.Skillenergy = 0f;
        TestTower.Build(scene, [TestTower.Gap, TestTower.Gap, TestTower.Gap, TestTower.Safe]);
        // Consecutive counts the floors passed in one fall. The first pass leaves the energy at 0;
        // the second and third together bring it to 20.
        scene.Host.RunUntil(() => scene.Ball.Consecutive == 1, 240, "first pass");
        Assert.Equal(0f, scene.Ball.Skillenergy);
        scene.Host.RunUntil(() => scene.Ball.Consecutive == 3, 240, "third pass");
        Assert.Equal(20f, scene.Ball.Skillenergy);
    }

    [Fact]
    public void FullEnergyReleasesTheSkinsSkillForItsWholeSeconds()
    {
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, EmberShieldSkin);
        // Listening starts after the skin change, so whatever that change reports stays out of the
        // log.
        var log = new EventLog(EventKey.PlayEnergyChange);
        scene.Ball.Skillenergy = 90f;
        scene.Ball.Skillenergy += 10f;

        // Setting 90 reports 0.9, adding 10 reports 1, and reaching 100 releases the skill, which
        // reports 0 at once. Later reports follow while the skill runs, hence the Take(3).
        Assert.Equal([0.9f, 1f, 0f], log.Of(EventKey.PlayEnergyChange).Take(3).Cast<float>());
        Assert.Equal(BallState.SkillShow, scene.Ball.CurrentBallState);
        Assert.Equal(5f, scene.Ball.Buffs[TQ_BallManage.SkillShield]);
        Assert.True(scene.Ball.transform("shield").ActiveSelf);
        scene.Host.RunFor(4.9);
        Assert.Equal(BallState.SkillShow, scene.Ball.CurrentBallState);
        Assert.InRange(log.Of(EventKey.PlayEnergyChange).Cast<float>().Last(), 0f, 0.05f);
        // 4.9 + 0.2 = 5.1 seconds, just past the shield's 5.
        scene.Host.RunFor(0.2);
        Assert.Equal(BallState.Normalcy, scene.Ball.CurrentBallState);
        Assert.False(scene.Ball.transform("shield").ActiveSelf);
        Assert.Empty(scene.Ball.Buffs);
    }

    [Fact]
    public void ASkinWithoutASkillNeverReportsEnergy()
    {
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, 3001);
        var log = new EventLog(EventKey.PlayEnergyChange);
        // 150 is well over the 100 that releases a skill in the test above, so silence here comes
        // from the skin and not from too little energy.
        scene.Ball.Skillenergy = 150f;

        Assert.Empty(log.Raised);
        Assert.Equal(BallState.Normalcy, scene.Ball.CurrentBallState);
    }

    [Fact]
    public void TheShieldTurnsADeadlyLandingIntoABounce()
    {
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, EmberShieldSkin);
        scene.Ball.Skillenergy = 100f;
        TestTower.Build(scene, [TestTower.Deadly]);
        scene.Ball.Skillenergy = 100f;
        // Waits for either outcome, so that a death ends the wait at the landing and fails on the
        // state below instead of running out the frames.
        scene.Host.RunUntil(() => scene.Ball.IsJumping || scene.Ball.CurrentBallState == BallState.Die, 120, "landing");

        Assert.Equal(BallState.SkillShow, scene.Ball.CurrentBallState);
        Assert.True(scene.Ball.Body.Velocity.Y > 0f);
    }

    [Fact]
    public void TheRocketAfterARevivePlowsThroughPiecesForTwoSeconds()
    {
        TestTower.Build(scene, [TestTower.Deadly, TestTower.Deadly, TestTower.Safe, TestTower.Safe]);
        var log = new EventLog(EventKey.ThroughCheckPoint, EventKey.PlayStateChange);
        scene.Ball.Restartbuff();
        Assert.Equal([true], log.Of(EventKey.PlayStateChange));
        // Both deadly floors must be passed within 120 frames, which is two seconds at 60 frames a
        // second.
        scene.Host.RunUntil(() => log.Of(EventKey.ThroughCheckPoint).Count == 2, 120, "two floors");

        Assert.Equal(BallState.SkillShow, scene.Ball.CurrentBallState);
        Assert.False(scene.Ball.IsJumping);
        // The fall may be up to 0.3 faster than RocketFall but not slower, so no piece has braked
        // the ball.
        Assert.InRange(scene.Ball.Body.Velocity.Y, TQ_BallManage.RocketFall - 0.3f, TQ_BallManage.RocketFall);
        Assert.True(scene.Ball.transform("huojian").ActiveSelf);
    }

    [Fact]
    public void APickedUpBlockStartsItsBuffAndGoesBackToThePoolWithItsFloor()
    {
        TestTower.Build(scene, [TestTower.Safe, TestTower.Safe], skillblocktype: "3", above: 2f);
        var block = TestTower.Floor(1).skillpoint.Transform.GetChild(0);
        // Finds the block's angle around the tower's axis and turns the tower back by it, which
        // puts the block on the positive X axis in the ball's way. A block at X 0, Z -1 has angle
        // 90, and a turn of -90 brings it to X 1, Z 0.
        var angle = MathF.Atan2(-block.Position.Z, block.Position.X) * (180f / MathF.PI);
        TQ_ArenaManage.Manage.AllBuilding.Transform.Rotate(System.Numerics.Vector3.UnitY, -angle, worldSpace: true);
        var pool = TQ_SkillBlockMange.Manage;
        Assert.Equal(2, pool.HandedOutCount(3));
        // Blocks in use plus free ones give the total made. After the floors are cleared the free
        // count must equal it, so none was lost and none was added.
        var made = pool.HandedOutCount(3) + pool.FreeCount(3);

        scene.Host.RunUntil(() => scene.Ball.CurrentBallState == BallState.SkillShow, 120, "pick-up");
        Assert.False(block.GameObject.ActiveSelf);
        Assert.True(scene.Ball.HasBuff(TQ_BallManage.SkillDouble));
        // Skillbufftime is divided by 1000 to give seconds; the cast drops the fraction of the
        // time left on the buff.
        Assert.Equal(TQ_SkillPropManage.Instance.Curskillpropdic[3].Skillbufftime / 1000, (int)scene.Ball.Buffs[3]);

        TQ_ArenaManage.Manage.clearingSurvive();
        Assert.Equal(0, pool.HandedOutCount(3));
        Assert.Equal(made, pool.FreeCount(3));
    }

    [Fact]
    public void ABlockPickedUpDuringItsBuffStartsTheBuffAgainWithNothingMade()
    {
        TestTower.Build(scene, [TestTower.Safe, TestTower.Safe], skillblocktype: "3", above: 2f);
        // Handing this collider straight to OnTriggerEnter lets one block be picked up repeatedly
        // without the ball having to meet it.
        var block = TestTower.Floor(1).skillpoint.Transform.GetChild(0).GetComponentInChildren<Collider>(true)!;
        var seconds = TQ_SkillPropManage.Instance.Curskillpropdic[3].Skillbufftime / 1000;
        var doubled = scene.Ball.transform("double");
        // The whole-number division gives 0 for a time under 1000, and the half-buff waits below
        // would then be empty.
        Assert.True(seconds >= 2);

        // The first pick-ups settle what a run sets up once; then each comes half-way through the running buff.
        PickUp();
        scene.Host.RunFor(seconds / 2.0);
        PickUp();
        scene.Host.RunFor(seconds / 2.0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Four waits of half a buff cover two whole buff lengths, so the buff is restarted several
        // times while still running. The byte count is for this thread alone.
        for (var pickUp = 0; pickUp < 4; pickUp++)
        {
            PickUp();
            scene.Host.RunFor(seconds / 2.0);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Each pick-up gives the whole buff again: it outlasts the one it cut short and ends on its own time.
        PickUp();
        Assert.Equal((BallState.SkillShow, true), (scene.Ball.CurrentBallState, doubled.ActiveSelf));
        scene.Host.RunFor(seconds - 0.1);
        Assert.Equal((BallState.SkillShow, true), (scene.Ball.CurrentBallState, doubled.ActiveSelf));
        Assert.True(scene.Ball.HasBuff(TQ_BallManage.SkillDouble));
        scene.Host.RunFor(0.2);
        Assert.Equal((BallState.Normalcy, false), (scene.Ball.CurrentBallState, doubled.ActiveSelf));
        Assert.Empty(scene.Ball.Buffs);

        void PickUp()
        {
            // Waits out a jump first, so the ball is not jumping whenever it is given the block.
            while (scene.Ball.IsJumping)
            {
                scene.Host.Step();
            }

            scene.Ball.OnTriggerEnter(block);
        }
    }

    [Fact]
    public void ChangingTheSkinKeepsTheTrailAndImprint()
    {
        var user = TQ_User.Mange;
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeTrailing, 3005);
        // The trail's id is written to the profile by hand before the skin changes, whereas the
        // imprint's and the skin's ids are expected to get there through their events.
        user._useTrailings = 3005;
        EventManage.Manage.InvokeEvent(EventKey.PlayChangePrint, 3004);
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, 3021);

        Assert.Equal(3021, user._useSkin);
        Assert.Equal(3004, user._useImprints);
        // The Replace strips the suffix, so the expected name is plain "TQ_tw3005".
        Assert.Equal("TQ_tw3005(Clone)".Replace("(Clone)", string.Empty, StringComparison.Ordinal), scene.Ball.Trail!.Name);
        Assert.True(scene.Ball.Trail.Transform.IsChildOf(scene.Ball.Ball!.Transform));
        Assert.True(scene.Ball.Ball.GameObject.ActiveSelf);
        Assert.Equal(21, scene.Ball.BallData!.id);
    }

    /// <summary>
    /// A missing child makes this throw, but a missing component comes back as null despite the
    /// "!", which is why the NotNull check on the flash can fail.
    /// </summary>
    private static T Effect<T>(Transform ball, string path)
        where T : Component => ball.Find(path)!.GameObject.GetComponent<T>()!;
}
