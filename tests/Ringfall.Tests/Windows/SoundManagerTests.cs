/*
 * Tests the sound manager inside a headless game, with its on/off switch kept in an in-memory
 * store. The constructor starts a game over that store; a test then plays effects or flips
 * SavePlayState and looks at the effect sources, the loaded clips and the stored value. The store
 * belongs to the test and not to the game, so it outlives a relaunch. Sound is reached through a
 * static manager, so a game has to be running before it is used.
 */
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Scene;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class SoundManagerTests : IDisposable
{
    private const string Key = "ppSoundPlayState";
    /// <summary>
    /// Initialised before the constructor body runs, which Start relies on.
    /// </summary>
    private readonly MemoryKeyValueStore store = new();
    private GameCanvas game;

    public SoundManagerTests() => game = Start();

    private static SoundManager Sound => SoundManager.Manage;

    /// <summary>
    /// Paths asked for so far, including those that gave no clip, as the missing-clip test shows.
    /// </summary>
    private static IEnumerable<string> Loaded => Engine.World.Current.Resources.Loaded<AudioClip>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFreshInstallStartsWithSoundOnAndStoresTheSwitch()
    {
        Assert.Equal(1, Sound.SavePlayState);
        Assert.Equal((1, 1), (Sound.BGMPlayState, Sound.EffectPlayState));
        // The default of -1 tells a stored 1 from a key that was never written.
        Assert.Equal(1, store.GetInt(Key, -1));
        Assert.NotNull(GameObject.Find("SoundManager"));

        Sound.playEffectById(SoundClip.Hit);
        Assert.True(Assert.Single(Sound.EffectSources).IsPlaying);
    }

    [Fact]
    public void WithSoundOffNothingIsLoadedOrPlayedUntilItIsSwitchedOnAgain()
    {
        Sound.SavePlayState = 0;
        Sound.playEffectById(SoundClip.Hit);
        // The switch is checked before the clip is fetched, so a muted game does not pay for
        // loading.
        Assert.Empty(Loaded);
        Assert.Empty(Sound.EffectSources);

        Sound.SavePlayState = 1;
        Sound.playEffectById(SoundClip.Hit);
        Assert.Equal(["Sound/TQ_2001"], Loaded);
        Assert.True(Assert.Single(Sound.EffectSources).IsPlaying);
    }

    [Fact]
    public void TheStoredSwitchIsHonouredByTheNextLaunch()
    {
        Sound.SavePlayState = 0;
        // Ends the first world before the second starts; only the store carries the 0 across.
        game.Dispose();
        game = Start();

        Assert.Equal((0, 0, 0), (Sound.SavePlayState, Sound.BGMPlayState, Sound.EffectPlayState));
        Sound.playEffectById(SoundClip.Button);
        Assert.Empty(Sound.EffectSources);
    }

    [Fact]
    public void SwitchingOffStopsEveryPlayingEffect()
    {
        Sound.playEffectById(SoundClip.Hit);
        Sound.playEffectById(SoundClip.Die);
        Assert.All(Sound.EffectSources, s => Assert.True(s.IsPlaying));

        Sound.SavePlayState = 0;
        // A stopped source is also disabled, so neither flag may remain set.
        Assert.All(Sound.EffectSources, s => Assert.False(s.IsPlaying || s.Enabled));
    }

    [Fact]
    public void TurningSoundOnDirectlyIsRefusedWhileTheStoredSwitchIsOff()
    {
        // The stored switch outranks the two play states: setting them to 1 has no effect while it
        // is 0.
        Sound.SavePlayState = 0;
        Sound.EffectPlayState = 1;
        Sound.BGMPlayState = 1;
        Assert.Equal((0, 0), (Sound.BGMPlayState, Sound.EffectPlayState));
    }

    [Fact]
    public void WhileLockedTheSwitchIsStoredButNotApplied()
    {
        // Locking separates the two halves of the setter: 0 reaches the store, while both play
        // states stay at 1.
        SoundManager.Locked = true;
        Sound.SavePlayState = 0;
        Assert.Equal((0, 1, 1), (store.GetInt(Key, -1), Sound.BGMPlayState, Sound.EffectPlayState));
    }

    [Fact]
    public void SixtyEffectsAtOnceUseSixtySourcesAndTheNextWaitsForOneToFinish()
    {
        for (var i = 0; i < SoundManager.MaxEffectSources; i++)
        {
            Sound.playEffectById(SoundClip.Hit);
        }

        // With every source busy this call is dropped, not queued: no source is added and none
        // changes its clip.
        Sound.playEffectById(SoundClip.Promoted);
        Assert.Equal(SoundManager.MaxEffectSources, Sound.EffectSources.Count);
        Assert.All(Sound.EffectSources, s => Assert.Equal("TQ_2001", s.Clip!.Name));

        game.Host.RunUntil(() => !Sound.EffectSources[0].IsPlaying, 600, "first effect ends");
        // A fresh call is needed once source 0 is free; it takes over that source instead of
        // making another.
        Sound.playEffectById(SoundClip.Promoted);
        Assert.Equal(SoundManager.MaxEffectSources, Sound.EffectSources.Count);
        Assert.Equal("TQ_3004", Sound.EffectSources[0].Clip!.Name);
        Assert.True(Sound.EffectSources[0].IsPlaying);
    }

    [Fact]
    public void MoreEffectsOverlappingThanEverBeforeMakeNoSource()
    {
        // The sources are made with the manager: the first time many effects sound at once adds none in its frame.
        Sound.playEffectById(SoundClip.Hit);
        // Read after the first effect, so that loading the clip is not counted. The loop starts at
        // 1 because that effect already holds one source.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < SoundManager.MaxEffectSources; i++)
        {
            Sound.playEffectById(SoundClip.Hit);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(SoundManager.MaxEffectSources, Sound.EffectSources.Count(s => s.IsPlaying));
    }

    [Fact]
    public void ClipsAreLoadedOnceAndAMissingOneIsNotRetried()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Sound.playEffectById(SoundClip.Hit);
            Sound.playEffectById(SoundClip.Hit);
            // An id outside the enum still forms a path, "Sound/TQ_4242", which has no clip.
            Sound.playEffectById((SoundClip)4242);
            Sound.playEffectById((SoundClip)4242);
        }
        finally
        {
            // The sink must go even when a call throws, or it would keep collecting lines from
            // later tests.
            Log.RemoveSink(sink);
        }

        // The missing path is listed once, which is how the second request knows not to try, or
        // log, again.
        Assert.Equal(["Sound/TQ_2001", "Sound/TQ_4242"], Loaded);
        Assert.Single(sink.Lines, l => l.Message.Contains("'Sound/TQ_4242'", StringComparison.Ordinal));
        var playing = Sound.EffectSources.Where(s => s.IsPlaying).ToList();
        Assert.Equal(2, playing.Count);
        Assert.Same(playing[0].Clip, playing[1].Clip);
    }

    /// <summary>
    /// Passes the same store each time, so a second call acts as the next launch of one
    /// installation.
    /// </summary>
    private GameCanvas Start() => new(store);
}
