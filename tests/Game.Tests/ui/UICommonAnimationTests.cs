/*
 * Drives UICommonAnimation frame by frame in a TestWorld and checks the scale, alpha, position and
 * rotation it leaves behind. Steps are built between SeqStart and SeqEnd, which nest like a stack
 * above an automatic bottom sequence that GetCurrentSeq returns when no build is open. The first
 * tests cover that stack, its timing, easing and killing; the later ones cover the ready-made
 * show, hide and blink animations, both called directly and started by activating the object. Time
 * passes only when a test runs frames, so values read before that show what happened at once.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

public class UICommonAnimationTests
{
    /// <summary>
    /// The object is switched off before its components are added, so with active false no initial
    /// animation can start until the test activates it, by which time initAnimation is set. The
    /// widget is on the same object, which is where the animation looks for an alpha to change.
    /// </summary>
    private static (UICommonAnimation Anim, UIWidget Widget) Animated(TestWorld world, AnimationName init = AnimationName.None, bool active = true)
    {
        GameObject go = world.Create("item");
        go.SetActive(active);
        UIWidget widget = go.AddComponent<UIWidget>();
        UICommonAnimation anim = go.AddComponent<UICommonAnimation>();
        anim.initAnimation = init;
        return (anim, widget);
    }

    /// <summary>
    /// Compares by distance, since tweened vectors end within rounding error of their target rather
    /// than exactly on it.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} vs {actual}");

    [Fact]
    public void FadeLoop_FadesOutAndInEveryTwoSeconds_UntilKillAnim()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, UIWidget widget) = Animated(world);
        anim.SeqStart();
        // Two fades of 1 s make a 2 s cycle, so the checks at 1, 2 and 3 s fall on its turning
        // points: 0, 1 and 0 again. The third shows that the loop restarted.
        anim.Fade(0f, 1f).Fade(1f, 1f);
        anim.SeqEndWithLoop(-1, LoopType.Restart);

        world.RunFor(1f);
        Assert.Equal(0f, widget.Alpha, 0.05f);
        world.RunFor(1f);
        Assert.Equal(1f, widget.Alpha, 0.05f);
        world.RunFor(1f);
        Assert.Equal(0f, widget.Alpha, 0.05f);

        // Stops at 3.5 s, in the middle of a fade, where a sequence that was still running would
        // visibly change the alpha during the next second.
        world.RunFor(0.5f);
        anim.KillAnim();
        float frozen = widget.Alpha;
        world.RunFor(1f);
        Assert.Equal(frozen, widget.Alpha);
    }

    [Fact]
    public void SeqEnd_OnAnEmptyStack_PlaysAtOnceInAnAutomaticSequence_ThatThenLeavesTheStack()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, _) = Animated(world);
        anim.SeqStart();
        anim.ScaleY(2f, 1f);
        // Closing the only open sequence returns the automatic one that now holds it, already
        // playing, with no separate call to start it.
        Sequence bottom = anim.SeqEnd();

        Assert.True(bottom.IsPlaying);
        Assert.Same(bottom, anim.GetCurrentSeq());
        world.RunFor(0.5f);
        // Halfway through a scale from 1 to 2 the value is 1.5 if linear and 1.75 if out-quad; the
        // range admits both, because only movement matters here.
        Assert.InRange(anim.Transform.LocalScale.Y, 1.2f, 1.95f);
        world.RunFor(0.6f);
        Assert.Equal(2f, anim.Transform.LocalScale.Y, 1e-4f);
        Assert.True(bottom.IsComplete);
        // Once complete, the automatic sequence is no longer handed out, so later steps go into a
        // new one instead of being added to one that has finished.
        Assert.NotSame(bottom, anim.GetCurrentSeq());
    }

    [Fact]
    public void NestedSequences_AppendAfterEachOther_AndInsertAtTheirStartTime()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, _) = Animated(world);
        // ScaleX takes 0 to 0.5 s. The first nested sequence has no start time and is appended, so
        // ScaleY takes 0.5 to 1 s. The second is inserted at 0.25 s, so its move takes 0.25 to 0.5
        // s alongside ScaleX and adds nothing to the length. The second build therefore takes 1 to
        // 1.5 s.
        anim.SeqStart();
        anim.ScaleX(2f, 0.5f);
        anim.SeqStart();
        anim.ScaleY(3f, 0.5f);
        anim.SeqEnd();
        anim.SeqStart();
        anim.LocalMoveX(10f, 0.25f);
        anim.SeqEnd(0.25f);
        anim.SeqEnd();
        // A second build in the same frame queues behind the first.
        anim.SeqStart();
        anim.ScaleX(5f, 0.5f);
        anim.SeqEnd();

        world.RunFor(0.5f);
        // Y is still 1 here because the appended scale is only about to start, while the inserted
        // move has already reached 10.
        Near(new Vector3(2f, 1f, 1f), anim.Transform.LocalScale);
        Assert.Equal(10f, anim.Transform.LocalPosition.X, 1e-4f);
        world.RunFor(0.5f);
        Near(new Vector3(2f, 3f, 1f), anim.Transform.LocalScale);
        world.RunFor(0.5f);
        Near(new Vector3(5f, 3f, 1f), anim.Transform.LocalScale);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the step to add, and the second at which the
    /// callback should fire. The callback sits halfway along a 2 s sequence, so an ease on the
    /// whole sequence shifts it, whereas an ease on the step alone would leave it at 1 s.
    /// </summary>
    public static TheoryData<string, Action<UICommonAnimation>, float> SequenceEases => new()
    {
        // A 1 s pause then a 1 s step: the callback between them fires at 1 s on a linear sequence,
        // and at 2 (1 - sqrt 0.5) s once a step has put the sequence on the unset (out-quad) ease.
        { "per-axis scale keeps the sequence linear", a => a.ScaleX(2f, 1f), 1f },
        { "two-number scale sets unset", a => a.Scale(new Vector2(2f, 2f), 1f), 0.586f },
        { "scale with an ease sets that ease", a => a.Scale(new Vector3(2f), 1f, Ease.Linear), 1f },
        { "rotate sets unset", a => a.RotateZ(30f, 1f), 0.586f },
    };

    [Theory]
    [MemberData(nameof(SequenceEases))]
    public void ScaleAndRotate_SetTheirEaseOnTheWholeSequence(string step, Action<UICommonAnimation> build, float callbackAt)
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, _) = Animated(world);
        // Starts at -1 so that a callback that never fires fails the final check instead of
        // passing as time 0.
        float firedAt = -1f;
        int frames = 0;
        anim.SeqStart();
        anim.AppendInterval(1f).AppendCallback(() => firedAt = frames * TweenClock.Frame);
        // The step is added after the pause and the callback, yet its ease still moves the
        // callback, since it applies to what the sequence already contains.
        build(anim);
        anim.SeqEnd();
        while (frames < 150)
        {
            // Counted before the frame runs, so a callback fired during the first frame records
            // one frame of time, not zero.
            frames++;
            world.RunFrames(1);
        }
        Assert.True(MathF.Abs(firedAt - callbackAt) <= TweenClock.Frame + 1e-3f, $"{step}: fired at {firedAt}");
    }

    /// <summary>
    /// The second row has tilt on X and Y as well, and a long turn from 170 to 10, so a rotation
    /// that disturbed the other two angles would show up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -30f)]
    [InlineData(15f, 25f, 170f)]
    public void RotateZ_TurnsZ_AndKeepsTheOtherAngles(float x, float y, float z)
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, _) = Animated(world);
        anim.Transform.LocalEulerAngles = new Vector3(x, y, z);
        anim.RotateZ(10f, 0.1f);
        world.RunFor(0.15f);
        Vector3 e = anim.Transform.LocalEulerAngles;
        Assert.True(Vector3.Distance(new Vector3(x, y, 10f), e) < 1e-2f, $"{e}");
    }

    [Fact]
    public void KillAnim_WithNothingRunning_LeavesAnEmptyStack_AndKilledSequencesRunNoCallbacks()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, _) = Animated(world);
        anim.KillAnim();
        // Asking for the current sequence on an empty stack creates an active one. The build below
        // goes into it, which is why the second KillAnim makes it inactive.
        Sequence fresh = anim.GetCurrentSeq();
        Assert.True(fresh.IsActive);

        bool called = false;
        anim.SeqStart();
        anim.AppendInterval(0.2f).AppendCallback(() => called = true);
        anim.SeqEnd();
        anim.KillAnim();
        // Runs well past the 0.2 s at which the callback was due, to show that killing drops it
        // rather than running it early or late.
        world.RunFor(0.5f);
        Assert.False(called);
        Assert.False(fresh.IsActive);
        Assert.True(anim.GetCurrentSeq().IsActive);
    }

    [Fact]
    public void AutomaticSequence_DroppedWithADestroyedChild_MakesWayForANewOne()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, _) = Animated(world);
        GameObject child = world.Create("quill", anim.Transform);
        child.AddComponent<UISkeletonAnimation>();
        // The fade acts on the child's skeleton, so destroying the child takes away the target of
        // a running step and the automatic sequence goes inactive with it.
        anim.FadeQuillChildren(0f, 0f, 1f);
        Sequence dropped = anim.GetCurrentSeq();
        world.RunFor(0.1f);
        EngineObject.Destroy(child);
        world.RunFrames(2);
        Assert.False(dropped.IsActive);

        // The stack must replace the inactive sequence here; steps added to it would not play and
        // the scale would stay at 1.
        anim.SeqStart();
        anim.ScaleY(2f, 0.5f);
        anim.SeqEnd();
        world.RunFor(0.6f);
        Assert.Equal(2f, anim.Transform.LocalScale.Y, 1e-4f);
    }

    [Fact]
    public void SetCurAlpha_SetsTheWidgetElsePanel_AndActiveChildSkeletons_ButNothingOnABareObject()
    {
        using var world = new TestWorld();
        GameObject panelled = world.Create("panel");
        UIPanel panel = panelled.AddComponent<UIPanel>();
        UISkeletonAnimation shown = world.Create("shown", panelled.Transform).AddComponent<UISkeletonAnimation>();
        GameObject hiddenChild = world.Create("hidden", panelled.Transform);
        UISkeletonAnimation hidden = hiddenChild.AddComponent<UISkeletonAnimation>();
        hiddenChild.SetActive(false);
        // With no widget on the object the panel takes the alpha, and so does the active child
        // skeleton; the inactive child keeps its 1.
        panelled.AddComponent<UICommonAnimation>().SetCurAlpha(0.3f);
        Assert.Equal(new[] { 0.3f, 0.3f, 1f }, new[] { panel.Alpha, shown.Alpha, hidden.Alpha });

        (UICommonAnimation anim, UIWidget widget) = Animated(world);
        // Given both, the widget takes the alpha and the panel is left at 1.
        UIPanel ownPanel = anim.GameObject.AddComponent<UIPanel>();
        anim.SetCurAlpha(0.6f);
        Assert.Equal(new[] { 0.6f, 1f }, new[] { widget.Alpha, ownPanel.Alpha });

        GameObject bare = world.Create("bare");
        UISkeletonAnimation below = world.Create("below", bare.Transform).AddComponent<UISkeletonAnimation>();
        // With neither widget nor panel, even an active child skeleton is left alone.
        bare.AddComponent<UICommonAnimation>().SetCurAlpha(0.1f);
        Assert.Equal(1f, below.Alpha);
    }

    [Fact]
    public void PlayShow_SpringsFromAFlatLine_ToItsScaleAndAlpha_InAboutAThirdOfASecond()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, UIWidget widget) = Animated(world);
        anim.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        widget.Alpha = 0.8f;
        anim.PlayShow();
        Sequence bottom = anim.GetCurrentSeq();
        world.RunFrames(1);
        // After one frame the alpha is near 0.4, half of the widget's own 0.8, so the animation
        // scales to the value it found rather than to 1.
        Assert.InRange(widget.Alpha, 0.35f, 0.45f);
        Assert.InRange(anim.Transform.LocalScale.Y, 0.04f, 0.5f);

        float peak = 0f;
        // One frame has already run, so it is added to the count. The condition also records the
        // peak, as it is evaluated once per frame.
        float seconds = TweenClock.Frame + world.SecondsUntil(() =>
        {
            peak = MathF.Max(peak, anim.Transform.LocalScale.Y);
            return bottom.IsComplete;
        });
        TweenClock.AssertAt(0.31f, seconds);
        // The overshoot is 1.25 to 1.3 times the starting scale of 2, before it settles back.
        Assert.InRange(peak, 2.5f, 2.6f);
        Near(new Vector3(2f, 2f, 1f), anim.Transform.LocalScale);
        Assert.Equal(0.8f, widget.Alpha, 1e-4f);
    }

    [Fact]
    public void PlayHide_SquashesAndFades_ThenRestoresAndHidesTheObject()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, UIWidget widget) = Animated(world);
        anim.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        widget.Alpha = 0.9f;
        anim.PlayHide();
        float lowest = 2f;
        float seconds = world.SecondsUntil(() =>
        {
            lowest = MathF.Min(lowest, anim.Transform.LocalScale.Y);
            return !anim.GameObject.ActiveSelf;
        });
        TweenClock.AssertAt(0.31666f, seconds);
        Assert.InRange(lowest, 0.07f, 0.2f);
        // The starting scale and alpha are back by the time the object is hidden, so a later
        // activation does not begin squashed or transparent.
        Assert.Equal(new Vector3(1f, 2f, 1f), anim.Transform.LocalScale);
        Assert.Equal(0.9f, widget.Alpha, 1e-4f);
    }

    [Fact]
    public void InitBlink_StartsFromZeroOnEachActivation_RepeatsEveryOneAndAHalfSeconds_AndStopsWhenHidden()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, UIWidget widget) = Animated(world, AnimationName.Blink, active: false);
        anim.GameObject.SetActive(true);
        // No frame has run yet: activation itself sets the alpha to 0, which avoids a flash at
        // full alpha.
        Assert.Equal(0f, widget.Alpha);
        world.RunFrames(1);
        Assert.InRange(anim.Transform.LocalScale.X, 0.56f, 0.9f);

        world.RunFor(0.4f);
        Assert.Equal(0.42f, widget.Alpha, 0.01f);
        Near(Vector3.One, anim.Transform.LocalScale);
        world.RunFor(0.5f);
        Assert.Equal(0f, widget.Alpha, 0.01f);
        // The second cycle starts at 1.5 s.
        world.RunFor(1f);
        Assert.Equal(0.42f, widget.Alpha, 0.01f);

        anim.GameObject.SetActive(false);
        float frozen = widget.Alpha;
        world.RunFor(0.3f);
        Assert.Equal(frozen, widget.Alpha);
        anim.GameObject.SetActive(true);
        Assert.Equal(0f, widget.Alpha);
    }

    [Fact]
    public void InitShow_PlaysOnEveryActivation()
    {
        using var world = new TestWorld();
        (UICommonAnimation anim, UIWidget widget) = Animated(world, AnimationName.Show, active: false);
        for (int round = 0; round < 2; round++)
        {
            anim.GameObject.SetActive(true);
            world.RunFrames(1);
            // The first round ends at full scale, so the second passes only if activation restarts
            // the animation.
            Assert.InRange(anim.Transform.LocalScale.Y, 0.04f, 0.5f);
            world.RunFor(0.4f);
            Near(Vector3.One, anim.Transform.LocalScale);
            Assert.Equal(1f, widget.Alpha, 1e-4f);
            anim.GameObject.SetActive(false);
        }
    }
}
