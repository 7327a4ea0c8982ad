/*
 * Checks the order of work within one frame, the values of the scene clock, and that steady frames
 * allocate no memory. Small behaviours and a system that implements the four phase interfaces
 * record what the driver calls. The tests pass an explicit frame length where the number of fixed
 * steps matters, as one fixed step is 0.02 s.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

public class FrameDriverTests
{
    /// <summary>
    /// Does a little arithmetic in all three callbacks, so the allocation test goes through each
    /// update path.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        public float Angle;

        protected internal override void Update() => Angle += Time.DeltaTime;

        protected internal override void FixedUpdate() => Angle -= Time.DeltaTime * 0.5f;

        protected internal override void LateUpdate() => Angle *= 0.999f;
    }

    private sealed class DeltaProbe : Behaviour
    {
        public float InFixed;
        public float InUpdate;

        protected internal override void FixedUpdate() => InFixed = Time.DeltaTime;

        protected internal override void Update() => InUpdate = Time.DeltaTime;
    }

    private sealed class PhaseProbe : IInputPhase, IFixedStepPhase, IFramePhase, ILateFramePhase
    {
        public readonly List<string> Calls = [];

        public void PollInput() => Calls.Add("input");

        public void FixedStep(float dt) => Calls.Add("fixed");

        public void FrameUpdate(float dt, float udt) => Calls.Add("frame");

        public void LateFrameUpdate() => Calls.Add("late");
    }

    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Null until the test attaches the probe's list, because the component already exists by
        /// then; sharing one list puts system and component calls in a single order.
        /// </summary>
        public List<string>? Calls;

        protected internal override void Update() => Calls?.Add("update");

        protected internal override void FixedUpdate() => Calls?.Add("fixedUpdate");

        protected internal override void LateUpdate() => Calls?.Add("lateUpdate");

        protected internal override void OnDestroy() => Calls?.Add("destroy");
    }

    [Fact]
    public void Frame_RunsPhasesInTheDocumentedOrder()
    {
        using var world = new TestWorld();
        var probe = new PhaseProbe();
        world.Scene.AddSystem(probe);
        var marker = world.Create<Marker>("m");
        marker.Calls = probe.Calls;
        // A first frame gets the start-up work over with; its entries are cleared below so that
        // just the second frame is compared.
        world.RunFrames(1, 0.02f);
        // Destruction waits for the end of the next frame, which is why "destroy" comes last in
        // the expected list.
        EngineObject.Destroy(marker.GameObject);
        probe.Calls.Clear();
        world.RunFrames(1, 0.02f);
        Assert.Equal(["input", "fixedUpdate", "fixed", "update", "frame", "lateUpdate", "late", "destroy"], probe.Calls);
    }

    [Fact]
    public void Clock_CountsFramesAndTime_AndReadsFixedStepInsideFixedCalls()
    {
        using var world = new TestWorld();
        var probe = world.Create<DeltaProbe>("r");
        // Frames are half a fixed step long, so the two callbacks must see different values of the
        // same DeltaTime property.
        world.RunFrames(30, 0.01f);
        Assert.Equal(0.02f, probe.InFixed, 6);
        Assert.Equal(0.01f, probe.InUpdate, 6);
        SceneClock clock = world.Scene.Clock;
        Assert.Equal(30, clock.FrameCount);
        Assert.Equal(0.3f, clock.Time, 4);
        Assert.Equal(0.3f, clock.RealtimeSinceStartup, 4);
        Assert.Equal(0.01f, clock.DeltaTime, 6);
        Assert.Equal(60, clock.TargetFrameRate);
    }

    [Fact]
    public void SteadyFrames_WithManyComponentsAndTweens_AllocateNothing()
    {
        using var world = new TestWorld();
        for (int i = 0; i < 1000; i++)
        {
            Spinner s = world.Create<Spinner>("s" + i);
            if (i < 200) s.Transform.TweenLocalMove(new Vector3(0, 5, 0), 2f).SetLoops(-1, LoopType.Yoyo);
        }
        // Warm-up: one-time costs such as compiling methods and growing lists must fall before the
        // first reading.
        world.RunFrames(10);
        // Counts this thread's allocations alone, so tests running in parallel on other threads do
        // not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.RunFrames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
