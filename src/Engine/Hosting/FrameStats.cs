using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Hosting;

/// <summary>
/// Frame times and bytes allocated per frame of a run, summarised as JSON at exit, in fixed memory
/// however long the run: the times as a histogram, the bytes of the last <see cref="RecentFrames"/> frames.
/// </summary>
public sealed class FrameStats
{
    /// <summary>How many of the last frames the steady-state bytes per frame are taken from, at most.</summary>
    public const int RecentFrames = 4096;

    private readonly FrameTimeHistogram _frameMs = new();
    private readonly long[] _bytes = new long[RecentFrames];
    private long _startBytes;
    private long _startTicks;

    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame() =>
        Record(Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - _startBytes);

    internal void Record(double frameMs, long bytes)
    {
        _bytes[Frames % RecentFrames] = bytes;
        _frameMs.Add(frameMs);
        Frames++;
    }

    public int Frames { get; private set; }

    /// <summary>The frame time below which p percent of the frames lie, within half a percent.</summary>
    public double Percentile(double p) => _frameMs.Percentile(p);

    /// <summary>Median bytes allocated per frame over the second half of the run (the steady state), or its last <see cref="RecentFrames"/> frames.</summary>
    public long SteadyBytesPerFrame()
    {
        if (Frames == 0) return 0;
        int tail = Math.Min(Frames - Frames / 2, RecentFrames);
        var last = new long[tail];
        for (int i = 0; i < tail; i++) last[i] = _bytes[(Frames - 1 - i) % RecentFrames];
        Array.Sort(last);
        return last[tail / 2];
    }

    /// <summary>Mean and most bytes allocated in one frame over the same frames as <see cref="SteadyBytesPerFrame"/>.</summary>
    public (double Mean, long Max) SteadyBytesMeanAndMax()
    {
        if (Frames == 0) return (0, 0);
        int tail = Math.Min(Frames - Frames / 2, RecentFrames);
        long total = 0, max = 0;
        for (int i = 0; i < tail; i++)
        {
            long b = _bytes[(Frames - 1 - i) % RecentFrames];
            total += b;
            max = Math.Max(max, b);
        }
        return ((double)total / tail, max);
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
        if (ResidentMemory.Read() is var (resident, peak))
        {
            summary["residentBytes"] = resident;
            summary["peakResidentBytes"] = peak;
        }
        // What of it the managed heap holds: live after the last collection, and committed.
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        summary["managedHeapBytes"] = gc.HeapSizeBytes;
        summary["managedCommittedBytes"] = gc.TotalCommittedBytes;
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
