/*
 * Checks that frame statistics stay fixed in memory however long a run lasts, yet still give close
 * percentiles and a steady allocation figure. Each test records made-up frame times and byte
 * counts, then reads the totals back.
 */
using Vellmark.Engine.Hosting;

namespace Vellmark.Engine.Tests.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void AMillionFrames_AreCountedInFixedMemory()
    {
        var stats = new FrameStats();
        // Lets one-time allocations happen before the measurement starts.
        for (int i = 0; i < 1000; i++) stats.Record(16.7, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1_000_000; i++) stats.Record(16.7, 0);
        long grown = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1_001_000, stats.Frames);
        Assert.Equal(0, grown);
    }

    [Fact]
    public void Percentiles_AreWithinHalfAPercent_AndTheSteadyBytesAreTheLaterFramesMedian()
    {
        var stats = new FrameStats();
        // 1 … 1000 ms, shuffled; the first half of the run allocates, the second half little.
        int[] order = [.. Enumerable.Range(1, 1000).OrderBy(i => (i * 7919) % 1000)];
        // The later 500 frames cycle through 0, 1 and 2 bytes, so their median is 1; the early
        // 10,000s would spoil a mean over the run.
        for (int i = 0; i < order.Length; i++) stats.Record(order[i], i < 500 ? 10_000 : i % 3);

        Assert.InRange(stats.Percentile(50), 500 * 0.995, 500 * 1.005);
        Assert.InRange(stats.Percentile(90), 900 * 0.995, 900 * 1.005);
        Assert.InRange(stats.Percentile(99), 990 * 0.995, 990 * 1.005);
        Assert.Equal(1, stats.SteadyBytesPerFrame());
    }

    [Fact]
    public void ALongRun_TakesTheSteadyBytesFromItsLastFrames()
    {
        var stats = new FrameStats();
        // The first two thirds record 64 bytes and the last RecentFrames record 0, so one old
        // frame too many could not be told by value, but a median over the whole run would give
        // 64.
        for (int i = 0; i < 3 * FrameStats.RecentFrames; i++) stats.Record(1, i < 2 * FrameStats.RecentFrames ? 64 : 0);

        Assert.Equal(0, stats.SteadyBytesPerFrame());
        // With no frames recorded the answer is 0, not an exception.
        Assert.Equal(0, new FrameStats().SteadyBytesPerFrame());
    }
}
