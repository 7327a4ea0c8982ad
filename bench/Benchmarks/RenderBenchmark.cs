using System.Globalization;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.UI;
using Vellmark.TestSupport;

namespace Vellmark.Benchmarks;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- render</c>: the engine drawing 40 lit car-sized
/// boxes with soft shadows under 150 interface widgets, through the desktop host with no frame pacing
/// and no vsync, beside plain raylib calls drawing the same counts of cubes and rectangles in the same
/// window size. Needs a display (a virtual one will do: xvfb-run).
/// </summary>
public static class RenderBenchmark
{
    public const string Command = "render";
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

    public static int Run()
    {
        if (!DisplayCheck.IsAvailable() || !DisplayCheck.CanConnect())
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run");
            return 2;
        }
        Log.ConsoleLevel = LogLevel.Warning;
        // The two take turns, round after round, so a busy machine disturbs both alike; the summary
        // takes each side's best round and the median of the rounds' ratios.
        var bare = new List<RenderTimes>();
        var engine = new List<RenderTimes>();
        long bytesPerFrame = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            bare.Add(RenderBareProgram.Run(Boxes, Widgets, Warmup, Frames));
            (RenderTimes e, long bytes) = RunEngine();
            engine.Add(e);
            bytesPerFrame = Math.Max(bytesPerFrame, bytes);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round}: raylib {bare[^1].MeanMs:F3} ms, engine {e.MeanMs:F3} ms ({e.MeanMs / bare[^1].MeanMs:F2}x)"));
        }
        RenderTimes bestBare = bare.MinBy(t => t.MeanMs)!, bestEngine = engine.MinBy(t => t.MeanMs)!;
        double[] ratios = [.. Enumerable.Range(0, Rounds).Select(i => engine[i].MeanMs / bare[i].MeanMs).Order()];
        Console.WriteLine("best rounds:");
        Console.WriteLine("  " + bestBare.Summary("raylib"));
        Console.WriteLine("  " + bestEngine.Summary("engine"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"engine / raylib: best rounds mean {bestEngine.MeanMs / bestBare.MeanMs:F2}x, p99 {bestEngine.Percentile(99) / bestBare.Percentile(99):F2}x; median round {ratios[Rounds / 2]:F2}x"));
        Console.WriteLine($"engine allocates {bytesPerFrame} bytes a steady frame");
        Console.WriteLine("goals: engine at least 60 fps, at most 1.3x the raylib frame time, 0 bytes a frame");
        return 0;
    }

    private static (RenderTimes Times, long BytesPerFrame) RunEngine()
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

        new DesktopHost(new DesktopSettings { Audio = false }).Run(scene, new HostOptions { Frames = Warmup + Frames, StatsPath = stats });

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(stats));
        return (clock.Times, json.RootElement.GetProperty("bytesPerFrameSteady").GetInt64());
    }
}
