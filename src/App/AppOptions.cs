namespace Vellmark.App;

/// <summary>The app's command line, parsed.</summary>
public sealed record AppOptions(
    bool Headless,
    int? Frames,
    string? ScreenshotPath,
    string? DataDir,
    string? InputPath,
    int? Seed,
    string? StatsPath,
    bool Verbose = false);
