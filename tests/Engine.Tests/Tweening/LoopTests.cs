/*
 * Checks what SetLoops does to a tween's value and completion for the Restart, Yoyo and
 * Incremental types. Times given to TweenWorld are absolute, so the tests jump to a moment and
 * read the value the callback last received. A count of -1 loops until killed, and other counts
 * below 1 are refused.
 */
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class LoopTests
{
    // A linear 0 -> 10 tween of 1 s per cycle, sampled at the given times.
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 0.5f, 1.25f, 2.75f, 3.5f }, new[] { 5f, 2.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 0.5f, 1.25f, 2.75f, 3.5f }, new[] { 5f, 7.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.5f, 1.25f, 2.5f }, new[] { 5f, 7.5f, 0f })]
    [InlineData(LoopType.Incremental, 3, new[] { 0.5f, 1.25f, 2.75f, 3.5f }, new[] { 5f, 12.5f, 27.5f, 30f })]
    [InlineData(LoopType.Restart, -1, new[] { 0.5f, 7.25f, 100.5f }, new[] { 5f, 2.5f, 5f })]
    [InlineData(LoopType.Yoyo, -1, new[] { 0.5f, 7.25f, 100.5f }, new[] { 5f, 7.5f, 5f })]
    [InlineData(LoopType.Incremental, -1, new[] { 0.5f, 7.25f }, new[] { 5f, 72.5f })]
    public void Loops_ReadTheExpectedValues(LoopType type, int loops, float[] times, float[] expected)
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type);
        // At 2.75 s the third cycle is three quarters done: Restart and Yoyo both read 7.5, since
        // Yoyo's odd cycles run forwards, and Incremental adds two finished cycles for 27.5. Past
        // the end the last value holds, which is 0 for a Yoyo of two.
        for (int i = 0; i < times.Length; i++)
        {
            world.At(times[i]);
            Assert.Equal(expected[i], value, 3);
        }
    }

    [Fact]
    public void FiniteLoops_CompleteOnce_AfterTheLastCycle()
    {
        var world = new TweenWorld();
        int completions = 0;
        Tween.Value(0f, 1f, 0.5f, _ => { }).SetLoops(3, LoopType.Yoyo).OnComplete(() => completions++);
        // Three cycles of 0.5 s end at 1.5 s, so 1.4 s is just short of completion.
        world.RunTo(1.4f, 0.1f);
        Assert.Equal(0, completions);
        world.RunTo(3f, 0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessLoop_NeverCompletes_UntilKilled()
    {
        var world = new TweenWorld();
        bool completed = false;
        float value = 0f;
        Tweener tween = Tween.Value(0f, 1f, 0.2f, v => value = v).SetLoops(-1).OnComplete(() => completed = true);
        world.RunTo(10f, 0.1f);
        Assert.False(completed);
        Assert.True(tween.IsActive);
        tween.Kill();
        float held = value;
        world.RunTo(11f, 0.05f);
        Assert.Equal(held, value);
        Assert.False(completed);
    }

    [Fact]
    public void EndlessLoop_AfterHoursOfPlay_StillAdvancesByTheFrameTime()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(-1);
        // Ten hours in one update. Near 36,000 a float moves in steps of 1/256 s, so adding 1/60 s
        // to such a total would advance 0.015625 and six frames would read 0.09375 instead of 0.1.
        world.Update(36_000f);
        for (int i = 0; i < 6; i++) world.Update(1f / 60f);
        Assert.Equal(0.1f, value, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void SetLoops_WithABadCount_IsRefused(int loops)
    {
        // The result is discarded because the static Tween calls take no world argument.
        _ = new TweenWorld();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Value(0f, 1f, 1f, _ => { }).SetLoops(loops));
    }
}
