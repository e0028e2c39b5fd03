/*
 * Checks when an AudioSource counts as playing, mostly with no device installed, when playback is
 * silent and timed by the game clock. Source() builds a source with a half-second clip, which
 * lasts four 0.125 s frames at pitch 1. Tests start it, change pitch, time scale or enabled state,
 * step the host and read IsPlaying.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Audio;

[Collection("World")]
public sealed class AudioSourceTests
{
    private readonly HeadlessHost host = new(frameTime: 0.125);
    /// <summary>
    /// Half as many samples as the default rate has per second gives 0.5 s.
    /// </summary>
    private readonly AudioClip halfSecond = new("half", new float[AudioClip.DefaultSampleRate / 2]);

    /// <summary>
    /// Frames are 0.5 / pitch / 0.125: pitch 2 gives 2 and pitch 0.5 gives 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 2)]
    [InlineData(0.5f, 8)]
    public void SilentPlaybackLastsTheClipLengthOverThePitch(float pitch, int frames)
    {
        var source = Source();
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);
        // Checking one frame before the end and again at the end pins the duration to the exact
        // frame.
        host.Step(frames - 1);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SilentPlaybackRunsOnTheGameClock()
    {
        var source = Source();
        // At half speed each frame adds 0.0625 s of game time, so the clip needs eight frames
        // instead of four.
        host.World.Clock.TimeScale = 0.5f;
        source.Play();
        host.Step(7);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PitchChangedWhilePlayingStretchesWhatIsLeft()
    {
        var source = Source();
        source.Play();
        host.Step(2);
        // Two frames have used 0.25 s of the clip. The other 0.25 s at half pitch lasts 0.5 s,
        // four more frames.
        source.Pitch = 0.5f;
        host.Step(3);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StopEndsAtOnceAndALoopPlaysUntilStopped()
    {
        var source = Source();
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Play();
        // Forty frames are 5 s, ten times the clip length.
        host.Step(40);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingSilencesTheSourceAndADisabledSourceDoesNotPlay()
    {
        var source = Source();
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Play on a disabled source is ignored, not an error.
        source.Play();
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheSourceBecomesActive()
    {
        var go = new GameObject("Music");
        // The object is inactive while the clip is assigned, because play-on-awake acts at
        // activation and needs the clip by then.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = halfSecond;
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        var quiet = Source();
        Assert.False(quiet.IsPlaying);
        var withoutClip = new GameObject("Empty").AddComponent<AudioSource>();
        withoutClip.Play();
        Assert.False(withoutClip.IsPlaying);
    }

    [Fact]
    public void ManySourcesSoundAtOnceAndEndOnTheirOwn()
    {
        var sources = Enumerable.Range(0, 60).Select(_ => Source()).ToList();
        for (var i = 0; i < sources.Count; i++)
        {
            // The first 30 sources finish in two frames; the others need four, so exactly 30
            // remain after the step below.
            sources[i].Pitch = i < 30 ? 2f : 1f;
            sources[i].Play();
        }

        Assert.All(sources, s => Assert.True(s.IsPlaying));
        host.Step(2);
        Assert.Equal(30, sources.Count(s => s.IsPlaying));
        Assert.All(sources.Skip(30), s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void AnInstalledDeviceReceivesThePlayWithItsSettings()
    {
        var device = new SilentAudioDevice(host.World.Clock);
        AudioOutput.Install(host.World, device);
        var source = Source();
        source.Volume = 3f;
        // Volume is clamped to 1 when set.
        Assert.Equal(1f, source.Volume);
        source.Play();
        Assert.True(source.IsPlaying);
        // The device numbers its plays from 1, so this is the play just started.
        Assert.True(device.IsPlaying(1));
        AudioOutput.Install(host.World, new SilentAudioDevice(host.World.Clock));
        // A second Install must replace the first output, not add another system that runs each
        // frame.
        Assert.Equal(1, host.World.FrameStartSystems.Count(s => s is AudioOutput));
    }

    private AudioSource Source()
    {
        var source = new GameObject("Source").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = halfSecond;
        return source;
    }
}
