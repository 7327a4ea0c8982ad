/*
 * Checks how a Sequence places tweens, intervals, callbacks and other sequences on one timeline
 * and plays them. Append adds at the end, Join starts with the step added last, and Insert takes a
 * time of its own; the ease and loops then apply to that timeline as a whole. TweenWorld moves the
 * clock, by At to jump to an absolute time or by RunTo in small steps. The later tests cover
 * kills, growth while playing, and the nestings that are refused.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Lies outside the values the tweens write, so a slot still holding it shows that its tween
    /// has not applied anything, not even its start value.
    /// </summary>
    private const float NotStarted = -1f;

    [Fact]
    public void AppendJoinInsert_PlaceStepsOnTheTimeline()
    {
        var world = new TweenWorld();
        float[] v = [NotStarted, NotStarted, NotStarted, NotStarted];
        // The steps cover 0 to 1, 0 to 0.5, 1 to 2 and 0.25 to 0.75 s. At 0.5 s the inserted one
        // is therefore halfway and the third has not begun.
        Sequence seq = Tween.Sequence()
            .Append(Linear(0, v, 1f))
            .Join(Linear(1, v, 0.5f))
            .Append(Linear(2, v, 1f))
            .Insert(0.25f, Linear(3, v, 0.5f));
        Assert.Equal(2f, seq.Duration);

        world.At(0.5f);
        Assert.Equal([0.5f, 1f, NotStarted, 0.5f], v);
        world.At(1.5f);
        Assert.Equal([1f, 1f, 0.5f, 1f], v);
    }

    [Fact]
    public void JoinAfterAnInterval_StartsWithThePause()
    {
        var world = new TweenWorld();
        float[] v = [NotStarted];
        // Join lines up with the start of the last interval, at 1 s, not with its end. The tween
        // then runs from 1 to 2 s and outlasts the pause, which sets the duration.
        Sequence seq = Tween.Sequence().AppendInterval(1f).AppendInterval(0.5f).Join(Linear(0, v, 1f));
        Assert.Equal(2f, seq.Duration);
        world.At(1.25f);
        Assert.Equal(0.25f, v[0], 4);
    }

    [Theory]
    [InlineData(null, 5f)]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.Unset, 7.5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    public void SequenceEase_ReTimesTheWholeSequence_AndIsLinearWhenUnset(Ease? ease, float expectedAtOneSecond)
    {
        var world = new TweenWorld();
        float value = 0f;
        Sequence seq = Tween.Sequence()
            .Append(Tween.Value(0f, 5f, 1f, v => value = v).SetEase(Ease.Linear))
            .Append(Tween.Value(5f, 10f, 1f, v => value = v).SetEase(Ease.Linear));
        // Null leaves SetEase uncalled, and the sequence stays linear. Passing Unset is a choice
        // of its own and reads as out-quad: halfway through 2 s it gives 0.75, so the timeline
        // stands at 1.5 s and the value at 7.5.
        if (ease is Ease e) seq.SetEase(e);
        world.At(1f);
        Assert.Equal(expectedAtOneSecond, value, 4);
        world.At(2f);
        Assert.Equal(10f, value, 4);
    }

    [Fact]
    public void SequenceEase_ReTimesItsCallbacks()
    {
        var world = new TweenWorld();
        float firedAt = -1f;
        Tween.Sequence().AppendInterval(1f).AppendCallback(() => firedAt = world.Now).AppendInterval(1f).SetEase(Ease.OutQuad);
        world.RunTo(2f, 0.01f);
        // Out-quad reaches half of 2 s at 1 - sqrt(0.5) of it.
        Assert.InRange(firedAt, 0.58f, 0.6f);
    }

    [Fact]
    public void DefaultSequenceEase_IsOneSetting_ReadWhenASequenceIsMade()
    {
        var world = new TweenWorld();
        Assert.Equal(Ease.Linear, Tween.Sequence().Ease);
        world.Tweens.DefaultSequenceEase = Ease.OutQuad;
        Assert.Equal(Ease.OutQuad, Tween.Sequence().Ease);
        Assert.Equal(Ease.OutQuad, Tween.Value(0f, 1f, 1f, _ => { }).Ease);
    }

    [Fact]
    public void NestedSequence_PlaysAtItsPlace_WithItsOwnLoops()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        Sequence inner = Tween.Sequence().Pause()
            .Append(t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        bool done = false;
        // The inner sequence lasts 2 s and plays twice, so with the interval the outer one lasts
        // 4.5 s. At 3 s the inner one is 0.5 s into its way back, and x reads 1.5.
        Sequence outer = Tween.Sequence().AppendInterval(0.5f).Append(inner.Play()).AppendCallback(() => done = true);
        Assert.Equal(4.5f, outer.Duration);

        float[] times = [0.5f, 1.5f, 2f, 2.5f, 3f, 4f, 4.4f];
        float[] xs = [0f, 1f, 1.5f, 2f, 1.5f, 0.5f, 0.1f];
        for (int i = 0; i < times.Length; i++)
        {
            world.At(times[i]);
            Assert.Equal(xs[i], t.LocalPosition.X, 3);
        }
        Assert.False(done);
        world.At(4.6f);
        Assert.Equal(0f, t.LocalPosition.X, 4);
        Assert.True(done);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void Callbacks_RunInTimeOrder_WithSmallOrLargeSteps()
    {
        // With the 5 s step everything falls due in one update, so the order has to come from the
        // timeline and not from the frames. At 1 s the tween's own completion runs before the
        // callback appended after it.
        foreach (float step in new[] { 0.05f, 5f })
        {
            var world = new TweenWorld();
            var log = new List<string>();
            Tween.Sequence()
                .InsertCallback(0f, () => log.Add("start"))
                .Append(Tween.Value(0f, 1f, 1f, _ => { }).OnComplete(() => log.Add("tween")))
                .AppendCallback(() => log.Add("after tween"))
                .InsertCallback(0.5f, () => log.Add("middle"))
                .AppendInterval(0.5f)
                .AppendCallback(() => log.Add("end"))
                .OnComplete(() => log.Add("complete"));
            world.RunTo(5f, step);
            Assert.Equal(["start", "middle", "tween", "after tween", "end", "complete"], log);
        }
    }

    [Fact]
    public void Callbacks_RunWhenTheirTimeIsReached()
    {
        var world = new TweenWorld();
        var times = new List<float>();
        Sequence seq = Tween.Sequence()
            .InsertCallback(0f, () => times.Add(world.Now))
            .AppendInterval(1f)
            .AppendCallback(() => times.Add(world.Now))
            .InsertCallback(0.3f, () => times.Add(world.Now));
        world.RunTo(2f, 0.1f);
        Assert.Equal(3, times.Count);
        // A callback at time zero waits for the first update, here 0.1 s, instead of running while
        // the sequence is built.
        Assert.Equal(0.1f, times[0], 4);
        Assert.Equal(0.3f, times[1], 4);
        Assert.Equal(1f, times[2], 4);
        // The callback inserted at 0.3 s lies inside the interval and adds no length.
        Assert.Equal(1f, seq.Duration);
    }

    [Fact]
    public void Kill_FromTheSequencesOwnCallback_StopsItWithoutCompletion()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        // Declared before it is built, because the callback below captures the variable and needs
        // the finished sequence when it runs.
        Sequence seq = null!;
        bool completed = false;
        int hooks = 0;
        seq = Tween.Sequence()
            .Append(t.TweenLocalMoveX(1f, 0.5f))
            .AppendCallback(() => seq.Kill())
            .AppendCallback(() => t.LocalScale = Vector3.Zero)
            .Append(t.TweenLocalMoveY(1f, 0.5f))
            .OnComplete(() => completed = true)
            .OnKillOrDrop(() => hooks++);
        world.RunTo(2f, 0.1f);
        Assert.Empty(world.Errors);
        Assert.Equal(1f, t.LocalPosition.X, 4);
        // The callback that zeroes the scale is due at the same moment as the kill, yet it must
        // not run: a kill takes effect inside the update that is under way.
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(0f, t.LocalPosition.Y);
        Assert.False(completed);
        Assert.Equal(1, hooks);
        Assert.False(seq.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Kill_OfANestedTween_KillsItsRootSequence()
    {
        var world = new TweenWorld();
        Tweener inner = Tween.Value(0f, 1f, 1f, _ => { });
        bool completed = false;
        Sequence seq = Tween.Sequence().Append(inner).OnComplete(() => completed = true);
        world.At(0.5f);
        // A step can't be taken out of a running sequence, so killing one ends the sequence that
        // holds it.
        inner.Kill();
        world.At(2f);
        Assert.False(seq.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void TweenMadeInACallback_FirstMovesOnTheNextUpdate()
    {
        var world = new TweenWorld();
        float value = NotStarted;
        Tween.Sequence().AppendInterval(0.5f).AppendCallback(() => Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear));
        world.At(0.5f);
        // The tween was made during this update and must not move in it. By 0.6 s it has run for
        // 0.1 s and reads 1.
        Assert.Equal(NotStarted, value);
        world.At(0.6f);
        Assert.Equal(1f, value, 4);
    }

    [Fact]
    public void Appends_BeforeTheFirstUpdate_RunOneAfterTheOther_AndLaterAppendsExtendIt()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        Sequence bottom = Tween.Sequence();
        bottom.Append(Tween.Sequence().Pause().Append(t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear)).Play());
        bottom.Append(Tween.Sequence().Pause().Append(t.TweenLocalMoveY(1f, 1f).SetEase(Ease.Linear)).Play());
        world.At(0.5f);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), t.LocalPosition);
        // The sequence is already playing, and the new step goes to its end at 2 s, not to the
        // current time. The total grows to 3 s.
        bottom.Append(t.TweenLocalMoveZ(1f, 1f).SetEase(Ease.Linear));
        world.At(1.5f);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), t.LocalPosition);
        world.At(2.5f);
        Assert.Equal(new Vector3(1f, 1f, 0.5f), t.LocalPosition);
        Assert.True(bottom.IsActive);
        world.At(3f);
        Assert.True(bottom.IsComplete);
    }

    [Fact]
    public void RestartLoop_RewindsEveryStepToItsCapturedStart()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        Tween.Sequence()
            .Append(t.TweenLocalMoveX(5f, 1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalScaleY(2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2);
        world.At(2.5f);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.LocalPosition);
        Assert.Equal(1.5f, t.LocalScale.Y, 4);
        // A quarter second into the second cycle x is 1.25, counted from the 0 the first step
        // captured in the first cycle and not from the 10 where x had ended. The scale is back at
        // 1 although its step has not come round again.
        world.At(3.25f);
        Assert.Equal(1.25f, t.LocalPosition.X, 4);
        Assert.Equal(1f, t.LocalScale.Y, 4);
        world.At(6f);
        Assert.Equal(10f, t.LocalPosition.X, 4);
        Assert.Equal(2f, t.LocalScale.Y, 4);
    }

    /// <summary>
    /// One cycle lasts 2 s and takes the value from 0 to 10. At 2.5 s Yoyo is 0.5 s into its way
    /// back, at timeline 1.5 s, and reads 7.5, while Incremental adds the finished cycle's 10 to
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 2.5f, 3.5f, 4.5f }, new[] { 2.5f, 7.5f, 2.5f, 2.5f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 2.5f, 3.5f, 4.5f }, new[] { 2.5f, 12.5f, 17.5f, 22.5f })]
    public void SequenceLoops_YoyoAndIncremental_ApplyToEveryStep(LoopType type, float[] times, float[] expected)
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 5f, 1f).SetEase(Ease.Linear))
            .Append(Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3, type);
        for (int i = 0; i < times.Length; i++)
        {
            world.At(times[i]);
            Assert.Equal(expected[i], value, 3);
        }
    }

    [Fact]
    public void EndlessRestartSequence_OfTwoFades_ReadsZeroOneZero_UntilKilled()
    {
        var world = new TweenWorld();
        float alpha = 1f;
        Sequence seq = Tween.Sequence().Pause()
            .Append(Tween.To(() => alpha, a => alpha = a, 0f, 1f))
            .Append(Tween.To(() => alpha, a => alpha = a, 1f, 1f))
            .SetLoops(-1, LoopType.Restart)
            .Play();
        // The even seconds fall on the loop's seam, where the end of one cycle and the captured
        // start of the next are both 1, so the reading is the same on either side.
        float[] expected = [0f, 1f, 0f, 1f, 0f];
        for (int i = 0; i < expected.Length; i++)
        {
            world.RunTo(i + 1f, 0.1f);
            Assert.Equal(expected[i], alpha, 3);
        }
        seq.Kill();
        world.RunTo(6.5f, 0.1f);
        Assert.Equal(0f, alpha, 3);
    }

    [Fact]
    public void ZeroDurationStep_AppliesAtItsPlace()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.Sequence().AppendInterval(0.5f).Append(Tween.Value(0f, 3f, 0f, v => value = v)).AppendInterval(0.5f);
        // Just before its place the step has written nothing; on reaching 0.5 s it applies its end
        // value at once.
        world.At(0.4f);
        Assert.Equal(0f, value);
        world.At(0.5f);
        Assert.Equal(3f, value);
    }

    [Fact]
    public void SequenceHoldingAnEndlessLoop_NeverCompletes()
    {
        var world = new TweenWorld();
        float value = 0f;
        bool completed = false;
        Tweener loop = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(-1);
        Sequence seq = Tween.Sequence().AppendInterval(0.5f).Append(loop).OnComplete(() => completed = true);
        // An endless step makes the whole sequence endless. The loop began at 0.5 s, so at 10.75 s
        // it is a quarter into its eleventh cycle.
        Assert.True(float.IsPositiveInfinity(seq.Duration));
        world.At(10.75f);
        Assert.Equal(0.25f, value, 3);
        Assert.False(completed);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void Nesting_ThatCannotWork_IsRefused()
    {
        var world = new TweenWorld();
        Sequence seq = Tween.Sequence();
        Tweener nested = Tween.Value(0f, 1f, 1f, _ => { });
        seq.Append(nested);
        // A tween can have only one parent, since two timelines would both try to drive it.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(nested));
        Assert.Throws<ArgumentException>(() => seq.Append(seq));
        // Once nested, a step's length is part of its parent's layout, so changes that would alter
        // it, such as loops here or an added interval below, are refused.
        Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2));

        Sequence inner = Tween.Sequence();
        Tween.Sequence().Append(inner);
        Assert.Throws<InvalidOperationException>(() => inner.AppendInterval(1f));

        // This tween has been through an update of its own, so it can no longer be given a place
        // on a timeline.
        Tweener running = Tween.Value(0f, 1f, 1f, _ => { });
        world.Update(0.1f);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));

        // Tweens belong to the manager of their scene, and a sequence accepts only steps from its
        // own.
        var other = new Scene("other");
        Tweener foreign = TweenManager.For(other).Value(0f, 1f, 1f, _ => { });
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(foreign));
    }

    [Fact]
    public void AddingToAKilledSequence_KillsWhatIsAdded()
    {
        var world = new TweenWorld();
        Sequence seq = Tween.Sequence().AppendInterval(1f);
        seq.Kill();
        bool hook = false;
        float value = NotStarted;
        Tweener late = Tween.Value(0f, 1f, 1f, v => value = v).OnKillOrDrop(() => hook = true);
        // The append doesn't throw. The added tween is killed with its hook run, so that it
        // neither plays on alone nor leaves its clean-up undone.
        seq.Append(late);
        world.At(0.5f);
        Assert.False(late.IsActive);
        Assert.True(hook);
        Assert.Equal(NotStarted, value);
    }

    /// <summary>
    /// Runs from 0 to 1 in a straight line, so the slot reads as the fraction of the step that has
    /// been played.
    /// </summary>
    private static Tweener Linear(int slot, float[] values, float duration) =>
        Tween.Value(0f, 1f, duration, v => values[slot] = v).SetEase(Ease.Linear);
}
