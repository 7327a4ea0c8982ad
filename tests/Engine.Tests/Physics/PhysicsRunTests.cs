/*
 * Runs a crowded board for hundreds of steps to check that the physics repeats exactly and does
 * not allocate once warmed up. BuildBoard makes the cars, a trigger line and a pusher; RunCounting
 * drives them through a fixed script and returns the final poses and the line's event count. The
 * allocation tests first step until the scene has been exercised, then read the thread's
 * allocation counter around a few more steps. EventCounter listens in place of ContactLog, whose
 * strings would themselves be allocations.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class PhysicsRunTests
{
    /// <summary>Counts every event without allocating.</summary>
    private sealed class EventCounter : Behaviour,
        ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
        ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public int Count;
        public float ContactSum;

        public void OnCollisionEnter(Collision collision) => Count++;

        public void OnCollisionStay(Collision collision)
        {
            Count++;
            // Reads the separation of the points, so that walking through Contacts is part of what
            // the allocation test measures.
            foreach (ContactPoint p in collision.Contacts) ContactSum += p.Separation;
        }

        public void OnCollisionExit(Collision collision) => Count++;

        public void OnTriggerEnter(Collider other) => Count++;

        public void OnTriggerStay(Collider other) => Count++;

        public void OnTriggerExit(Collider other) => Count++;
    }

    /// <summary>A pile of cars dropped on a board with a line, a kinematic pusher and a blast half way.</summary>
    private static (List<Rigidbody> Cars, EventCounter Line) BuildBoard(PhysicsScene s)
    {
        s.Ground().GameObject.AddComponent<EventCounter>();
        EventCounter line = s.Trigger("line", new Vector3(0, 0.2f, 3), new Vector3(8, 0.4f, 0.5f)).GameObject.AddComponent<EventCounter>();
        var cars = new List<Rigidbody>();
        for (int i = 0; i < 24; i++)
        {
            // i / 4 is an integer division and gives six layers of four cars. Car 23, for example,
            // gets x = 3 * 1.3 - 2 = 1.9, y = 0.4 + 5 * 0.8 = 4.4 and z = 2 * 0.7 = 1.4.
            var position = new Vector3(i % 4 * 1.3f - 2, 0.4f + i / 4 * 0.8f, i % 3 * 0.7f);
            Rigidbody car = s.Box("enemy_" + i, position, new Vector3(1, 0.6f, 2), mass: 500);
            car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, 0, i * 0.05f);
            car.GameObject.AddComponent<EventCounter>();
            cars.Add(car);
        }
        Rigidbody pusher = s.Box("pusher", new Vector3(0, 0.5f, -6), new Vector3(6, 1, 1));
        pusher.IsKinematic = true;
        // The pusher has to stay the last entry: callers fetch it as cars[^1].
        cars.Add(pusher);
        return (cars, line);
    }

    private static List<(Vector3, Quaternion)> Run(int steps, bool multiThreaded = false) => RunCounting(steps, multiThreaded).Poses;

    private static (List<(Vector3, Quaternion)> Poses, int LineEvents) RunCounting(int steps, bool multiThreaded)
    {
        using var s = new PhysicsScene();
        // Both modes are set before any body exists, so the whole run takes place under them.
        s.Physics.Deterministic = true;
        s.Physics.MultiThreaded = multiThreaded;
        (List<Rigidbody> cars, EventCounter line) = BuildBoard(s);
        Rigidbody pusher = cars[^1];
        for (int i = 0; i < steps; i++)
        {
            // 0.03 m a step is 1.5 m/s. Over 300 steps the pusher travels 9 m, from z = -6 to z =
            // 3, through the place where the cars were dropped.
            pusher.Transform.Position += new Vector3(0, 0, 0.03f);
            // The blast comes at a fixed step index, 150 of 300, so that repeated runs get it at
            // the same moment.
            if (i == steps / 2)
            {
                foreach (Rigidbody car in cars) car.AddExplosionForce(2_000_000f, new Vector3(0, 0, 1), 10f, 3f);
            }
            s.Steps(1);
        }
        return (cars.Select(c => (c.Transform.Position, c.Transform.Rotation)).ToList(), line.Count);
    }

    [Fact]
    public void ScriptedRun_InDeterministicMode_RepeatsToTheBit()
    {
        List<(Vector3, Quaternion)> first = Run(300);
        List<(Vector3, Quaternion)> second = Run(300);

        // Compares the floats without a tolerance, so a difference in the order of the solver's
        // work would show up here.
        Assert.Equal(first, second);
        // A car lying flat on the ground has its centre at 0.3, so a pose above 1.5 shows that the
        // compared runs did not just end with a flat layer.
        Assert.Contains(first, pose => pose.Item1.Y > 1.5f);
    }

    [Fact]
    public void ScriptedRun_OnJittersWorkerThreads_MatchesTheSingleThreadedRun()
    {
        // The contact filter runs on the worker threads and records trigger overlaps from all of them at once.
        (List<(Vector3, Quaternion)> poses, int lineEvents) = RunCounting(300, multiThreaded: false);
        (List<(Vector3, Quaternion)> threadedPoses, int threadedLineEvents) = RunCounting(300, multiThreaded: true);

        Assert.Equal(poses, threadedPoses);
        Assert.Equal(lineEvents, threadedLineEvents);
        Assert.True(lineEvents > 300, "cars rest on the line");
    }

    [Fact]
    public void SteadyStepping_WithEveryEventHandled_AllocatesNothing()
    {
        using var s = new PhysicsScene();
        (List<Rigidbody> cars, EventCounter line) = BuildBoard(s);
        // This test does not move the pusher, so it becomes an ordinary body that settles with the
        // cars.
        cars[^1].IsKinematic = false;
        // Eight seconds of warm-up let the pile come down and the buffers grow before anything is
        // measured.
        s.Steps(400);
        int before = line.Count;

        // The counter covers the calling thread only, and the assertions stay outside the measured
        // stretch because they may allocate.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        s.Steps(100);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(line.Count - before >= 100, "the line keeps hearing the cars resting on it");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void FirstOverlapOfALine_LongAfterItWasBuilt_AllocatesNothing()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Two cars rest on one line from the start, so the overlap pairs have room for two; the other line
        // and the car that is about to cross it have never had an overlap.
        s.Trigger("line_busy", new Vector3(-3, 0, 0), new Vector3(4, 0.4f, 0.5f)).GameObject.AddComponent<EventCounter>();
        s.Box("resting", new Vector3(-4, 0.3f, 0), new Vector3(1, 0.6f, 2), mass: 500).GameObject.AddComponent<EventCounter>();
        Rigidbody leaving = s.Box("leaving", new Vector3(-2, 0.3f, 0), new Vector3(1, 0.6f, 2), mass: 500);
        EventCounter late = s.Trigger("line_late", new Vector3(3, 0, 0), new Vector3(2, 0.4f, 0.5f)).GameObject.AddComponent<EventCounter>();
        Rigidbody car = s.Box("late", new Vector3(3, 0.3f, 5), new Vector3(1, 0.6f, 2), mass: 500);
        EventCounter carEvents = car.GameObject.AddComponent<EventCounter>();
        s.Steps(200);
        // Moves the car off the busy line, which covers z = -0.25 to 0.25. The two steps that
        // follow deal with its exit before the measurement starts.
        leaving.Transform.Position = new Vector3(-2, 0.3f, 5);
        s.Steps(2);
        // The car now stands across the late line. The first measured step brings the enter and
        // the second the stay.
        car.Transform.Position = new Vector3(3, 0.3f, 0);
        // The car has been counting its contacts with the ground, so only the increase is of
        // interest.
        int carBefore = carEvents.Count;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        s.Steps(2);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(late.Count >= 2, "the late line hears the car enter and stay");
        Assert.True(carEvents.Count - carBefore >= 2, "the car hears the line");
        Assert.Equal(0, allocated);
    }
}
