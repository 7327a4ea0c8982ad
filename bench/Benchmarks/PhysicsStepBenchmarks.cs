using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Benchmarks;

/// <summary>
/// One fixed step of the settled benchmark board at 60, 200 and 500 bodies, through our physics layer
/// (transform sync, layer and trigger filter, every collision and trigger event delivered to a
/// component) and through a bare Jitter world doing the same work by hand (<see cref="BareJitterBoard"/>:
/// the same bodies, trigger lines, filter, pose copy and contact gathering), each on one thread and on
/// Jitter's worker threads. The cleanup prints the events and contact points per step of both sides,
/// which should agree. Goal: our step at most 1.05 times the bare one, allocating nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    private const float Step = SceneClock.DefaultFixedDeltaTime;
    private const int SettleSteps = 500;

    private PhysicsWorld _ours = null!;
    private BareJitterBoard _bare = null!;
    private PhysicsEventCounter[] _counters = [];

    [Params(60, 200, 500)]
    public int Bodies;

    [GlobalSetup]
    public void Setup()
    {
        var board = new PhysicsBoard(Bodies);
        _ours = BuildOurs(board);
        _bare = new BareJitterBoard(board);
        for (int i = 0; i < SettleSteps; i++)
        {
            _ours.FixedStep(Step);
            _bare.Step(Step, multiThread: false);
        }
    }

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare.Step(Step, multiThread: false);

    [Benchmark]
    public void OurLayer()
    {
        _ours.MultiThreaded = false;
        _ours.FixedStep(Step);
    }

    [Benchmark]
    public void BareJitterMultiThreaded() => _bare.Step(Step, multiThread: true);

    [Benchmark]
    public void OurLayerMultiThreaded()
    {
        _ours.MultiThreaded = true;
        _ours.FixedStep(Step);
    }

    [GlobalCleanup]
    public void Report()
    {
        // One more step of each, counted alone.
        long events = Sum(c => c.Events), contacts = Sum(c => c.Contacts);
        long bareEvents = _bare.Events, bareContacts = _bare.Contacts;
        _ours.MultiThreaded = false;
        _ours.FixedStep(Step);
        _bare.Step(Step, multiThread: false);
        Console.WriteLine($"// {Bodies} bodies, one step: ours {Sum(c => c.Events) - events} events, {Sum(c => c.Contacts) - contacts} contact points; " +
            $"bare {_bare.Events - bareEvents} events, {_bare.Contacts - bareContacts} contact points");
    }

    private long Sum(Func<PhysicsEventCounter, int> of)
    {
        long total = 0;
        foreach (PhysicsEventCounter c in _counters) total += of(c);
        return total;
    }

    private PhysicsWorld BuildOurs(PhysicsBoard board)
    {
        var scene = new Scene("PhysicsBench");
        Scene.Active = scene;
        var counters = new List<PhysicsEventCounter>();
        foreach ((Vector3 position, Vector3 size) in board.Statics) counters.Add(AddBox(scene, "static", position, Quaternion.Identity, size, null));
        foreach ((Vector3 position, Vector3 size) in board.Lines) counters.Add(AddBox(scene, "line", position, Quaternion.Identity, size, null, trigger: true));
        for (int i = 0; i < board.Cars; i++)
        {
            (Vector3 position, Quaternion rotation) = PhysicsBoard.Car(i);
            counters.Add(AddBox(scene, "enemy_" + i, position, rotation, PhysicsBoard.CarSize, 500f));
        }
        _counters = counters.ToArray();
        return PhysicsWorld.For(scene);
    }

    private static PhysicsEventCounter AddBox(Scene scene, string name, Vector3 position, Quaternion rotation, Vector3 size, float? mass, bool trigger = false)
    {
        var go = new GameObject(scene, name);
        go.Transform.SetPositionAndRotation(position, rotation);
        if (mass is { } m) go.AddComponent<Rigidbody>().Mass = m;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go.AddComponent<PhysicsEventCounter>();
    }
}
