using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vellmark.Engine.Desktop;
using Vellmark.TestSupport;

namespace Vellmark.Benchmarks;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- memory [rounds] [picture folder]</c>: the
/// resident set (VmRSS, and the peak VmHWM) of the built game after its first 600 window frames as a
/// first-time player on a fresh data folder, beside a plain Raylib-cs program showing the same
/// (<see cref="MemoryBareProgram"/> drawing what <see cref="MemoryContent"/> took from the game
/// booted headless to the same frame). Each side is a process of its own, the two taking turns round
/// after round; the medians are compared. With a folder, one more run of each leaves a picture of its
/// last frame there. Build src/App in the same configuration first; needs a display (xvfb-run will do).
/// </summary>
public static class MemoryBenchmark
{
    public const string Command = "memory";
    public const string BareCommand = "memory-bare";
    private const int Frames = 600;
    private const int DefaultRounds = 5;
    private const double Goal = 1.5;
    private const string ResultMark = "memory-bare-result";

    public static int Run(string[] args)
    {
        if (!DisplayCheck.IsAvailable() || !DisplayCheck.CanConnect())
        {
            Console.Error.WriteLine("The memory benchmark needs a display: run it under xvfb-run");
            return 2;
        }
        int rounds = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : DefaultRounds;
        string? pictures = args.Length > 2 ? args[2] : null;
        string? game = GamePath();
        if (game == null) return 2;
        using var folder = new TempFolder();
        string scene = folder.File("scene.bin");
        MemoryContent.Capture(Frames).Write(scene);

        var bare = new List<(long Resident, long Peak)>();
        var ours = new List<(long Resident, long Peak)>();
        for (int round = 1; round <= rounds; round++)
        {
            bare.Add(Bare(scene, null));
            ours.Add(Game(game, null));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round}: raylib {Mb(bare[^1].Resident)} MB (peak {Mb(bare[^1].Peak)}), game {Mb(ours[^1].Resident)} MB (peak {Mb(ours[^1].Peak)}), {ours[^1].Resident / (double)bare[^1].Resident:F2}x"));
        }
        long bareRss = Median(bare.Select(b => b.Resident)), gameRss = Median(ours.Select(g => g.Resident));
        long barePeak = Median(bare.Select(b => b.Peak)), gamePeak = Median(ours.Select(g => g.Peak));
        double ratio = Median(Enumerable.Range(0, rounds).Select(i => ours[i].Resident / (double)bare[i].Resident));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"medians after {Frames} frames: raylib {Mb(bareRss)} MB (peak {Mb(barePeak)}), game {Mb(gameRss)} MB (peak {Mb(gamePeak)})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game / raylib resident: {gameRss / (double)bareRss:F2}x (median round {ratio:F2}x), peak {gamePeak / (double)barePeak:F2}x; goal at most {Goal:F1}x"));
        if (pictures != null)
        {
            Directory.CreateDirectory(pictures);
            Bare(scene, Path.Combine(pictures, "memory-bare.png"));
            Game(game, Path.Combine(pictures, "memory-game.png"));
        }
        return 0;
    }

    /// <summary>The bare side in this process: prints its resident and peak bytes after the frames.</summary>
    public static int RunBare(string scene, string? picture)
    {
        (long resident, long peak) = MemoryBareProgram.Run(scene, Frames, picture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultMark} {resident} {peak}"));
        return 0;
    }

    // The game built beside this benchmark, in the same configuration.
    private static string? GamePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = output.Parent?.Name ?? "Release";
        string path = Path.Combine(RepoPaths.Root, "src", "App", "bin", configuration, output.Name, "Vellmark.dll");
        if (File.Exists(path)) return path;
        Console.Error.WriteLine($"The game is not built at {path}: dotnet build src/App -c {configuration}");
        return null;
    }

    private static (long Resident, long Peak) Bare(string scene, string? picture)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (string arg in new[] { typeof(MemoryBenchmark).Assembly.Location, BareCommand, scene }) start.ArgumentList.Add(arg);
        if (picture != null) start.ArgumentList.Add(picture);
        string output = RunChild(start, "raylib");
        if (picture != null) Console.Write(output.Split('\n')[0] + '\n');
        string line = output.Split('\n').LastOrDefault(l => l.StartsWith(ResultMark, StringComparison.Ordinal))
            ?? throw new InvalidOperationException("the raylib side gave no result");
        string[] parts = line.Split(' ');
        return (long.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    private static (long Resident, long Peak) Game(string game, string? picture)
    {
        using var data = new TempFolder();
        string stats = data.File("stats.json");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Path.GetDirectoryName(game)! };
        foreach (string arg in new[] { game, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data.File("data"), "--stats", stats }) start.ArgumentList.Add(arg);
        if (picture != null)
        {
            start.ArgumentList.Add("--screenshot");
            start.ArgumentList.Add(picture);
        }
        RunChild(start, "game");
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(stats));
        return (json.RootElement.GetProperty("residentBytes").GetInt64(), json.RootElement.GetProperty("peakResidentBytes").GetInt64());
    }

    private static string RunChild(ProcessStartInfo start, string side)
    {
        using Process process = Process.Start(start)!;
        // The game logs to the error stream: read it alongside so neither pipe fills.
        Task<string> errors = start.RedirectStandardError ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        errors.Wait();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the {side} side stopped with exit code {process.ExitCode}");
        return output;
    }

    private static T Median<T>(IEnumerable<T> values)
    {
        T[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture);
}
