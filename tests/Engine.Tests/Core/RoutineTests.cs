/*
 * Checks when coroutine bodies run, what they can wait for and what ends them. Each test starts an
 * iterator on a Host in a TestWorld, steps frames by hand, and reads a list or counter that the
 * iterator changes as it goes. The first part of a body runs inside StartRoutine itself, so the
 * expected counts include one step before any frame.
 */
using System.Collections;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour;

    /// <summary>
    /// A hand-operated operation: the test decides when it completes by setting IsDone.
    /// </summary>
    private sealed class Op : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    [Fact]
    public void Start_RunsToFirstYield_ThenResumesOncePerFrame()
    {
        using var world = new TestWorld();
        var host = world.Create<Host>("h");
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(world.Scene.Clock.FrameCount);
            yield return null;
            steps.Add(world.Scene.Clock.FrameCount);
            yield return null;
            steps.Add(world.Scene.Clock.FrameCount);
        }

        Routine r = host.StartRoutine(Body())!;
        Assert.Equal([0], steps);
        world.RunFrames(1);
        Assert.Equal([0, 1], steps);
        // Three frames are run but one is enough: the body ends in frame 2, and the two later
        // frames must add nothing.
        world.RunFrames(3);
        Assert.Equal([0, 1, 2], steps);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Waits_SecondsConditionsNestedAndAsync()
    {
        using var world = new TestWorld();
        var host = world.Create<Host>("h");
        var op = new Op();
        bool flag = false;
        var marks = new List<string>();
        IEnumerator Child()
        {
            marks.Add("child");
            yield return new WaitForSeconds(0.5f);
            marks.Add("child-done");
        }
        IEnumerator Body()
        {
            yield return Child();
            marks.Add("after-child");
            yield return new WaitUntil(() => flag);
            marks.Add("after-flag");
            yield return op;
            marks.Add("after-op");
        }

        host.StartRoutine(Body());
        Assert.Equal(["child"], marks);
        // 29 frames of 1/60 s make about 0.483 s, just short of the 0.5 s wait.
        world.RunFrames(29, 1f / 60f);
        Assert.Equal(["child"], marks);
        // Two more frames make about 0.517 s. The parent must also have gone on within them, past
        // its nested child and up to the flag.
        world.RunFrames(2, 1f / 60f);
        Assert.Equal(["child", "child-done", "after-child"], marks);
        flag = true;
        world.RunFrames(1);
        Assert.Equal("after-flag", marks[^1]);
        // The operation is not done yet, so three more frames must leave the body where it is.
        world.RunFrames(3);
        Assert.Equal("after-flag", marks[^1]);
        op.IsDone = true;
        world.RunFrames(1);
        Assert.Equal("after-op", marks[^1]);
    }

    [Fact]
    public void Routines_StopWithTheirHost_AndOnStop()
    {
        using var world = new TestWorld();
        var host = world.Create<Host>("h");
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        Routine a = host.StartRoutine(Forever())!;
        world.RunFrames(2);
        // One tick from StartRoutine and one from each of the two frames.
        Assert.Equal(3, ticks);
        host.GameObject.SetActive(false);
        Assert.False(a.IsRunning);
        world.RunFrames(2);
        Assert.Equal(3, ticks);

        host.GameObject.SetActive(true);
        Routine b = host.StartRoutine(Forever())!;
        host.StopRoutine(b);
        world.RunFrames(1);
        // The fourth tick is the step b took inside StartRoutine; it was stopped before the frame
        // could give it another.
        Assert.Equal(4, ticks);

        host.StartRoutine(Forever());
        EngineObject.Destroy(host.GameObject);
        world.RunFrames(3);
        // Starting makes the fifth tick and the first frame after Destroy the sixth, so
        // destruction does not cut off the routine's turn in that frame; the two frames after it
        // add none.
        Assert.Equal(6, ticks);
        Assert.Equal(0, world.Scene.Routines.Count);
    }

    [Fact]
    public void StartRoutine_OnInactiveHost_ReturnsNull()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        var host = world.Create<Host>("h");
        host.GameObject.SetActive(false);
        // The refusal shows as a null result and a logged error, not as an exception, so callers
        // have to check the result.
        Assert.Null(host.StartRoutine(Array.Empty<object>().GetEnumerator()));
        Assert.True(log.Has(LogLevel.Error, "cannot start"));
    }
}
