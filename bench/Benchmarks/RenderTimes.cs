using System.Diagnostics;
using System.Globalization;

namespace Vellmark.Benchmarks;

/// <summary>Frame times of one benchmark run: frames per second over the run and percentiles.</summary>
public sealed class RenderTimes
{
    private readonly List<double> _frameMs = [];
    private long _runStart;
    private long _frameStart;
    private double _totalSeconds;

    public void BeginRun() => _runStart = Stopwatch.GetTimestamp();

    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    public void EndFrame() => _frameMs.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);

    public void EndRun() => _totalSeconds = Stopwatch.GetElapsedTime(_runStart).TotalSeconds;

    public int Frames => _frameMs.Count;

    public double FramesPerSecond => _totalSeconds > 0 ? Frames / _totalSeconds : 0;

    public double MeanMs => Frames > 0 ? _frameMs.Average() : 0;

    public double Percentile(double p)
    {
        if (Frames == 0) return 0;
        double[] sorted = [.. _frameMs];
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public string Summary(string name) => string.Create(CultureInfo.InvariantCulture,
        $"{name,-8} {Frames,6} frames  {FramesPerSecond,8:F1} fps  mean {MeanMs,7:F3} ms  p50 {Percentile(50),7:F3} ms  p99 {Percentile(99),7:F3} ms");
}
