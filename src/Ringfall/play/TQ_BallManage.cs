/*
 * Drives the falling ball as a small state machine. init fetches the parts and must come first;
 * after that, assigning CurrentBallState stores the state and runs EnterState, which sets the
 * body, the effects and the routine that belongs to it. Death, promotion and the opening fall each
 * wait in a routine and then raise an event for the rest of the game. FixedUpdate picks the fall
 * speed on each physics step from the state, the running buffs and the floors passed since the
 * last bounce, and derives the rapid drop from that speed.
 */
using System.Collections;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Rewards;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// The ball: its fall under the physics step, its states and their entry actions, and the rules
/// that turn trigger contacts with segments, pass volumes and skill blocks into bounces, passes,
/// smashes, pick-ups, death and promotion.
/// </summary>
public sealed partial class TQ_BallManage : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string BaofaPath = "baofa";
    public const string HudunPath = "hudun";
    public const string ShieldPath = "shield";
    public const string HuojianPath = "huojian";
    public const string DoublePath = "double";
    public const string BallsPath = "balls";
    public const string BrokenPath = "broken";
    public const string ShatterPath = "shatter";
    public const string ThumpPath = "thump";
    public const string QuanPath = "quan";

    /// <summary>Every part the ball looks up in its template.</summary>
    public static readonly string[] ChildPaths = [BaofaPath, HudunPath, ShieldPath, HuojianPath, DoublePath, BallsPath, BrokenPath, ShatterPath, ThumpPath, QuanPath];

    public const float Gravity = -12f;
    public const float BounceSpeed = 6.5f;
    public const float FallCap = -8f;
    /// <summary>
    /// FixedUpdate calls a fall rapid when its chosen speed is at or below this value, so
    /// RocketFall has to stay at or below it and FallCap above it.
    /// </summary>
    public const float RapidFall = -12f;
    public const float RocketFall = -13f;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object NextBackground = -1;
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds PromotionWait = new(1.5f);

    // Run at every death, promotion and level start: made once.
    private readonly RepeatedRoutine deathSequence;
    private readonly RepeatedRoutine promotionSequence;
    private readonly RepeatedRoutine freeFallSequence;
    private readonly RepeatedRoutine buffShow;
    /// <summary>
    /// A single slot that hands a buff from StartBuffs to the top of BuffTimeShow. The next buff
    /// overwrites it, so a pass has to copy it first thing. Seconds are whole: a length of 2.5 is
    /// cut to 2.
    /// </summary>
    private (int Type, int Seconds) nextBuff;

    private Rigidbody rb = null!;
    private Animation? anim;
    private ParticleSystem? baofaParticle;
    private GameObject superParticle = null!;
    private GameObject shieldParticle = null!;
    private GameObject huojianParticle = null!;
    private GameObject doubleParticle = null!;
    private Transform ballParent = null!;
    private GameObject broken = null!;
    private GameObject shatter = null!;
    private GameObject thump = null!;
    private GameObject effquan = null!;
    private int consecutive;
    private bool isJumpIng;
    private TQ_Terrace? colliderTerrace;
    private TQ_Building? currentBuilding;
    private bool IschangeingColor;
    private BallState _currentBallState;
    private int _throughCount;

    // In the hall the ball falls with no floor under it for as long as the player stays; held to the
    // normal fall speed, its height grows slowly enough to stay exact for hours.
    private bool fallingInHall;

    /// <summary>The effect children the ball shows and hides by name.</summary>
    public static IReadOnlyList<string> EffectChildren { get; } =
        ["baofa", "hudun", "shield", "huojian", "double", "balls", "broken", "shatter", "thump", "quan"];

    /// <summary>
    /// The field is stored before the entry actions because setters they use, such as IsRapidDrop,
    /// read it. An equal value is not skipped: assigning the same state again runs its entry again,
    /// so a skill released during SkillShow still starts its buff.
    /// </summary>
    public BallState CurrentBallState
    {
        get => _currentBallState;
        set
        {
            _currentBallState = value;
            EnterState(value);
        }
    }

    /// <summary>Passes not yet reported to the backdrop; a pass reports at once and reads 0 again.</summary>
    public int throughCount
    {
        get => _throughCount;
        set
        {
            _throughCount = value;
            if (value >= 1)
            {
                Events.InvokeEvent(EventKey.ChangeBackground, NextBackground);
                _throughCount = 0;
            }
        }
    }

    /// <summary>Floors passed since the last bounce.</summary>
    public int Consecutive => consecutive;

    public bool IsJumping => isJumpIng;

    public Rigidbody Body => rb;

    public TQ_Building? CurrentBuilding => currentBuilding;

    private static EventManage Events => EventManage.Manage;

    /// <summary>
    /// Has to run before any state is assigned, as the entry actions use the body and effect
    /// objects found here. Each call registers the four listeners again.
    /// </summary>
    public void init()
    {
        rb = GetComponent<Rigidbody>()!;
        anim = GetComponent<Animation>();
        baofaParticle = this.Child(BaofaPath).GetComponent<ParticleSystem>();
        // The hudun child is what rapid drops and the rocket show; the shield buff shows the
        // separate shield child.
        superParticle = this.Child(HudunPath);
        shieldParticle = this.Child(ShieldPath);
        huojianParticle = this.Child(HuojianPath);
        doubleParticle = this.Child(DoublePath);
        ballParent = this.Child(BallsPath).Transform;
        broken = this.Child(BrokenPath);
        shatter = this.Child(ShatterPath);
        thump = this.Child(ThumpPath);
        effquan = this.Child(QuanPath);
        var events = Events;
        events.AddEventListener(EventKey.PlayChangeSkin, setBallSkin);
        events.AddEventListener(EventKey.PlayChangeTrailing, setBallTrailing);
        events.AddEventListener(EventKey.PlayChangePrint, SetImpactEffect);
        events.AddEventListener(EventKey.ChangeBallState, SetBallState);
        setBallSkin(TQ_User.Mange._useSkin);
        PhysicsWorld.Current.Gravity = new Vector3(0f, Gravity, 0f);
        throughCount = 0;
    }

    /// <summary>
    /// Puts the ball back into ordinary play. A buff pass still running sees that the state has
    /// left SkillShow and ends on its next step.
    /// </summary>
    public void reset()
    {
        Time.TimeScale = 1f;
        CurrentBallState = BallState.Normalcy;
        consecutive = 0;
        isJumpIng = false;
        colliderTerrace = null;
        // A promotion turns gravity off, and the Normalcy entry above restores only the kinematic
        // flag.
        rb.UseGravity = true;
        showSpeedLine(false);
        // FixedUpdate looks for the rocket here and not in the state, so an entry left behind
        // would hold the fall at -13.
        curskilldic.Clear();
    }

    public void onHall()
    {
        // A run left in a death's pause, a promotion's fireworks or its opening fall ends here, not later over the hall.
        StopAllRoutines();
        ReturnToStartHeight();
        rb.IsKinematic = false;
        fallingInHall = true;
        Setparticlestate();
    }

    public void doFreeFall()
    {
        // The hall flag has to be cleared, or FixedUpdate would hold the opening fall to FallCap.
        fallingInHall = false;
        CurrentBallState = BallState.FreeFall;
    }

    /// <summary>Back to height 0, where every run starts (x and z unchanged).</summary>
    public void ReturnToStartHeight() => Transform.Position = Transform.Position with { Y = 0f };

    /// <summary>
    /// Shows or hides the whole ball; CurrentBallState is not touched. The argument must be a boxed
    /// bool: null or another type throws.
    /// </summary>
    public void SetBallState(object? obj) => GameObject.SetActive((bool)obj!);

    protected override void FixedUpdate()
    {
        if (fallingInHall)
        {
            rb.Velocity = rb.Velocity with { Y = MathF.Max(FallCap, rb.Velocity.Y) };
            return;
        }

        var state = _currentBallState;
        // FreeFall is left to gravity alone, with no cap on its speed, and a dead ball is
        // kinematic.
        if (state is not (BallState.Normalcy or BallState.SkillShow or BallState.Promoted))
        {
            return;
        }

        var v = rb.Velocity;
        float chosen;
        // The first match wins, so a rocket outruns every other rule. Without one, three floors
        // passed since the last bounce give -12. Otherwise only the fall is limited: -10 becomes
        // -8, while an upward 6.5 stays 6.5.
        if (curskilldic.ContainsKey(SkillRocket))
        {
            chosen = RocketFall;
        }
        else if (state == BallState.Promoted)
        {
            chosen = 0f;
        }
        else if (consecutive > 2)
        {
            chosen = RapidFall;
        }
        else
        {
            chosen = MathF.Max(FallCap, v.Y);
        }

        rb.Velocity = v with { Y = chosen };
        // True for -12 and -13, false for 0 and the capped fall.
        IsRapidDrop = chosen <= RapidFall;
    }

    /// <summary>
    /// The routines are made here because field initialisers cannot use this. Their steps wait for
    /// a start, so the parts that init finds are not needed yet.
    /// </summary>
    public TQ_BallManage()
    {
        deathSequence = RepeatedRoutine.Of(this, static b => b.DeathSequence());
        promotionSequence = RepeatedRoutine.Of(this, static b => b.PromotionSequence());
        freeFallSequence = RepeatedRoutine.Of(this, static b => b.FreeFallSequence());
        buffShow = RepeatedRoutine.Of(this, static b => b.BuffTimeShow());
    }

    private void EnterState(BallState state)
    {
        switch (state)
        {
            case BallState.Normalcy:
                rb.IsKinematic = false;
                Events.InvokeEvent(EventKey.PlayStateChange, False);
                Setparticlestate();
                break;
            case BallState.Die:
                rb.IsKinematic = true;
                broken.SetActive(true);
                effquan.SetActive(false);
                ballParent.GameObject.SetActive(false);
                Setparticlestate();
                SoundManager.Manage.playEffectById(SoundClip.Die);
                deathSequence.Start();
                break;
            case BallState.Promoted:
                rb.Velocity = Vector3.Zero;
                TimeManage.Manage.SetTime(string.Empty);
                effquan.SetActive(false);
                rb.UseGravity = false;
                // The state already reads Promoted, so ending a rapid drop here also hides the
                // ball's quick tail, which Setparticlestate leaves alone.
                IsRapidDrop = false;
                rb.IsKinematic = true;
                // Ends a running buff, death pause or opening fall. It has to come before
                // promotionSequence starts, or it would stop that too.
                StopAllRoutines();
                Setparticlestate();
                curskilldic.Clear();
                Transform.Position += new Vector3(0f, 0.2f, 0f);
                showSpeedLine(false);
                promotionSequence.Start();
                break;
            case BallState.FreeFall:
                Skillenergy = 0f;
                if (!GameObject.ActiveSelf)
                {
                    GameObject.SetActive(true);
                }

                rb.IsKinematic = false;

                // After a promotion gravity is off; without it the ball would hang where the first floor is built.
                rb.UseGravity = true;
                StopAllRoutines();
                freeFallSequence.Start();
                break;
            case BallState.SkillShow:
                // Only these three are stopped, by name, and not all routines: StartBuffs hands
                // the first buff to the running buff pass, which has to survive.
                deathSequence.Stop();
                promotionSequence.Stop();
                freeFallSequence.Stop();
                StartBuffs();
                break;
        }
    }

    private IEnumerator DeathSequence()
    {
        // Each Start plays one pass up to EndOfPass; the loop lets the same iterator serve the
        // next one.
        while (true)
        {
            yield return OneSecond;
            TQ_GameManage.Interface?.doGameStop();
            broken.SetActive(false);
            ballParent.GameObject.SetActive(true);
            Events.InvokeEvent(EventKey.PlayDie, currentBuilding);
            yield return Routine.EndOfPass;
        }
    }

    private IEnumerator PromotionSequence()
    {
        while (true)
        {
            Events.InvokeEvent(EventKey.Fireworks, True);
            yield return PromotionWait;
            Events.InvokeEvent(EventKey.Fireworks, False);
            Events.InvokeEvent(EventKey.GameArenaBePromoted, null);
            TQ_User.Mange.DailyCheckpointNum += 1;
            yield return Routine.EndOfPass;
        }
    }

    private IEnumerator FreeFallSequence()
    {
        while (true)
        {
            // In FreeFall the setter only brings on the speed lines; the tail and the other rapid
            // effects are kept for Normalcy, Promoted and SkillShow.
            IsRapidDrop = true;
            yield return OneSecond;
            Events.InvokeEvent(EventKey.PlayFreeFallEnd, null);
            yield return Routine.EndOfPass;
        }
    }

}
