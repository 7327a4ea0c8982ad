/*
 * Checks how FpsManager thins out updates: it gathers frame time until the target interval is
 * reached, then runs its functions with the gathered time.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

public sealed class FpsManagerTests
{
    private static (List<float> runs, FpsManager fps) Divider(float? targetFps)
    {
        // The constructor is not public, so reflection makes a separate instance per test and no
        // singleton reset is needed.
        var fps = (FpsManager)Activator.CreateInstance(typeof(FpsManager), nonPublic: true)!;
        if (targetFps != null) fps.setTargetFps(targetFps.Value);
        var runs = new List<float>();
        fps.registerFunc((dt, _) => runs.Add(dt));
        return (runs, fps);
    }

    [Fact]
    public void AtTwentyPerSecond_SixtyUpdatesRunTheFunctionsTwentyTimes_WithTheTimeGathered()
    {
        (List<float> runs, FpsManager fps) = Divider(20);
        for (int i = 0; i < 60; i++) fps.update(1f / 60, 1f / 60);
        // One second at 20 per second is 20 runs of three updates, 0.05 s each. Rounding can delay
        // a run to a fourth update, about 0.067 s.
        Assert.InRange(runs.Count, 19, 20);
        Assert.All(runs, dt => Assert.InRange(dt, 0.049f, 0.068f));
        Assert.Equal(runs.Count, fps.frameLine);
    }

    [Fact]
    public void WithoutATargetRate_EveryUpdateRuns_AndKeepsRunning()
    {
        (List<float> runs, FpsManager fps) = Divider(null);
        for (int i = 0; i < 5; i++) fps.update(0.1f, 0.1f);
        Assert.Equal(5, runs.Count);
        Assert.Equal(0f, fps.rdt);
    }

    [Fact]
    public void ANegativeRate_IsIgnored()
    {
        (_, FpsManager fps) = Divider(30);
        fps.setTargetFps(-1);
        Assert.Equal(30f, fps.targetFps);
        Assert.Equal(1f / 30, fps.targetDeltaTime, 1e-6f);
    }
}
