using BenchmarkDotNet.Attributes;

namespace Vellmark.Benchmarks;

/// <summary>
/// One frame of the whole game with a full board of 40 cars, headless, with the main screen over it
/// and without (the board alone). The cleanup also steps <see cref="MeasuredFrames"/> frames and
/// prints their median, mean and 99th-percentile times, the bytes allocated per frame (mean and most
/// in one frame), the settled heap before and after, and whether the board kept its 40 cars and the
/// run was not lost.
/// </summary>
[MemoryDiagnoser]
public class GameBoardBenchmark
{
    public const string Command = "board";

    /// <summary>Ten seconds of play: the settled pile holds, and none of its cars reaches the lose lines yet.</summary>
    public const int MeasuredFrames = 600;

    private GameBoard _board = null!;

    [Params(true, false)]
    public bool MainScreen { get; set; }

    /// <summary>
    /// <c>dotnet run -c Release --project bench/Benchmarks -- board</c>: the cleanup's figures alone, with
    /// the main screen and without, after a board that warms the process up (the first one pays for the JIT).
    /// </summary>
    public static int Print()
    {
        using (var warmUp = new GameBoard(mainScreen: false)) warmUp.Measure(MeasuredFrames);
        foreach (bool mainScreen in new[] { true, false })
        {
            using var board = new GameBoard(mainScreen);
            Console.WriteLine((mainScreen ? "GameBoard with the main screen: " : "GameBoard alone: ") + board.Measure(MeasuredFrames));
        }
        Console.WriteLine("goal: 0 bytes per frame (mean)");
        return 0;
    }

    [GlobalSetup]
    public void Setup() => _board = new GameBoard(MainScreen);

    [Benchmark]
    public void Frame() => _board.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine((MainScreen ? "// GameBoard with the main screen: " : "// GameBoard alone: ") + _board.Measure(MeasuredFrames));
        _board.Dispose();
    }
}
