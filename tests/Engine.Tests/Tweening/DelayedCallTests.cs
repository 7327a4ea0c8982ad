/*
 * Checks when Tween.DelayedCall runs its callback, using a TweenWorld whose clock the test moves
 * by hand. A call runs inside an update, never inside DelayedCall itself, and only once. Some
 * tests step the tweens directly, while others run whole frames through the scene driver to
 * include behaviours.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class DelayedCallTests
{
    [Fact]
    public void DelayedCall_OfZeroSeconds_RunsOnTheNextUpdate_NeverAtOnce()
    {
        var world = new TweenWorld();
        int calls = 0;
        Tween.DelayedCall(0f, () => calls++);
        Assert.Equal(0, calls);
        world.Update(0f);
        Assert.Equal(1, calls);
        world.Update(0.1f);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The call is made during the first frame's behaviour update and has to wait for the second
    /// frame, even with no delay.
    /// </summary>
    [Fact]
    public void DelayedCall_OfZeroSeconds_MadeInAFrame_RunsInTheNextFrame()
    {
        var world = new TweenWorld();
        GameObject go = world.Object();
        var caller = go.AddComponent<Caller>();
        world.Scene.Driver.RunFrame(0.016f);
        Assert.Equal(0, caller.Calls);
        world.Scene.Driver.RunFrame(0.016f);
        Assert.Equal(1, caller.Calls);
    }

    /// <summary>
    /// A delay between two steps runs late, not early: 0.25 s with steps of 0.1 s passes 0.1 and
    /// 0.2 and fires at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.1f, 0.2f)]
    [InlineData(0.25f, 0.1f, 0.3f)]
    [InlineData(1f, 0.25f, 1f)]
    public void DelayedCall_RunsOnTheFirstUpdateThatReachesItsDelay(float delay, float step, float expectedAt)
    {
        var world = new TweenWorld();
        float firedAt = -1f;
        Tween.DelayedCall(delay, () => firedAt = world.Now);
        world.RunTo(2f, step);
        Assert.Equal(expectedAt, firedAt, 4);
    }

    [Fact]
    public void DelayedCall_Killed_NeverRuns()
    {
        var world = new TweenWorld();
        bool called = false;
        Sequence call = Tween.DelayedCall(0.5f, () => called = true);
        world.At(0.3f);
        call.Kill();
        world.At(1f);
        Assert.False(called);
    }

    [Fact]
    public void DelayedCall_KeepsItsTiming_WhateverTheDefaultSequenceEase()
    {
        var world = new TweenWorld();
        world.Tweens.DefaultSequenceEase = Ease.OutQuad;
        bool called = false;
        Tween.DelayedCall(1f, () => called = true);
        world.At(0.9f);
        Assert.False(called);
        world.At(1f);
        Assert.True(called);
    }

    private sealed class Caller : Behaviour
    {
        public int Calls;
        private bool _asked;

        protected internal override void Update()
        {
            // Update runs every frame, so without this guard a new call would be queued each time
            // and Calls would keep growing.
            if (_asked) return;
            _asked = true;
            Tween.DelayedCall(0f, () => Calls++);
        }
    }
}
