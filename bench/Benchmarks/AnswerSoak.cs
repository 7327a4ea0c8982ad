using System.Globalization;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Benchmarks;

/// <summary>
/// The whole game headless, fed a long stream of fuzzed SDK answers with its log file on (debug lines
/// included), then ended through the quit path: prints the heap after a full collection at each tenth
/// of the stream, the log's size and whether the saves were written. `-- answers [COUNT]`.
/// </summary>
public static class AnswerSoak
{
    public const string Command = "answers";

    private const int AnswersPerFrame = 20;

    public static int Run(string[] args)
    {
        int total = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000;
        Log.ConsoleLevel = LogLevel.Error;
        using var data = new TempFolder();
        string logPath = data.File("vellmark.log");
        using var logFile = new LogFileScope(logPath, LogLevel.Debug);
        using var game = new GameHarness(data.Path);
        game.RunFrames(120);
        var feeder = new Feeder(game.Scene, total);
        feeder.Heap[0] = GC.GetTotalMemory(forceFullCollection: true);
        game.Scene.AddSystem(feeder);
        var errors = 0;
        game.Scene.ExceptionThrown += (_, _) => errors++;

        int code = new HeadlessHost().Run(game.Scene, new HostOptions());
        game.Sdk.Save();

        long heap100k = feeder.Heap.GetValueOrDefault(total / 10), heapEnd = feeder.Heap.GetValueOrDefault(total);
        foreach ((int answers, long bytes) in feeder.Heap) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"answers {answers,9}: heap {bytes / 1024.0 / 1024.0,8:F2} MB"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"heap growth from answer {total / 10} to {total}: {(heapEnd - heap100k) / 1024.0 / 1024.0:F2} MB"));
        long logBytes = File.Exists(logPath) ? new FileInfo(logPath).Length : 0, oldBytes = File.Exists(logPath + ".1") ? new FileInfo(logPath + ".1").Length : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"log {logBytes} bytes, older copy {oldBytes} bytes (cap {Log.DefaultMaxFileBytes})"));
        bool saved = File.Exists(Path.Combine(data.Path, SdkStateStore.FileName)) && File.Exists(Path.Combine(data.Path, UserStorage.LOCAL_SAVE_DATA_FILE + ".json"))
            && File.Exists(Path.Combine(data.Path, "Default.json"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"exit code {code}, quit path run {game.Scene.QuitRequested}, saves written {saved}, exceptions {errors}"));
        return code == 0 && saved && errors == 0 ? 0 : 1;
    }

    /// <summary>Sends the answers a frame at a time and asks for the quit once all are in.</summary>
    private sealed class Feeder(Scene scene, int total) : IFramePhase
    {
        private readonly Random _random = new(20240601);
        private int _sent;

        public SortedDictionary<int, long> Heap { get; } = [];

        public void FrameUpdate(float deltaTime, float unscaledDeltaTime)
        {
            for (int i = 0; i < AnswersPerFrame && _sent < total; i++)
            {
                scene.Interop.SendMessage(MainScene.SDK_CALLBACK, "callback", SdkAnswerFuzzer.Message(_random));
                _sent++;
                if (_sent % (total / 10) == 0) Heap[_sent] = GC.GetTotalMemory(forceFullCollection: true);
            }
            if (_sent >= total && scene.Interop.PendingMessages == 0) scene.RequestQuit();
        }
    }
}
