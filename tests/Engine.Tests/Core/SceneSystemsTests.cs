/*
 * Checks that changing a scene's systems in the middle of a phase is safe for that phase. Three
 * probes share one call list: the first, when its chosen phase comes, adds one probe and removes
 * another. The theory repeats this for each of the four phases and compares the frame of the
 * change with the one after it.
 */
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

/// <summary>Systems added or removed by a system while its phase runs, as the first sound played from a delayed call adds the audio system.</summary>
public class SceneSystemsTests
{
    /// <summary>Notes each phase call as "NAME phase"; runs its action once, from the named phase.</summary>
    private sealed class Probe(List<string> calls, string name, string? phase = null, Action? action = null)
        : IInputPhase, IFixedStepPhase, IFramePhase, ILateFramePhase
    {
        private Action? _action = action;

        public void PollInput() => Call("input");

        public void FixedStep(float fixedDeltaTime) => Call("fixed");

        public void FrameUpdate(float deltaTime, float unscaledDeltaTime) => Call("frame");

        public void LateFrameUpdate() => Call("late");

        private void Call(string now)
        {
            calls.Add(name + " " + now);
            if (now != phase || _action == null) return;
            Action run = _action;
            // Cleared before the run, so the action cannot happen again in the second frame or if
            // it leads back here.
            _action = null;
            run();
        }
    }

    [Theory]
    [InlineData("input")]
    [InlineData("fixed")]
    [InlineData("frame")]
    [InlineData("late")]
    public void ASystemAddedOrRemovedWhileItsPhaseRuns_LeavesTheRestOfTheFrameAlone(string phase)
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var second = new Probe(calls, "second");
        var added = new Probe(calls, "added");
        world.Scene.AddSystem(new Probe(calls, "first", phase, () =>
        {
            world.Scene.AddSystem(added);
            world.Scene.RemoveSystem(second);
        }));
        // Registered after the first probe, so its turn in the phase is still to come when the
        // first probe removes it.
        world.Scene.AddSystem(second);

        // The 0.02 s frame has to yield exactly one fixed step, as the expected list holds "first
        // fixed" once.
        world.RunFrames(1, 0.02f);
        // Copied because the probes go on writing to the same list, which is cleared next.
        List<string> firstFrame = [.. calls];
        calls.Clear();
        world.RunFrames(1, 0.02f);

        Assert.Empty(world.Errors);
        Assert.Equal(["first input", "first fixed", "first frame", "first late"], firstFrame.Where(c => c.StartsWith("first", StringComparison.Ordinal)));
        // Calls from earlier phases are allowed: with "frame", the second probe has already had
        // its input and fixed turns.
        Assert.DoesNotContain("second " + phase, firstFrame);
        Assert.DoesNotContain("added " + phase, firstFrame);
        Assert.Contains("added " + phase, calls);
        Assert.DoesNotContain(calls, c => c.StartsWith("second", StringComparison.Ordinal));
    }
}
