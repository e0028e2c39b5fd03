namespace Ringfall.Engine.Hosting;

/// <summary>A frame loop that the caller steps on a fixed frame time, queuing input into its world between steps.</summary>
public interface IFrameHost
{
    World World { get; }

    /// <summary>Simulated seconds of one frame.</summary>
    double FrameTime { get; }

    int FramesRun { get; }

    void Step(int frames = 1);
}
