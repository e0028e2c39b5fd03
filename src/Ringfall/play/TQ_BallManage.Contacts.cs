/*
 * Turns the ball's trigger contacts into game results. OnTriggerEnter drops contacts that do not
 * count in the current state, notes the building touched and hands over to a handler chosen by
 * tag. The handlers read the streak of passes and the running buff to decide between bounce,
 * smash, death and promotion, and change the state through CurrentBallState so that its entry
 * actions run. A bounce sets isJumpIng, which blocks further contacts until OnTriggerExit sees the
 * ball leave that same terrace.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>The rules of the ball's trigger contacts: bounce, pass, smash, pick-up, death and promotion.</summary>
public sealed partial class TQ_BallManage
{
    public const string TerraceTag = "Terrace";
    public const string PassTag = "PassCollider";
    public const string SkillBlockTag = "skillblock";
    public const int ImprintEffectId = 3;
    public const float ShatterSeconds = 2f;

    /// <summary>
    /// Infinity means that no hide is pending, so the check in Update stays false.
    /// </summary>
    private double shatterUntil = double.PositiveInfinity;

    public void OnTriggerEnter(Collider other)
    {
        // The first contact ends the free fall and is then handled as an ordinary one in the same
        // call.
        if (_currentBallState == BallState.FreeFall)
        {
            CurrentBallState = BallState.Normalcy;
        }

        // While isJumpIng is set, neighbouring segments touched in the same landing cannot cause a
        // second bounce or a death.
        if (_currentBallState is not (BallState.Normalcy or BallState.SkillShow) || isJumpIng)
        {
            return;
        }

        currentBuilding = other.GetComponentInParent<TQ_Building>(true);
        switch (other.Tag)
        {
            case TerraceTag:
                OnTerrace(other);
                break;
            case PassTag:
                OnPass();
                break;
            case SkillBlockTag:
                OnSkillBlock(other);
                break;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_currentBallState is not (BallState.Normalcy or BallState.SkillShow) || other.Tag != TerraceTag)
        {
            return;
        }

        var terrace = other.GetComponentInParent<TQ_Terrace>(true);
        // Leaving some other terrace must not end the bounce, so only the one recorded in
        // onColliderTerrace counts.
        if (terrace == null || terrace != colliderTerrace)
        {
            return;
        }

        isJumpIng = false;
        if (IschangeingColor)
        {
            terrace.changeType(false);
            IschangeingColor = false;
        }
    }

    public void onColliderTerrace(TQ_Terrace terrace, bool ischange)
    {
        isJumpIng = true;
        colliderTerrace = terrace;
        showImpactEffect(terrace);
        rb.Velocity = Transform.Up * BounceSpeed;
        anim?.Play();
        SoundManager.Manage.playEffectById(SoundClip.Hit);
        IschangeingColor = ischange;
        // Pays for the streak before clearing it: 2 floors passed give 2, or 4 with the double
        // buff. A landing straight after a bounce pays nothing.
        if (consecutive >= 1)
        {
            if (curskilldic.ContainsKey(SkillDouble))
            {
                consecutive *= 2;
            }

            TQ_GemManage.Instance.onGemChange(consecutive, Vector2.Zero, 1);
        }

        // Must be cleared on a bounce: with a streak above 2, FixedUpdate would overwrite the
        // upward speed with RapidFall at its next step.
        consecutive = 0;
    }

    /// <summary>Shows the smash effect for two seconds; while it shows, a new smash does not restart it.</summary>
    public void showShatter()
    {
        if (shatter.ActiveSelf)
        {
            return;
        }

        shatter.SetActive(true);
        shatterUntil = Time.GameTime + ShatterSeconds;
        TQ_User.Mange.FractureHitlayernum += 1;
    }

    private void OnTerrace(Collider other)
    {
        var building = currentBuilding;
        if (building == null)
        {
            return;
        }

        // The end floor is tested before buffs and segment type, so even an obstacle there
        // promotes the ball.
        if (building.EndLevel)
        {
            CurrentBallState = BallState.Promoted;
            Events.InvokeEvent(EventKey.GameClearance, null);
            return;
        }

        // With only the rocket running, the ball does not land: it smashes on and keeps its
        // streak.
        var landing = _currentBallState == BallState.Normalcy || curskilldic.ContainsKey(SkillShield) || curskilldic.ContainsKey(SkillDouble);
        if (!landing)
        {
            SoundManager.Manage.playEffectById(SoundClip.Thump);
            showShatter();
            return;
        }

        showSpeedLine(false);
        var terrace = other.GetComponentInParent<TQ_Terrace>(true)!;
        // Tested before the segment type, so three passes in a row also break an obstacle. A
        // streak of 3 becomes 4, and the double buff then makes the payment 8.
        if (consecutive >= 3)
        {
            SoundManager.Manage.playEffectById(SoundClip.Thump);
            consecutive += 1;
            // Comes before the bounce, which resets the streak reported here.
            building.onThroughCheckPoint(consecutive, true, true, false, false);
            onColliderTerrace(terrace, false);
            showShatter();
        }
        else if (terrace.changeTerraceType == TerraceType.Obstacle)
        {
            // The double buff lets the ball land but does not protect it: an obstacle still kills
            // it.
            if (curskilldic.ContainsKey(SkillShield) || curskilldic.ContainsKey(SkillRocket))
            {
                onColliderTerrace(terrace, false);
            }
            else
            {
                CurrentBallState = BallState.Die;
            }
        }
        else
        {
            onColliderTerrace(terrace, building.IsCanChangeType);
        }
    }

    private void OnPass()
    {
        showSpeedLine(true);
        if (curskilldic.ContainsKey(SkillRocket))
        {
            SoundManager.Manage.playEffectById(SoundClip.Thump);
            showShatter();
        }
        else
        {
            SoundManager.Manage.playEffectById(SoundClip.BreakUp);
        }

        throughCount += 1;
        consecutive += 1;
        var user = TQ_User.Mange;
        if (user.BreakDownlayernum < consecutive)
        {
            user.BreakDownlayernum = consecutive;
        }

        if (user.ContinuityPasslayernum < consecutive)
        {
            user.ContinuityPasslayernum = consecutive;
        }

        var isdouble = _currentBallState == BallState.SkillShow && curskilldic.ContainsKey(SkillDouble);
        currentBuilding?.onThroughCheckPoint(consecutive, true, isdouble, false, false);
        // Energy comes from the second pass of a streak on, and only without a buff: four passes
        // in a row add 0, 10, 10 and 10. Reaching 100 starts the skin's skill inside this
        // assignment.
        if (_currentBallState == BallState.Normalcy && consecutive >= 2)
        {
            Skillenergy += 10f;
        }
    }

    private void OnSkillBlock(Collider other)
    {
        other.GameObject.SetActive(false);
        var block = other.GetComponentInParent<TQ_SkillBlock>(true);
        // A running rocket is replaced only by another rocket; other blocks are hidden without
        // effect.
        if (block == null || (curskilldic.ContainsKey(SkillRocket) && block.type != SkillRocket))
        {
            return;
        }

        Setparticlestate();
        curskilldic.Clear();
        // The buff must be in the dictionary before the state is set, because entering SkillShow
        // starts whatever the dictionary holds.
        curskilldic[block.type] = block.Bufftime;
        CurrentBallState = BallState.SkillShow;
    }

    private void showImpactEffect(TQ_Terrace terrace)
    {
        ball?.playBottomAnim();
        TQ_ImpactEffectManage.Manage.payEffect(ImprintEffectId, TQ_ImpactEffectManage.InGame, Transform.Position, terrace.meshRenderer.Transform);
    }

    protected override void Update()
    {
        if (Time.GameTime >= shatterUntil)
        {
            shatterUntil = double.PositiveInfinity;
            shatter.SetActive(false);
        }
    }
}
