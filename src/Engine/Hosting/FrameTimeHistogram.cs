namespace Vellmark.Engine.Hosting;

/// <summary>
/// Frame times in fixed memory: counts in buckets that grow by <see cref="Step"/> from
/// <see cref="SmallestMs"/>, so a percentile is read within half a percent however long the run.
/// </summary>
internal sealed class FrameTimeHistogram
{
    public const double SmallestMs = 0.0001;
    public const double Step = 1.01;

    // Up to a little over 10 minutes per frame; longer frames count in the last bucket.
    private const int Buckets = 2800;

    private static readonly double LogStep = Math.Log(Step);

    private readonly long[] _counts = new long[Buckets];

    public long Count { get; private set; }

    public void Add(double ms)
    {
        int i = ms <= SmallestMs || double.IsNaN(ms) ? 0 : (int)Math.Min(Buckets - 1, Math.Log(ms / SmallestMs) / LogStep + 1);
        _counts[i]++;
        Count++;
    }

    /// <summary>The frame time below which p percent of the frames lie: the middle of its bucket.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = (long)Math.Clamp(Math.Ceiling(p / 100.0 * Count), 1, Count);
        long seen = 0;
        for (int i = 0; i < Buckets; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return i == 0 ? SmallestMs : SmallestMs * Math.Pow(Step, i - 0.5);
        }
        return SmallestMs * Math.Pow(Step, Buckets - 1);
    }
}
