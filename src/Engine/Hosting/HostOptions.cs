namespace Vellmark.Engine.Hosting;

/// <summary>How a host runs the frames of a scene.</summary>
public sealed class HostOptions
{
    /// <summary>Quit through the normal quit path after this many frames; null runs until a quit is asked for.</summary>
    public int? Frames { get; init; }

    /// <summary>The frame time of a headless run, in seconds.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Where to save a PNG of the last frame (hosts that draw).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where to write the JSON summary of frame times and allocations at exit.</summary>
    public string? StatsPath { get; init; }
}
