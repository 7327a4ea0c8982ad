/*
 * Checks how tweens end early, either by Kill or by being dropped once an object they act on is
 * destroyed. Both ways skip OnComplete and run the OnKillOrDrop hook once, which makes that hook
 * the place for clean-up. Destroy takes effect at the end of a frame and DestroyImmediate at once,
 * so the tests differ in how many frames they run before checking.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class DropTests
{
    [Fact]
    public void Tween_WhoseObjectIsDestroyed_IsDroppedWithoutCallbacks_AndRunsItsHook()
    {
        var world = new TweenWorld();
        GameObject go = world.Object();
        bool completed = false;
        int hooks = 0;
        go.Transform.TweenLocalMoveX(5f, 1f).OnComplete(() => completed = true).OnKillOrDrop(() => hooks++);
        world.Scene.Driver.RunFrame(0.1f);
        world.Scene.Driver.RunFrame(0.1f);
        EngineObject.Destroy(go);
        // Destroy only marks the object, so the hook has not run yet; the frames that follow
        // remove the object and then the tween.
        Assert.Equal(0, hooks);
        world.Scene.Driver.RunFrame(0.1f);
        // Two seconds is past the tween's one-second length, so a tween that had survived would
        // complete here and be noticed.
        world.Scene.Driver.RunFrame(2f);
        Assert.False(completed);
        Assert.Equal(1, hooks);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Sequence_WithAnyDestroyedTarget_IsDroppedWhole()
    {
        var world = new TweenWorld();
        GameObject kept = world.Object("kept");
        GameObject doomed = world.Object("doomed");
        var log = new List<string>();
        Sequence seq = Tween.Sequence()
            .Append(kept.Transform.TweenLocalMoveX(1f, 0.5f))
            .AppendCallback(() => log.Add("between"))
            .Append(doomed.Transform.TweenLocalMoveX(1f, 0.5f))
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"))
            .OnKillOrDrop(() => log.Add("dropped"));
        world.Scene.Driver.RunFrame(0.1f);
        world.Scene.Driver.RunFrame(0.2f);
        // At 0.3 s the first step is still moving the kept object, and the destroyed one belongs
        // to a step that hasn't begun. The whole sequence goes even so, which is why "between" is
        // never logged and the kept object stops short of 1.
        EngineObject.DestroyImmediate(doomed);
        world.Scene.Driver.RunFrame(0.1f);
        world.Scene.Driver.RunFrame(2f);
        Assert.Equal(["dropped"], log);
        Assert.False(seq.IsActive);
        Assert.True(kept.Transform.LocalPosition.X < 1f);
    }

    [Fact]
    public void FloatTween_WithATarget_IsDroppedWhenItsComponentIsDestroyed()
    {
        var world = new TweenWorld();
        GameObject go = world.Object();
        var widget = go.AddComponent<Faded>();
        bool completed = false;
        bool hook = false;
        // The getter and setter don't tell the tween which object they use. SetTarget ties it to
        // the widget, so that destroying the component drops it.
        Tween.To(() => widget.Alpha, a => widget.Alpha = a, 0f, 1f).SetTarget(widget).OnComplete(() => completed = true).OnKillOrDrop(() => hook = true);
        world.Scene.Driver.RunFrame(0.5f);
        EngineObject.Destroy(widget);
        // The destroy happens at the end of this frame, after the tweens moved.
        world.Scene.Driver.RunFrame(0.1f);
        // Read only after that frame, because the tween still moved the value once before the
        // component went.
        float held = widget.Alpha;
        world.Scene.Driver.RunFrame(1f);
        Assert.Equal(held, widget.Alpha);
        Assert.False(completed);
        Assert.True(hook);
    }

    /// <summary>
    /// A paused tween doesn't advance, but its target is still checked on update, so it can't
    /// outlive its object.
    /// </summary>
    [Fact]
    public void PausedTween_OnADestroyedObject_IsDroppedToo()
    {
        var world = new TweenWorld();
        GameObject go = world.Object();
        bool hook = false;
        Sequence seq = Tween.Sequence().Pause().Append(go.Transform.TweenLocalScale(2f, 1f)).OnKillOrDrop(() => hook = true);
        EngineObject.DestroyImmediate(go);
        world.Update(0.1f);
        Assert.True(hook);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void KillOrDropHook_RunsOnKill_ButNotOnCompletion_AndOnlyOnce()
    {
        var world = new TweenWorld();
        int hooks = 0;
        Tweener done = Tween.Value(0f, 1f, 0.2f, _ => { }).OnKillOrDrop(() => hooks++);
        world.RunTo(0.5f, 0.1f);
        // Killing a tween that has already completed does nothing, so the hook count stays at
        // zero.
        done.Kill();
        Assert.Equal(0, hooks);

        Tweener killed = Tween.Value(0f, 1f, 1f, _ => { }).OnKillOrDrop(() => hooks++);
        world.Update(0.1f);
        killed.Kill();
        killed.Kill();
        Assert.Equal(1, hooks);
    }

    [Fact]
    public void KillOfASequence_RunsTheHooksOfStepsNotYetCompleted()
    {
        var world = new TweenWorld();
        var log = new List<string>();
        Sequence seq = Tween.Sequence()
            .Append(Tween.Value(0f, 1f, 0.5f, _ => { }).OnKillOrDrop(() => log.Add("first")))
            .Append(Tween.Value(0f, 1f, 0.5f, _ => { }).OnKillOrDrop(() => log.Add("second")))
            .OnKillOrDrop(() => log.Add("sequence"));
        // The first step ended at 0.5 s and the second is halfway, so only the second is left to
        // be killed. The sequence's own hook runs before those of its steps.
        world.At(0.75f);
        seq.Kill();
        Assert.Equal(["sequence", "second"], log);
    }

    private sealed class Faded : Behaviour
    {
        public float Alpha = 1f;
    }
}
