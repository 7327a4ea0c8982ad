using BenchmarkDotNet.Attributes;

namespace Vellmark.Benchmarks;

/// <summary>
/// One frame of the whole game with a full board of 40 cars, headless, with the main screen over it
/// and without. The cleanup also steps 3,000 frames and prints their median and 99th-percentile
/// times, the bytes allocated per frame and the settled heap before and after.
/// </summary>
[MemoryDiagnoser]
public class GameBoardBenchmark
{
    private GameBoard _board = null!;

    [Params(true, false)]
    public bool MainScreen { get; set; }

    [GlobalSetup]
    public void Setup() => _board = new GameBoard(MainScreen);

    [Benchmark]
    public void Frame() => _board.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine((MainScreen ? "// GameBoard with the main screen: " : "// GameBoard alone: ") + _board.Measure(3000));
        _board.Dispose();
    }
}
