using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Timing;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>Inside a run: the score of every pass and the slow-motion moment of the rocket.</summary>
public sealed partial class TQ_GameManage
{
    public const float SlowMotionScale = 0.01f;

    /// <summary>Real seconds the slow motion lasts.</summary>
    public const float SlowMotionSeconds = 0.8f;

    // Game time runs at the slow scale during the wait, so this is 0.8 s of real time.
    private static readonly WaitForSeconds SlowMotionWait = new(SlowMotionSeconds * SlowMotionScale);

    // The score announced in a box that is rewritten each time, as the score changes with nearly
    // every pass: listeners read the number during the call (one that keeps the box sees the latest).
    private readonly object scorePayload = 0;

    /// <summary>The run's score; a new high raises the achievement score, and every setting is announced.</summary>
    public int PlayScore
    {
        get => _playScore;
        set
        {
            _playScore = value;
            if (value != 0 && User.AchiScore < value)
            {
                User.AchiScore = value;
            }

            Unsafe.Unbox<int>(scorePayload) = _playScore;
            Events.InvokeEvent(EventKey.PlayScoreChange, scorePayload);
        }
    }

    /// <summary>
    /// A pass of <paramref name="obj"/> floors in a row: an int, or the number followed by "d" when
    /// it counts double. From the third floor on, each floor of the pass earns one combo gem more.
    /// </summary>
    public void upDateScore(object? obj)
    {
        var (num, isDouble) = ReadPass(obj);
        if (num <= 0)
        {
            return;
        }

        var user = User;
        user.ThroughObstacles += 1;
        if (user.SinglePassMaxNum < num)
        {
            user.SinglePassMaxNum = num;
        }

        var score = num * TQ_ArenaManage.Manage.fraction;
        PlayScore = Saturated(PlayScore, isDouble ? 2L * score : score);
        if (num > 2)
        {
            gemCount = Saturated(gemCount, num - 2);
        }

        TQ_AffieManage.Interface?.showAffie(score, num, isDouble);
    }

    // A fall that never lands scores its growing streak on every floor, so an endless run that long
    // enough stops at the largest score rather than wrapping round to a negative one.
    private static int Saturated(int total, long add) => (int)Math.Clamp(total + add, int.MinValue, int.MaxValue);

    // The payload is read without making text of it: a pass is frequent and must not allocate.
    private static (int Num, bool IsDouble) ReadPass(object? obj)
    {
        if (obj is int num)
        {
            return (num, false);
        }

        var text = obj as string ?? Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";
        var isDouble = text.EndsWith('d');
        var digits = isDouble ? text.AsSpan(0, text.Length - 1) : text.AsSpan();
        return (int.Parse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture), isDouble);
    }

    private void onPlayStateChange(object? obj)
    {
        if (obj is not true)
        {
            return;
        }

        // A new request restarts the wait rather than stacking a second one.
        slowMotion.Stop();
        slowMotion.Start();
    }

    private static IEnumerator SlowMotion()
    {
        while (true)
        {
            Time.TimeScale = SlowMotionScale;
            yield return SlowMotionWait;
            Time.TimeScale = 1f;
            yield return Routine.EndOfPass;
        }
    }
}
