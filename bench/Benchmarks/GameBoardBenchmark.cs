using BenchmarkDotNet.Attributes;

namespace Vellmark.Benchmarks;

/// <summary>
/// One frame of the whole game with a full board of 40 cars, headless. The cleanup also steps 3,000
/// frames and prints their median and 99th-percentile times, the bytes allocated per frame and the
/// settled heap before and after.
/// </summary>
[MemoryDiagnoser]
public class GameBoardBenchmark
{
    private GameBoard _board = null!;

    [GlobalSetup]
    public void Setup() => _board = new GameBoard();

    [Benchmark]
    public void Frame() => _board.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// GameBoard: " + _board.Measure(3000));
        _board.Dispose();
    }
}
