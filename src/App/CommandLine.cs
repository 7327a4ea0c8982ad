using System.CommandLine;

namespace Vellmark.App;

/// <summary>Parses the app's options and hands them to the launcher.</summary>
public static class CommandLine
{
    public static int Run(string[] args, Func<AppOptions, int> launch)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window; frames use a fixed frame time." };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames through the normal quit path." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame (window mode)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Where saved data goes." };
        var input = new Option<string?>("--input") { Description = "Replay scripted touches (JSON lines: frame, phase, x, y in screen pixels)." };
        var seed = new Option<int?>("--seed") { Description = "Seed of every random source, for reproducible runs." };
        var stats = new Option<string?>("--stats") { Description = "Write a JSON summary of frame times and allocations at exit." };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is int n && n < 0) r.AddError("--frames must be 0 or more");
        });

        var root = new RootCommand("A merge-car casual game.") { headless, frames, screenshot, dataDir, input, seed, stats };
        root.SetAction(r => launch(new AppOptions(
            r.GetValue(headless),
            r.GetValue(frames),
            r.GetValue(screenshot),
            r.GetValue(dataDir),
            r.GetValue(input),
            r.GetValue(seed),
            r.GetValue(stats))));
        return root.Parse(args).Invoke();
    }
}
