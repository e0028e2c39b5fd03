/*
 * Plays autoplay sessions without a window and boils each down to a string, so that whole runs can
 * be compared for equality. Trace sets up a new host and session per call, and its listener adds
 * an entry each time a floor is passed.
 */
using System.Globalization;
using System.Text;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

/// <summary>A seed reproduces a run, and another seed gives another run.</summary>
[Collection("World")]
public sealed class SeedTests
{
    [Theory]
    [InlineData("perfect")]
    [InlineData("good")]
    public void OneSeedReproducesARunAndEachSeedGivesItsOwn(string skill)
    {
        var first = Trace(1, skill);

        Assert.Equal(first, Trace(1, skill));
        // Four distinct strings out of four mean that no two seeds gave the same run.
        Assert.Equal(4, new[] { first, Trace(2, skill), Trace(3, skill), Trace(4, skill) }.Distinct().Count());
    }

    /// <summary>Endless play for a few seconds: the colours, then per floor passed its frame, the score and the floors' turns.</summary>
    private static string Trace(int seed, string skill)
    {
        var options = GameOptions.Parse(["--headless", "--autoplay", "--mode", "endless", "--skill", skill, "--seed", seed.ToString(CultureInfo.InvariantCulture)]);
        // The seed goes into the world as well as the options, and the host is made before the
        // session that plays in it.
        var host = new HeadlessHost(new WorldOptions { Seed = seed });
        var session = HeadlessRun.StartAutoplay(options);
        var trace = new StringBuilder();
        EventManage.Manage.AddEventListener(EventKey.ThroughCheckPoint, _ =>
        {
            trace.Append(CultureInfo.InvariantCulture, $"{host.FramesRun}:{session.Score}:");
            foreach (var floor in TQ_ArenaManage.Manage.surviveBuildingDic.Values)
            {
                // Angles are rounded to whole degrees in the invariant culture, so the text does
                // not depend on the machine's locale.
                trace.Append(CultureInfo.InvariantCulture, $"{floor.Transform.LocalEulerAngles.Y:F0},");
            }

            trace.Append(';');
        });
        host.RunFor(15);
        return $"{TQ_User.Mange.colormatchingnum}|{trace}";
    }
}
