using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Benchmarks;

/// <summary>
/// One fixed step of the settled benchmark board, through our physics layer (transform sync, layer
/// and trigger filter, every collision and trigger event delivered to a component) and through a
/// bare Jitter world with the same bodies, shapes and solver settings and no events. The bare world
/// leaves out the three trigger lines: bare Jitter has no triggers, and solid lines would change the
/// pile. Goal: our step costs at most 1.5 times the bare one and allocates nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    private const float Step = SceneClock.DefaultFixedDeltaTime;
    private const int SettleSteps = 500;

    private PhysicsWorld _ours = null!;
    private World _bare = null!;
    private PhysicsEventCounter[] _counters = [];

    [GlobalSetup]
    public void Setup()
    {
        _ours = BuildOurs();
        _bare = BuildBare();
        for (int i = 0; i < SettleSteps; i++)
        {
            _ours.FixedStep(Step);
            _bare.Step(Step, multiThread: false);
        }
    }

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare.Step(Step, multiThread: false);

    [Benchmark]
    public void OurLayer() => _ours.FixedStep(Step);

    [GlobalCleanup]
    public void Report()
    {
        long events = 0;
        foreach (PhysicsEventCounter c in _counters) events += c.Events;
        Console.WriteLine($"// events delivered in all steps: {events}");
    }

    private PhysicsWorld BuildOurs()
    {
        var scene = new Scene("PhysicsBench");
        Scene.Active = scene;
        var counters = new List<PhysicsEventCounter>();
        foreach ((Vector3 position, Vector3 size) in PhysicsBoard.Statics) counters.Add(AddBox(scene, "static", position, Quaternion.Identity, size, null));
        foreach ((Vector3 position, Vector3 size) in PhysicsBoard.Lines) counters.Add(AddBox(scene, "line", position, Quaternion.Identity, size, null, trigger: true));
        for (int i = 0; i < PhysicsBoard.Cars; i++)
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

    private static World BuildBare()
    {
        var world = new World { AllowDeactivation = false, SolveMode = SolveMode.Deterministic };
        foreach ((Vector3 position, Vector3 size) in PhysicsBoard.Statics)
        {
            RigidBody body = world.CreateRigidBody();
            body.AddShape(new BoxShape(size.X, size.Y, size.Z));
            body.Position = new Jitter2.LinearMath.JVector(position.X, position.Y, position.Z);
            body.MotionType = MotionType.Static;
        }
        for (int i = 0; i < PhysicsBoard.Cars; i++)
        {
            (Vector3 position, Quaternion rotation) = PhysicsBoard.Car(i);
            RigidBody body = world.CreateRigidBody();
            body.AddShape(new BoxShape(PhysicsBoard.CarSize.X, PhysicsBoard.CarSize.Y, PhysicsBoard.CarSize.Z));
            body.Position = new Jitter2.LinearMath.JVector(position.X, position.Y, position.Z);
            body.Orientation = new Jitter2.LinearMath.JQuaternion(rotation.X, rotation.Y, rotation.Z, rotation.W);
            body.SetMassInertia(500f);
        }
        return world;
    }
}
