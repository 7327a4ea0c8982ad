using System.Diagnostics;
using System.Globalization;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Desktop;
using Vellmark.Engine.Json;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Benchmarks;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- startup [rounds]</c>: the game's window
/// start-up beside a bare raylib program's (<see cref="StartupBareProgram"/>), each a child process
/// started the same way (dotnet and the assembly), taking turns round after round. From the process
/// start it times the game's first presented frame, the end of its own intro animations and the board
/// being playable (its log milestones), and the bare program's first frame; it prints every round, the
/// medians and the ratios beside the goals. The game runs on a fresh data folder each round, marked
/// past the first start with the business stand-in's unasked offers off, so no start-up popup stands
/// between the intro and the board. Needs a display (xvfb-run will do) and builds the app first.
/// </summary>
public static class StartupBenchmark
{
    public const string Command = "startup";
    public const string BareCommand = "startup-bare";
    private const int DefaultRounds = 7;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private sealed record GameRound(double FirstFrameMs, double AssetsReadyMs, double IntroOverMs, double PlayableMs, int IntroFrame, int PlayableFrame);

    public static int Run(string? roundsArg)
    {
        if (!DisplayCheck.IsAvailable() || !DisplayCheck.CanConnect())
        {
            Console.Error.WriteLine("The start-up benchmark needs a display: run it under xvfb-run");
            return 2;
        }
        int rounds = roundsArg != null && int.TryParse(roundsArg, CultureInfo.InvariantCulture, out int r) && r > 0 ? r : DefaultRounds;
        string? app = BuildApp();
        if (app == null) return 1;
        Console.WriteLine($"load before: {LoadAverage()}");
        var bare = new List<double>();
        var game = new List<GameRound>();
        for (int round = 1; round <= rounds; round++)
        {
            bare.Add(Bare());
            game.Add(Game(app));
            GameRound g = game[^1];
            Console.WriteLine(Text($"round {round}: bare first frame {bare[^1]:F0} ms; game first frame {g.FirstFrameMs:F0} ms ({g.FirstFrameMs / bare[^1]:F2}x), start-up assets in {g.AssetsReadyMs - g.FirstFrameMs:F0} ms after it, intro over {g.IntroOverMs:F0} ms (frame {g.IntroFrame}), playable {g.PlayableMs:F0} ms (frame {g.PlayableFrame}, {g.PlayableMs - g.IntroOverMs:F0} ms after the intro)"));
        }
        double bareFirst = Median(bare), gameFirst = Median(game.Select(g => g.FirstFrameMs));
        double ratio = Median(Enumerable.Range(0, rounds).Select(i => game[i].FirstFrameMs / bare[i]));
        double afterIntro = Median(game.Select(g => g.PlayableMs - g.IntroOverMs));
        Console.WriteLine(Text($"medians: bare first frame {bareFirst:F0} ms, game first frame {gameFirst:F0} ms, start-up assets in {Median(game.Select(g => g.AssetsReadyMs - g.FirstFrameMs)):F0} ms after it, intro over {Median(game.Select(g => g.IntroOverMs)):F0} ms, playable {Median(game.Select(g => g.PlayableMs)):F0} ms"));
        Console.WriteLine(Text($"first frame game / bare: median round {ratio:F2}x (goal at most 1.50x); playable after the intro: {afterIntro:F0} ms, {Median(game.Select(g => (double)(g.PlayableFrame - g.IntroFrame))):F0} frames (goal at most 200 ms)"));
        Console.WriteLine($"load after: {LoadAverage()}");
        return 0;
    }

    private static string? BuildApp()
    {
        string project = Path.Combine(RepoPaths.Root, "src", "App");
        var build = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (string arg in new[] { "build", project, "-c", "Release", "-v", "q", "-nologo" }) build.ArgumentList.Add(arg);
        using Process process = Process.Start(build)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine("The app does not build:\n" + output);
            return null;
        }
        return Path.Combine(project, "bin", "Release", "net10.0", "Vellmark.dll");
    }

    private static double Bare()
    {
        Dictionary<string, double> marks = RunChild([typeof(StartupBenchmark).Assembly.Location, BareCommand], [DesktopHost.FirstFrameMilestone], null);
        return marks[DesktopHost.FirstFrameMilestone];
    }

    private static GameRound Game(string app)
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        FirstStart.MarkDone(data);
        File.WriteAllText(Path.Combine(data, SdkSettingsFile.FileName), JsonRecords.Serialize(GameHarness.Quiet(new SdkSettings())));
        var frames = new Dictionary<string, int>();
        Dictionary<string, double> marks = RunChild([app, "--data-dir", data, "--frames", "3600"],
            [DesktopHost.FirstFrameMilestone, GameInitializer.ASSETS_READY, StartupMilestones.INTRO_OVER, StartupMilestones.BOARD_PLAYABLE], frames);
        return new GameRound(marks[DesktopHost.FirstFrameMilestone], marks[GameInitializer.ASSETS_READY], marks[StartupMilestones.INTRO_OVER], marks[StartupMilestones.BOARD_PLAYABLE],
            frames[StartupMilestones.INTRO_OVER], frames[StartupMilestones.BOARD_PLAYABLE]);
    }

    /// <summary>
    /// Starts dotnet with the arguments and notes, in milliseconds from the start, when each milestone
    /// line first comes on its standard error (and the frame the line names, when it names one); the
    /// child is ended once the last one has come.
    /// </summary>
    private static Dictionary<string, double> RunChild(string[] args, string[] milestones, Dictionary<string, int>? frames)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        var marks = new Dictionary<string, double>();
        var tail = new Queue<string>();
        using var all = new ManualResetEventSlim();
        var clock = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            double at = clock.Elapsed.TotalMilliseconds;
            lock (marks)
            {
                tail.Enqueue(e.Data);
                if (tail.Count > 20) tail.Dequeue();
                foreach (string m in milestones)
                {
                    if (marks.ContainsKey(m) || !e.Data.Contains(m, StringComparison.Ordinal)) continue;
                    marks[m] = at;
                    if (frames != null && e.Data.LastIndexOf(' ') is int space and > 0 && int.TryParse(e.Data[(space + 1)..], CultureInfo.InvariantCulture, out int frame)) frames[m] = frame;
                }
                if (marks.Count == milestones.Length) all.Set();
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        bool complete = all.Wait(Patience);
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        if (!complete) throw new InvalidOperationException($"{Path.GetFileName(args[0])} {string.Join(' ', args.Skip(1))} did not reach {string.Join(", ", milestones.Where(m => !marks.ContainsKey(m)))} (exit {process.ExitCode}); it said last:\n{string.Join('\n', tail)}");
        return marks;
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown";

    private static string Text(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
