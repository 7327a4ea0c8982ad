/*
 * Covers the life of tweens: start, easing, time, completion, pausing, errors and refused
 * arguments. Most tests build a TweenWorld first, because the static Tween methods register with
 * the active scene, then move its clock and read the value the setter wrote. Two tests run whole
 * frames through the scene's driver instead, to check frame order and time scaling. Exceptions
 * raised inside an update are collected in the world's Errors list rather than reaching the test.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class TweenerTests
{
    /// <summary>
    /// The value runs from 0 to 20 over 2 s, so time 1 is halfway. OutQuad gives 1 - 0.5² = 0.75,
    /// hence 15; InCubic gives 0.5³ = 0.125, hence 2.5; OutQuart gives 1 - 0.5⁴ = 0.9375, hence
    /// 18.75. Unset behaves as OutQuad, and a time past the end stays at 20.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.Linear, 1.5f, 15f)]
    [InlineData(Ease.OutQuad, 1f, 15f)]
    [InlineData(Ease.Unset, 1f, 15f)]
    [InlineData(Ease.InQuad, 1f, 5f)]
    [InlineData(Ease.InCubic, 1f, 2.5f)]
    [InlineData(Ease.OutQuart, 1f, 18.75f)]
    [InlineData(Ease.Linear, 2f, 20f)]
    [InlineData(Ease.OutQuad, 5f, 20f)]
    public void Value_ReadsTheEasedValue_AtAGivenTime(Ease ease, float time, float expected)
    {
        var world = new TweenWorld();
        float value = -1f;
        Tween.Value(0f, 20f, 2f, v => value = v).SetEase(ease);
        world.At(time);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void Tween_WithoutAnEase_RunsOutQuad()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tweener tween = Tween.To(() => value, v => value = v, 10f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        world.At(0.5f);
        Assert.Equal(7.5f, value, 4);
    }

    [Fact]
    public void To_CapturesTheStartWhenItBegins_NotWhenItIsBuilt()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        // Changed after building but before the first update, so the tween starts from 6 and is at
        // 6 + 4 × 0.5 = 8 halfway. A start read at build time would give 5.
        value = 6f;
        world.At(0.5f);
        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void Tween_MadeInAFrame_FirstMovesInTheNextFrame()
    {
        var world = new TweenWorld();
        GameObject go = world.Object();
        var maker = go.AddComponent<TweenMaker>();
        // The component creates its tween during this frame, and the tween does not move until the
        // next one. That frame's 0.1 s is the tween's whole duration, so it lands on 1.
        world.Scene.Driver.RunFrame(0.1f);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Assert.Equal(1, maker.Made);
        world.Scene.Driver.RunFrame(0.1f);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Tween_RunsOnScaledFrameTime()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear);
        world.Scene.Clock.TimeScale = 0.5f;
        // 0.4 s at half speed is 0.2 s of tween time, a fifth of the way to 10.
        world.Scene.Driver.RunFrame(0.4f);
        Assert.Equal(2f, value, 4);
    }

    [Fact]
    public void Tweens_OnOneProperty_TheNewestWins()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        t.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        t.TweenLocalMoveX(-10f, 1f).SetEase(Ease.Linear);
        // From 5 towards -10, halfway is 5 - 15 × 0.5 = -2.5. The older tween keeps running, but
        // the newer one writes after it in each update.
        world.At(0.5f);
        // The newer one begins after the older has moved the x to 5 in the same update.
        Assert.Equal(-2.5f, t.LocalPosition.X, 4);
        world.At(1f);
        Assert.Equal(-10f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void AxisTweens_OfOneVector_Combine()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.TweenLocalMoveX(5f, 1f);
        t.TweenLocalMoveY(6f, 1f);
        t.TweenLocalScaleY(2f, 1f);
        // Each axis tween must write only its own component: a tween that stored the whole vector
        // would undo the other's axis or move z away from 3.
        world.At(1f);
        Assert.Equal(new Vector3(5f, 6f, 3f), t.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 1f), t.LocalScale);
    }

    [Fact]
    public void TransformTweens_ReachTheirTargets_WithTwoNumbersGivingZeroZ()
    {
        var world = new TweenWorld();
        Transform parent = world.Object("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        Transform t = new GameObject(world.Scene, "child", parent).Transform;
        t.LocalPosition = new Vector3(0f, 0f, 4f);
        t.LocalScale = new Vector3(1f, 1f, 5f);
        // The Vector2 overload targets z = 0, so the child's starting z of 4 is lost. The target
        // is a world position: under a parent at x = 10, world x 3 becomes local x -7.
        t.TweenMove(new Vector2(3f, 4f), 0.5f);
        t.TweenLocalScale(new Vector2(2f, 3f), 0.5f);
        world.At(0.5f);
        Assert.Equal(new Vector3(3f, 4f, 0f), t.Position);
        Assert.Equal(new Vector3(-7f, 4f, 0f), t.LocalPosition);
        Assert.Equal(new Vector3(2f, 3f, 0f), t.LocalScale);
        // A single number scales all three axes, and TweenMoveZ leaves the x and y reached by the
        // earlier move.
        t.TweenLocalScale(0.5f, 0.5f);
        t.TweenMoveZ(9f, 0.5f);
        world.At(1f);
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
        Assert.Equal(new Vector3(3f, 4f, 9f), t.Position);
    }

    [Fact]
    public void ZeroDurationTween_AppliesOnItsFirstUpdate_AndCompletes()
    {
        var world = new TweenWorld();
        float value = 0f;
        bool done = false;
        Tween.Value(0f, 3f, 0f, v => value = v).OnComplete(() => done = true);
        Assert.Equal(0f, value);
        // Building the tween does not call the setter. Even an update of no time then applies the
        // end value, completes the tween and removes it.
        world.Update(0f);
        Assert.Equal(3f, value);
        Assert.True(done);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void OnComplete_RunsOnce_ThenTheTweenIsGone()
    {
        var world = new TweenWorld();
        int completions = 0;
        Tweener tween = Tween.Value(0f, 1f, 0.3f, _ => { }).OnComplete(() => completions++);
        // Runs well past the 0.3 s end, so a repeated completion would be counted.
        world.RunTo(1f, 0.1f);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Pause_HoldsATween_AndPlayResumesIt()
    {
        var world = new TweenWorld();
        float value = 0f;
        Tweener tween = Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).Pause();
        // The half second spent paused does not count: after Play, 0.25 s gives 2.5 rather than
        // 7.5.
        world.At(0.5f);
        Assert.Equal(0f, value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        world.At(0.75f);
        Assert.Equal(2.5f, value, 4);
    }

    [Fact]
    public void Setter_ThatThrows_IsReportedOnce_AndStopsItsTween()
    {
        var world = new TweenWorld();
        bool hook = false;
        Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("bad setter")).OnKillOrDrop(() => hook = true);
        // Five updates follow, yet one error is recorded, because the first failure removes the
        // tween. The hook still runs on that removal.
        world.RunTo(0.5f, 0.1f);
        Assert.Single(world.Errors);
        Assert.True(hook);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Callback_ThatThrows_IsReported_AndTheTweenGoesOn()
    {
        var world = new TweenWorld();
        bool after = false;
        // Unlike a failing setter, a failing callback leaves its sequence running: the interval
        // passes and the last callback is reached. The single error also shows that the failed
        // callback is not called again.
        Tween.Sequence().AppendCallback(() => throw new InvalidOperationException("bad callback")).AppendInterval(0.1f).AppendCallback(() => after = true);
        world.RunTo(0.3f, 0.1f);
        Assert.Single(world.Errors);
        Assert.True(after);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Tween_WithABadDuration_IsRefused(float duration)
    {
        // Provides the active scene, so the refusal concerns the duration and not a missing scene.
        // NaN needs its own case because it passes a plain "less than zero" check.
        _ = new TweenWorld();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Value(0f, 1f, duration, _ => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Sequence().AppendInterval(duration));
    }

    [Fact]
    public void StaticEntryPoints_WithoutAnActiveScene_SayWhy()
    {
        // The active scene is static state. Tests that need one build a TweenWorld, which sets it
        // again.
        Scene.Active = null;
        var e = Assert.Throws<InvalidOperationException>(() => Tween.Sequence());
        Assert.Contains("No active scene", e.Message);
    }

    [Fact]
    public void Update_FromInsideACallback_IsRefused()
    {
        var world = new TweenWorld();
        Tween.DelayedCall(0f, () => world.Tweens.Update(0.1f));
        // The nested call throws inside the callback, so its exception arrives through the scene's
        // error event and this outer update returns normally.
        world.Update(0.1f);
        Assert.IsType<InvalidOperationException>(Assert.Single(world.Errors));
    }

    private sealed class TweenMaker : Behaviour
    {
        public int Made;

        protected internal override void Update()
        {
            // The driver calls this every frame, and without the guard each frame would start
            // another tween on the same x.
            if (Made > 0) return;
            Made++;
            Transform.TweenLocalMoveX(1f, 0.1f);
        }
    }
}
