/*
 * Spins the wheel headless, one physics step per frame, and samples its angle and speed until
 * isTurnEnd. One test follows a spin from showTurntable to the payment, with AssertSpeedProfile
 * judging the motion; the others look at the sectors' contents and at the tick sounds. The draws
 * come from the world's seeded random numbers, so a failing seed can be run again.
 */
using System.Globalization;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Tests.Rewards;

[Collection("World")]
public sealed class TurntableTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the spin test swaps in a stage with its own seed.
    /// </summary>
    private RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(40)]
    public void TheWheelSpeedsUpBrakesAndStopsOnTheSectorItChoseThenPaysExactlyItsNumber(int seed)
    {
        // The old stage goes first: both work on the one current world, and disposing it later
        // would tear down the new one.
        stage.Dispose();
        stage = new RewardStage(seed);
        var wheel = stage.Open<TQ_Turntable>(WindowID.TQ_Turntable);
        // A list rather than a flag, so that a second call of the callback would show.
        var closedWith = new List<bool>();
        wheel.showTurntable(closedWith.Add);
        Assert.False(wheel.Transform.Find(TQ_Turntable.BtnsPath)!.GameObject.ActiveSelf);
        var topPrize = wheel.Items.Max(item => item.gemNum).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(topPrize, wheel.Transform.Find(TQ_Turntable.TopPrizePath)!.GetComponent<Label>()!.Text);

        var steps = new List<(float Angle, float Speed)>();
        stage.Host.RunUntil(() =>
        {
            steps.Add((wheel.NowAngle, wheel.Speed));
            return wheel.isTurnEnd;
        }, 1200, "the wheel stops");

        var winner = wheel.Items[wheel.AwardIndex];
        // Two full turns plus 45 degrees per sector, turning negative: sector 3 stops at -720 -
        // 135 = -855. Its own angle of +135 cancels the rest, which brings it to the top. The
        // comparison has no tolerance, so the wheel must end exactly there.
        var target = -720f - (45f * wheel.AwardIndex);
        Assert.Equal(target, wheel.NowAngle);
        Assert.Equal(45f * wheel.AwardIndex, winner.localEulerAnglesZ);
        AssertSpeedProfile(steps, target);

        // Only the winner is lit, and the reward window offers its number without the video.
        Assert.All(wheel.Items, item => Assert.Equal(item == winner, item.PitchOn!.ActiveSelf));
        Assert.Equal(TurntableItem.WinColor, winner.GemText!.Color);
        Assert.True(wheel.Transform.Find(TQ_Turntable.BtnsPath)!.GameObject.ActiveSelf);
        // Must hand back the window the wheel has already filled, as the next line reads the
        // winner's number from it.
        var reward = stage.Open<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
        Assert.Equal(winner.gemNum.ToString(CultureInfo.InvariantCulture), reward.Transform.Find(TQ_GetDiamonds.GemnumPath)!.GetComponent<Label>()!.Text);
        Assert.False(reward.Transform.Find(TQ_GetDiamonds.WatchVideoPath)!.GetComponent<Button>()!.Interactable);

        var before = stage.User._gem;
        stage.Press(reward, TQ_GetDiamonds.GetRewardPath);
        // The wheel reports back only once its closing has run, so frames have to pass after the
        // press.
        stage.Host.RunUntil(() => closedWith.Count > 0, 600, "the wheel closes");
        Assert.Equal(before + winner.gemNum, stage.User._gem);
        Assert.Equal([false], closedWith);
        Assert.Equal(1, stage.User.TurnTime);
        Assert.False(wheel.GameObject.ActiveSelf);
    }

    [Fact]
    public void EverySectorGetsItsAngleNumberColourAndAFreshAmountEachShowing()
    {
        var wheel = stage.Open<TQ_Turntable>(WindowID.TQ_Turntable);
        wheel.showTurntable(null);
        var first = wheel.Items.Select(i => i.gemNum).ToArray();
        for (var i = 0; i < 8; i++)
        {
            var item = wheel.Items[i];
            Assert.Equal(45f * i, item.localEulerAnglesZ);
            Assert.InRange(item.gemNum, 10, 75);
            Assert.Equal(i % 2 == 1 ? TQ_Turntable.OddNumberColor : Engine.Color.White, item.GemText!.Color);
            Assert.Equal(item.gemNum.ToString(CultureInfo.InvariantCulture), item.GemText.Text);
        }

        wheel.showTurntable(null);
        // Compares the eight amounts as a whole; single sectors may draw the same number again.
        Assert.NotEqual(first, wheel.Items.Select(i => i.gemNum).ToArray());
    }

    [Fact]
    public void TicksSoundEachTimeTheTravelPassesFortyFiveDegreesAndTheCounterCarriesOverBetweenSpins()
    {
        var wheel = stage.Open<TQ_Turntable>(WindowID.TQ_Turntable);
        // Declared outside the loop, since the wheel keeps its leftover travel from one spin to
        // the next.
        var travel = 0f;
        var expected = 0;
        for (var spin = 0; spin < 2; spin++)
        {
            wheel.showTurntable(null);
            var speeds = new List<float>();
            stage.Host.RunUntil(() =>
            {
                speeds.Add(wheel.Speed);
                return wheel.isTurnEnd;
            }, 1200, "the wheel stops");

            // Every step of the spin adds its speed; crossing 45 sounds a tick and starts the count again.
            foreach (var speed in speeds.Where(s => s > 0f))
            {
                travel += speed;
                // At full speed five steps make 40 and the sixth 48, which ticks; the 3 degrees
                // over are dropped, not carried on.
                if (travel > 45f)
                {
                    travel = 0f;
                    expected++;
                }
            }

            Assert.Equal(expected, stage.Played("TQ_1005"));
        }

        // A spin covers about 720 to 1035 degrees, so in whole numbers two spins give 27 to 46
        // ticks.
        Assert.InRange(expected, 2 * 720 / 52, 2 * (720 + 315) / 45);
    }

    private static void AssertSpeedProfile(List<(float Angle, float Speed)> steps, float target)
    {
        // Braking starts one full turn before the target: for -855 that is at -495.
        var slow = target + 360f;
        // The disc turns towards negative angles; if it never moved, the index would be -1 and
        // fail the range below.
        var moving = steps.FindIndex(s => s.Angle < 0f);

        // Half a second of real time at one physics step per frame before the disc moves.
        Assert.InRange(moving, 25, 27);
        for (var i = moving + 1; i < steps.Count; i++)
        {
            var (angle, speed) = steps[i];
            var previous = steps[i - 1].Speed;
            Assert.InRange(speed, 0f, 8f);
            // The step that crosses the braking point fits neither branch, so its speed is only
            // held to the 0 to 8 range.
            if (steps[i - 1].Angle > slow && angle > slow)
            {
                Assert.Equal(Math.Min(previous + 0.1f, 8f), speed, 4);
            }
            else if (steps[i - 1].Angle <= slow && speed > 0.5f)
            {
                Assert.Equal(previous - 0.1f, speed, 4);
            }
        }

        // Reaching 8 by 0.1 a step takes 80 steps and about 324 degrees, which fits into the 360
        // that even sector 0 has before braking.
        Assert.Equal(8f, steps.Max(s => s.Speed));
        // Slowing from 8 to 0.5 uses about 315 of the last 360 degrees; the rest is crept at 0.5.
        Assert.Equal(0.5f, steps[^1].Speed, 4);
    }
}
