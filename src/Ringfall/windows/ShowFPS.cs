using Ringfall.Engine.Quality;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Windows;

/// <summary>
/// Aims at 60 frames per second and measures the frame rate every <see cref="UpdateInterval"/>
/// seconds of real time, counted from its own creation. The first measurement below 40 lowers the
/// picture quality by one level and removes this component, so it happens at most once per launch.
/// </summary>
public sealed class ShowFPS : Component
{
    public const int TargetFrameRate = 60;
    public const float MinimumFps = 40f;

    public float UpdateInterval = 0.5f;

    private double _lastInterval;
    private int _frames;
    private float _fps;

    /// <summary>The last measured frame rate; 0 before the first measurement.</summary>
    public float Fps => _fps;

    protected override void Awake()
    {
        QualitySettings.Current.TargetFrameRate = TargetFrameRate;
        _lastInterval = Time.RealtimeSinceStartup;
        _frames = 0;
    }

    protected override void Update()
    {
        _frames++;
        var now = Time.RealtimeSinceStartup;
        if (now <= _lastInterval + UpdateInterval)
        {
            return;
        }

        _fps = (float)(_frames / (now - _lastInterval));
        _frames = 0;
        _lastInterval = now;
        if (_fps < MinimumFps)
        {
            QualitySettings.Current.DecreaseLevel();
            Lifetime.Destroy(this);
        }
    }
}
