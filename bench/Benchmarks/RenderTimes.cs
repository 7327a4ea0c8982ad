using System.Diagnostics;
using System.Globalization;

namespace Vellmark.Benchmarks;

/// <summary>Frame periods of one benchmark run (start of a frame to the start of the next): frames per second and percentiles.</summary>
public sealed class RenderTimes
{
    private readonly List<double> _frameMs = [];
    private long _last;

    /// <summary>Marks the start of a frame; from the second mark on, the time since the last one is a frame.</summary>
    public void Mark(bool record)
    {
        long now = Stopwatch.GetTimestamp();
        if (record && _last != 0) _frameMs.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
    }

    public int Frames => _frameMs.Count;

    public double MeanMs => Frames > 0 ? _frameMs.Average() : 0;

    public double FramesPerSecond => MeanMs > 0 ? 1000.0 / MeanMs : 0;

    public double Percentile(double p)
    {
        if (Frames == 0) return 0;
        double[] sorted = [.. _frameMs];
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public string Summary(string name) => string.Create(CultureInfo.InvariantCulture,
        $"{name,-7} {Frames,5} frames {FramesPerSecond,8:F1} fps   mean {MeanMs,7:F3} ms   p50 {Percentile(50),7:F3} ms   p99 {Percentile(99),7:F3} ms");
}
