/*
 * Steps DelayTimer by hand through the shared FrameUpdateManager, so each test picks the exact
 * number and length of its frames. Timers register in the UPDATE list, which outlives a test, so
 * the constructor resets the singletons first. The tests pin down when a timer fires, how start,
 * stop and restart change its registration, and what happens when one timer acts on another during
 * the same run.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class DelayTimerTests
{
    public DelayTimerTests() => GameSingletons.Reset();

    private static void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) FrameUpdateManager.Instance.runUpdate(dt, dt);
    }

    [Fact]
    public void Timer_FiresOnTheFirstFrameReachingTheDelay()
    {
        int fired = 0;
        var timer = new DelayTimer(0.1f, () => fired++);
        timer.start();
        Frames(9, 0.01f);
        Assert.Equal(0, fired);
        // Nine frames make about 0.09 s. Two more are run, not one, because ten float additions of
        // 0.01 can end just below 0.1.
        Frames(2, 0.01f);
        Assert.Equal(1, fired);
        Assert.False(timer.IsPlaying);
        Assert.True(timer.HasStarted);
        Frames(20, 0.01f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ZeroDelay_FiresOnTheFirstFrameAfterStart()
    {
        int fired = 0;
        new DelayTimer(0, () => fired++).start();
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void RestartFromOwnCallback_WaitsAFullDelayAgain()
    {
        var fireFrames = new List<int>();
        int frame = 0;
        DelayTimer? timer = null;
        timer = new DelayTimer(0.25f, () =>
        {
            fireFrames.Add(frame);
            if (fireFrames.Count < 3) timer!.start();
        });
        timer.start();
        // 0.0625 is exact in binary, so four frames make exactly 0.25 with no rounding. The
        // callback reads the loop's own counter, and its third call does not restart, so nothing
        // follows frame 12.
        for (frame = 1; frame <= 40; frame++) Frames(1, 0.0625f);
        Assert.Equal([4, 8, 12], fireFrames);
    }

    [Fact]
    public void Restart_KeepsOrChangesTheDelay_AndStartLeavesOneRegistration()
    {
        var timer = new DelayTimer(1f, () => { });
        // A negative argument keeps the current delay.
        timer.restart(-1);
        Assert.Equal(1f, timer.DelayTime);
        timer.restart(2);
        Assert.Equal(2f, timer.DelayTime);
        timer.start();
        timer.start();
        Assert.Equal(1, FrameUpdateManager.Instance.dict[FrameUpdateType.UPDATE].count);
        timer.stop();
        Assert.Equal(0, FrameUpdateManager.Instance.dict[FrameUpdateType.UPDATE].count);
    }

    [Fact]
    public void TimerStoppedAfterTheListWasCleared_LeavesTheNewRegistrationWithItsIdAlone()
    {
        var timer = new DelayTimer(1f, () => { });
        timer.start();
        FrameUpdateList list = FrameUpdateManager.Instance.dict[FrameUpdateType.UPDATE];
        // The clear drops the registration without telling the timer, which still holds its
        // removal. The function added next gets the same id, so a stop that went by id alone would
        // remove it and leave ran at 0.
        list.clear();
        int ran = 0;
        list.add((_, _) => ran++);
        timer.stop();
        Frames(1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void TimerStoppedEarlierInTheSameRun_DoesNotFire()
    {
        int fired = 0;
        var victim = new DelayTimer(0.01f, () => fired++);
        var stopper = new DelayTimer(0.01f, victim.stop);
        // Registration order is run order: the stopper must start first to act before the victim,
        // as both are due in this 0.02 s frame.
        stopper.start();
        victim.start();
        Frames(1, 0.02f);
        Assert.Equal(0, fired);
        Assert.False(victim.IsPlaying);
    }

    [Fact]
    public void TimerRestartedEarlierInTheSameRun_CountsFromTheNextRun()
    {
        var seen = new List<float>();
        var victim = new DelayTimer(1f, null, o => seen.Add((float)o!));
        var restarter = new DelayTimer(0.01f, victim.start);
        restarter.start();
        victim.start();
        Frames(1, 0.02f);
        // The restart dropped the victim's place in this run's snapshot: its new registration first runs on the next frame.
        Assert.Empty(seen);
        Frames(1, 0.02f);
        Assert.Equal([0f], seen);
    }

    [Fact]
    public void Restarts_AllocateNothing()
    {
        int fired = 0;
        DelayTimer? timer = null;
        timer = new DelayTimer(0.02f, () =>
        {
            fired++;
            timer!.start();
        });
        timer.start();
        // Warm-up frames keep one-time allocations out of the measured part.
        Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        timer.restart(0.05f);
        timer.stop();
        timer.start();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A 0.02 s delay takes two frames of 1/60 s, so the 210 frames fire about 105 times.
        Assert.True(fired > 100, $"fired {fired} times");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void UpdateCallback_SeesElapsedBeforeThisFrame()
    {
        var seen = new List<float>();
        new DelayTimer(0.03f, null, o => seen.Add((float)o!)).start();
        Frames(3, 0.01f);
        Assert.Equal(3, seen.Count);
        Assert.Equal(0f, seen[0]);
        // The three frames pass 0, 0.01 and 0.02: the time is added after the callback.
        Assert.Equal(0.02f, seen[2], 5);
    }

    [Fact]
    public void OneSecondAtSixtyFps_FiresOnFrame60Or61()
    {
        int frame = 0, firedAt = -1;
        new DelayTimer(1f, () => firedAt = frame).start();
        for (frame = 1; frame <= 70 && firedAt < 0; frame++) Frames(1);
        // Sixty float additions of 1/60 may fall just short of 1, which moves the firing to frame
        // 61.
        Assert.InRange(firedAt, 60, 61);
    }
}
