namespace Ringfall.Engine.Desktop;

/// <summary>How the desktop host opens its window and how long it runs.</summary>
public sealed record DesktopSettings
{
    public string Title { get; init; } = "Ringfall";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Measure this many frames and print one JSON line of frame times and allocation.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>Let raylib's own informational log through.</summary>
    public bool Verbose { get; init; }

    /// <summary>The caller steps the frames (<see cref="DesktopHost.Step"/>) and queues their input; the mouse and keyboard are not read.</summary>
    public bool Stepped { get; init; }

    /// <summary>A scripted run (screenshot, bench or stepped) steps the world by a fixed 1/60 s and draws unthrottled.</summary>
    public bool Scripted => ScreenshotPath != null || BenchFrames != null || Stepped;

    /// <summary>The frame after which the host stops, or null for an open-ended run.</summary>
    public int? FrameLimit => BenchFrames ?? Frames;
}
