using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Hosting;

/// <summary>Frame times and bytes allocated per frame of a run, summarised as JSON at exit.</summary>
public sealed class FrameStats
{
    private readonly List<double> _frameMs = [];
    private readonly List<long> _bytes = [];
    private long _startBytes;
    private long _startTicks;

    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        _frameMs.Add(Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - _startBytes);
    }

    public int Frames => _frameMs.Count;

    public double Percentile(double p)
    {
        if (_frameMs.Count == 0) return 0;
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    /// <summary>Median bytes allocated per frame over the second half of the run (the steady state).</summary>
    public long SteadyBytesPerFrame()
    {
        if (_bytes.Count == 0) return 0;
        var tail = _bytes.Skip(_bytes.Count / 2).ToArray();
        Array.Sort(tail);
        return tail[tail.Length / 2];
    }

    /// <summary>Mean and most bytes allocated in one frame over the second half of the run.</summary>
    public (double Mean, long Max) SteadyBytesMeanAndMax()
    {
        if (_bytes.Count == 0) return (0, 0);
        long total = 0, max = 0;
        for (int i = _bytes.Count / 2; i < _bytes.Count; i++)
        {
            total += _bytes[i];
            max = Math.Max(max, _bytes[i]);
        }
        return ((double)total / (_bytes.Count - _bytes.Count / 2), max);
    }

    public void Write(string path, Scene scene)
    {
        int live = 0;
        foreach (GameObject root in scene.Roots) live += CountTree(root.Transform);
        var summary = new Dictionary<string, object>
        {
            ["frames"] = Frames,
            ["frameMsP50"] = Math.Round(Percentile(50), 4),
            ["frameMsP90"] = Math.Round(Percentile(90), 4),
            ["frameMsP99"] = Math.Round(Percentile(99), 4),
            ["bytesPerFrameSteady"] = SteadyBytesPerFrame(),
            ["bytesPerFrameSteadyMean"] = Math.Round(SteadyBytesMeanAndMax().Mean, 1),
            ["bytesPerFrameSteadyMax"] = SteadyBytesMeanAndMax().Max,
            ["liveObjects"] = live,
        };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, JsonSerializer.Serialize(summary, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Stats file {0} cannot be written: {1}", path, e.Message);
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Stats: {Frames} frames, p50 {Percentile(50):F3} ms, p99 {Percentile(99):F3} ms"));
    }

    private static int CountTree(Transform t)
    {
        int n = 1;
        foreach (Transform c in t.Children) n += CountTree(c);
        return n;
    }
}
