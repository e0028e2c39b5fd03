using System.Collections;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Timing;
using Ringfall.Windows;

namespace Ringfall.Play;

/// <summary>The timed side of the ball: energy and the skin's own skill, buffs and their visuals, rapid drop.</summary>
public sealed partial class TQ_BallManage
{
    public const int SkillRocket = 1;
    public const int SkillShield = 2;
    public const int SkillDouble = 3;
    public const float FullEnergy = 100f;
    public const float RestartRocketSeconds = 2f;

    // Room for the three skills, so the first pickup does not grow it.
    private readonly Dictionary<int, float> curskilldic = new(3);
    private readonly List<KeyValuePair<int, float>> buffsToStart = [];
    private float _skillenergy;
    private bool Isreleaseskillenergy;
    private bool _isRapidDrop;

    public float Skillenergy
    {
        get => _skillenergy;
        set
        {
            _skillenergy = value;
            // A skin without a skill still stores the value, but raises no event and releases
            // nothing.
            if (balldata == null || balldata.skillid <= 0)
            {
                return;
            }

            RaiseEnergy(value / FullEnergy);
            if (value >= FullEnergy)
            {
                // Calls this setter again with 0, so listeners hear 1 and then 0 before the skill
                // starts.
                Skillenergy = 0f;
                TQ_User.Mange.DailyReleaseEnergyNum += 1;
                // Makes BuffTimeShow drive the energy bar, which then drains as the skill runs
                // out.
                Isreleaseskillenergy = true;
                Setparticlestate();
                curskilldic.Clear();
                curskilldic[balldata.skillid] = balldata.skilltime / 1000;
                CurrentBallState = BallState.SkillShow;
            }
        }
    }

    public bool IsRapidDrop
    {
        get => _isRapidDrop;
        set
        {
            // FixedUpdate assigns this at each step, so only a real change may touch the effects
            // or raise the event.
            if (value == _isRapidDrop)
            {
                return;
            }

            _isRapidDrop = value;
            // During free fall or death only the speed lines follow; the ball's own effects stay
            // as they are.
            if (_currentBallState is BallState.Normalcy or BallState.Promoted or BallState.SkillShow)
            {
                superParticle.SetActive(value);
                ball?.tailSetActive(value);
                effquan.SetActive(value);
            }

            showSpeedLine(value);
        }
    }

    /// <summary>Running buffs: skill type → buff seconds.</summary>
    public IReadOnlyDictionary<int, float> Buffs => curskilldic;

    public bool HasBuff(int type) => curskilldic.ContainsKey(type);

    public void showSpeedLine(bool soh) => Events.InvokeEvent(EventKey.PlayRapidDrop, soh ? True : False);

    /// <summary>After a revive the ball is a rocket for two seconds.</summary>
    public void Restartbuff()
    {
        Setparticlestate();
        curskilldic.Clear();
        curskilldic[SkillRocket] = RestartRocketSeconds;
        CurrentBallState = BallState.SkillShow;
    }

    /// <summary>
    /// Hides the buff and smash effects but leaves curskilldic alone, so callers that end or
    /// replace a buff clear that themselves.
    /// </summary>
    public void Setparticlestate()
    {
        shieldParticle.SetActive(false);
        doubleParticle.SetActive(false);
        huojianParticle.SetActive(false);
        baofaParticle?.GameObject.SetActive(false);
        thump.SetActive(false);
        shatter.SetActive(false);
        superParticle.SetActive(false);
    }

    // One pass a buff; its type and length are read as it starts, so buffs started together each keep their own.
    // A buff picked up while one runs sends the running pass back to its top (see StartBuffs).
    private IEnumerator BuffTimeShow()
    {
        while (true)
        {
            var (skilltype, bufftime) = nextBuff;
            float timer = bufftime;
            var restarted = false;
            switch (skilltype)
            {
                case SkillDouble:
                    doubleParticle.SetActive(true);
                    shieldParticle.SetActive(false);
                    huojianParticle.SetActive(false);
                    break;
                case SkillShield:
                    shieldParticle.SetActive(true);
                    doubleParticle.SetActive(false);
                    huojianParticle.SetActive(false);
                    break;
                case SkillRocket:
                    Events.InvokeEvent(EventKey.PlayStateChange, True);
                    baofaParticle?.GameObject.SetActive(true);
                    baofaParticle?.Play();
                    while (!restarted && Time.TimeScale != 1f)
                    {
                        baofaParticle?.Simulate(Time.UnscaledDeltaTime);
                        yield return WaitForEndOfFrame.Instance;
                        restarted = buffShow.TakeRestart();
                    }

                    if (restarted)
                    {
                        continue;
                    }

                    baofaParticle?.GameObject.SetActive(false);
                    huojianParticle.SetActive(true);
                    superParticle.SetActive(true);
                    thump.SetActive(true);
                    shieldParticle.SetActive(false);
                    doubleParticle.SetActive(false);
                    SoundManager.Manage.playEffectById(SoundClip.Skill);
                    break;
            }

            while (!restarted && timer > 0f)
            {
                if (_currentBallState != BallState.SkillShow)
                {
                    timer = 0f;
                }

                timer -= Time.DeltaTime;
                if (Isreleaseskillenergy)
                {
                    RaiseEnergy(timer / bufftime);
                }

                yield return WaitForEndOfFrame.Instance;
                restarted = buffShow.TakeRestart();
            }

            if (restarted)
            {
                // A new buff was picked up: it starts from the top, as a fresh pass would.
                continue;
            }

            Isreleaseskillenergy = false;
            switch (skilltype)
            {
                case SkillDouble:
                    doubleParticle.SetActive(false);
                    break;
                case SkillShield:
                    shieldParticle.SetActive(false);
                    break;
                case SkillRocket:
                    huojianParticle.SetActive(false);
                    superParticle.SetActive(false);
                    thump.SetActive(false);
                    break;
            }

            curskilldic.Remove(skilltype);
            if (_currentBallState is not (BallState.Promoted or BallState.Die))
            {
                CurrentBallState = BallState.Normalcy;
            }
            yield return Routine.EndOfPass;
        }
    }

    /// <summary>
    /// Uses a dictionary and a list of buffs as play does, once, for the start to run on a work-ahead
    /// thread: the framework holds no ahead-of-time code for these of ints and floats, so the first
    /// frames of a run with a buff compiled it.
    /// </summary>
    public static void UseBuffsOnce()
    {
        var buffs = new Dictionary<int, float>(1) { [SkillRocket] = RestartRocketSeconds };
        var started = new List<KeyValuePair<int, float>>();
        foreach (var entry in buffs)
        {
            started.Add(entry);
        }

        foreach (var (type, _) in started)
        {
            _ = buffs.ContainsKey(type);
            buffs.Remove(type);
        }

        buffs.Clear();
        started.Clear();
    }

    private void StartBuffs()
    {
        // A buff that ends at once removes itself while the others are being started.
        buffsToStart.Clear();
        foreach (var entry in curskilldic)
        {
            buffsToStart.Add(entry);
        }

        // The first goes on in the running pass, if any, from its top: stopping it part-way would make its steps anew.
        for (var i = 0; i < buffsToStart.Count; i++)
        {
            var (type, seconds) = buffsToStart[i];
            nextBuff = (type, (int)seconds);
            if (i == 0)
            {
                buffShow.Restart();
            }
            else
            {
                buffShow.Start();
            }
        }
    }

    private static void RaiseEnergy(float fraction) => Events.InvokeEvent(EventKey.PlayEnergyChange, fraction);
}
