using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

[Collection(GameSingletons.Name)]
public class DeterminismTests
{
    /// <summary>A fresh start on seed 7, four launches, and every car where the run left it.</summary>
    private static List<(string, Vector3, Quaternion)> PlayScriptedRun()
    {
        using var world = new PlayWorld(seed: 7);
        foreach (float x in new[] { -1.2f, 0.4f, 1.3f, -0.3f })
        {
            world.UntilLaunchable();
            world.Launch(x);
            world.RunSeconds(1.5f);
        }
        world.RunSeconds(2);
        return [.. world.Board.Children.Select(t => (t.GameObject.Name, t.Position, t.Rotation))];
    }

    [Fact]
    public void ScriptedRun_RepeatsExactly()
    {
        List<(string, Vector3, Quaternion)> first = PlayScriptedRun(), second = PlayScriptedRun();
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The app run headless twice, each in a process of its own, on one seed and one script of launches:
    /// the boards it saves at the end are the same to the last bit of every position and rotation.
    /// </summary>
    [Fact]
    public void ScriptedRun_InTwoProcesses_SavesTheSameBoard()
    {
        using var folder = new TempFolder();
        string script = Path.Combine(folder.Path, "launches.jsonl");
        File.WriteAllText(script, LaunchScript(seed: 11, untilFrame: 1700));
        string first = RunApp(folder, "first", script), second = RunApp(folder, "second", script);
        Assert.Contains("carNumber", first);
        Assert.Equal(first, second);
    }

    /// <summary>Drags from the waiting hero car to a random lane and lets go, every 50 to 90 frames.</summary>
    private static string LaunchScript(int seed, int untilFrame)
    {
        var random = new Random(seed);
        var text = new StringBuilder();
        void Line(int frame, string phase, int x) =>
            text.Append(CultureInfo.InvariantCulture, $"{{\"frame\":{frame},\"phase\":\"{phase}\",\"x\":{x},\"y\":820}}\n");
        for (int frame = 200; frame < untilFrame; frame += random.Next(50, 91))
        {
            int x = random.Next(120, 421);
            Line(frame, "began", 270);
            Line(frame + 2, "moved", (270 + x) / 2);
            Line(frame + 4, "moved", x);
            Line(frame + 5, "ended", x);
        }
        return text.ToString();
    }

    /// <summary>The board the app saved after a headless run of 1800 frames, as the saved text.</summary>
    private static string RunApp(TempFolder folder, string name, string script)
    {
        string data = Path.Combine(folder.Path, name);
        Directory.CreateDirectory(data);
        string app = Path.Combine(AppFolder(), "Vellmark.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { app, "--headless", "--frames", "1800", "--seed", "7", "--input", script, "--data-dir", data }) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the app did not end within two minutes");
        }
        Assert.True(process.ExitCode == 0, $"the app exited {process.ExitCode}: {errors.Result}{output.Result}");
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, UIAssetsManager.DEFAULT_CACHE_KEY + ".json")));
        return saved.RootElement.GetProperty(UserStorage.keyEnemies).GetRawText();
    }

    /// <summary>The app's output folder of the configuration the tests were built in.</summary>
    private static string AppFolder()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        string folder = Path.Combine(RepoPaths.Root, "src", "App", "bin", configuration, "net10.0");
        if (!File.Exists(Path.Combine(folder, "Vellmark.dll"))) throw new InvalidOperationException($"The app is not built in {folder}");
        return folder;
    }
}
