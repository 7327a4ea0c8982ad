using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;

namespace Vellmark.Benchmarks;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- render [picture folder]</c>: the engine drawing
/// 40 lit car-sized boxes with soft shadows under 150 interface widgets, through the desktop host with
/// no frame pacing and no vsync and four samples a pixel, beside plain raylib calls drawing the same
/// (<see cref="RenderBareProgram"/>) in the same window size. Each side runs in a process of its own,
/// round after round (one process opening many windows is fragile under a virtual screen); with a
/// folder, both sides leave a picture of their last frame there to compare. Needs a display
/// (a virtual one will do: xvfb-run).
/// </summary>
public static class RenderBenchmark
{
    public const string Command = "render";
    public const string SideCommand = "render-side";
    private const int Boxes = 40;
    private const int Widgets = 150;
    private const int Warmup = 200;
    private const int Frames = 300;
    private const int Rounds = 6;

    private sealed class FrameClock : Behaviour
    {
        public readonly RenderTimes Times = new();
        private int _frame;

        protected internal override void Update() => Times.Mark(record: ++_frame > Warmup);
    }

    public static int Run(string? pictures)
    {
        if (!DisplayCheck.IsAvailable() || !DisplayCheck.CanConnect())
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run");
            return 2;
        }
        // The two take turns, round after round, so a busy machine disturbs both alike; the summary
        // takes each side's best round and the median of the rounds' ratios.
        var bare = new List<(double Mean, double P99)>();
        var engine = new List<(double Mean, double P99)>();
        long bytesPerFrame = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            string? shot(string side) => round == 1 && pictures != null ? Path.Combine(pictures, side + ".png") : null;
            bare.Add(Side("bare", shot("bare")).Times);
            ((double, double) e, long bytes) = Side("engine", shot("engine"));
            engine.Add(e);
            bytesPerFrame = Math.Max(bytesPerFrame, bytes);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round}: raylib {bare[^1].Mean:F3} ms, engine {e.Item1:F3} ms ({e.Item1 / bare[^1].Mean:F2}x)"));
        }
        var bestBare = bare.MinBy(t => t.Mean);
        var bestEngine = engine.MinBy(t => t.Mean);
        double[] ratios = [.. Enumerable.Range(0, Rounds).Select(i => engine[i].Mean / bare[i].Mean).Order()];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"best rounds: raylib {1000 / bestBare.Mean:F1} fps (mean {bestBare.Mean:F3} ms, p99 {bestBare.P99:F3} ms), engine {1000 / bestEngine.Mean:F1} fps (mean {bestEngine.Mean:F3} ms, p99 {bestEngine.P99:F3} ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"engine / raylib: best rounds mean {bestEngine.Mean / bestBare.Mean:F2}x, p99 {bestEngine.P99 / bestBare.P99:F2}x; median round {ratios[Rounds / 2]:F2}x"));
        Console.WriteLine($"engine allocates {bytesPerFrame} bytes a steady frame");
        Console.WriteLine("goals: engine at least 60 fps with multisampling, at most 1.3x the raylib frame time, 0 bytes a frame");
        return 0;
    }

    /// <summary>One side's run in this process: prints its mean and 99th-percentile frame and its steady bytes a frame.</summary>
    public static int RunSide(string side, string? picture)
    {
        Log.ConsoleLevel = LogLevel.Warning;
        (RenderTimes times, long bytes) = side == "bare" ? (RenderBareProgram.Run(Boxes, Widgets, Warmup, Frames, picture), 0L) : RunEngine(picture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultMark} {times.MeanMs} {times.Percentile(99)} {bytes}"));
        return 0;
    }

    private const string ResultMark = "render-side-result";

    // A virtual screen under load now and then refuses a window (raylib then crashes): such a side runs again.
    private static ((double Mean, double P99) Times, long Bytes) Side(string side, string? picture)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return SideOnce(side, picture);
            }
            catch (InvalidOperationException e) when (attempt < 3)
            {
                Console.WriteLine(e.Message + "; running it again");
            }
        }
    }

    private static ((double Mean, double P99) Times, long Bytes) SideOnce(string side, string? picture)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (string arg in new[] { typeof(RenderBenchmark).Assembly.Location, SideCommand, side }) start.ArgumentList.Add(arg);
        if (picture != null) start.ArgumentList.Add(picture);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string? line = output.Split('\n').LastOrDefault(l => l.StartsWith(ResultMark, StringComparison.Ordinal));
        if (line == null) throw new InvalidOperationException($"the {side} side gave no result (exit {process.ExitCode})");
        string[] parts = line.Split(' ');
        return ((double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture)), long.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    private static (RenderTimes Times, long BytesPerFrame) RunEngine(string? picture)
    {
        using var folder = new TempFolder();
        var scene = new Scene("Render benchmark", seed: 1);
        scene.Clock.TargetFrameRate = 0;
        RenderScene.AddCameraAndLight(scene);
        RenderScene.AddGround(scene);
        RenderScene.AddBoxes(scene, Boxes);
        RenderScene.AddWidgetGrid(RenderScene.AddInterface(scene), RenderScene.CreateAtlas(), RenderScene.LoadFont(RenderScene.GridTexts), Widgets);
        var clock = new GameObject(scene, "Frame clock").AddComponent<FrameClock>();
        string stats = folder.File("stats.json");

        new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = Warmup + Frames, StatsPath = stats, ScreenshotPath = picture });

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(stats));
        return (clock.Times, json.RootElement.GetProperty("bytesPerFrameSteady").GetInt64());
    }
}
