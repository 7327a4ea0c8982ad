using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Vellmark.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;
using JThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Vellmark.Engine.Physics;

/// <summary>
/// The physics of one scene, a fixed-step system over a Jitter world. Each fixed step it takes in
/// what changed (new and removed colliders and rigidbodies, field changes, moved transforms), steps
/// Jitter, moves the objects of dynamic bodies, and then sends collision and trigger events, so
/// handlers may create and destroy bodies. Bodies never sleep: a resting pair keeps reporting stay.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepPhase
{
    public const int AllLayers = -1;

    /// <summary>Jitter's worker threads are one pool for the whole process, which two worlds must not drive at once.</summary>
    private static readonly Lock SharedWorkers = new();

    private readonly Scene _scene;
    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _awaitingBody = [];
    private readonly List<PhysicsBody> _toRebuild = [];
    private readonly List<Collider> _colliderScratch = [];
    private readonly List<Arbiter> _arbiterScratch = [];
    private readonly CollisionTracker _collisions;
    private int _appliedMatrixVersion;

    private PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _world = new World
        {
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new ContactFilter(this),
        };
        var events = new PhysicsEvents(scene);
        _collisions = new CollisionTracker(events);
        Triggers = new TriggerTracker(events);
    }

    /// <summary>Which layers touch. Change it when the scene is built; a change also drops contacts it switches off.</summary>
    public LayerCollisionMatrix Matrix { get; } = new();

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>
    /// Solve in a repeatable order, so the same run gives the same numbers to the bit. On by default:
    /// the world steps on one thread, where it costs next to nothing.
    /// </summary>
    public bool Deterministic
    {
        get => _world.SolveMode == SolveMode.Deterministic;
        set => _world.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>
    /// Let Jitter spread the step over its worker threads, which gives the same numbers as one thread.
    /// Off by default: with the game's few dozen bodies the threads save little of the step, sometimes
    /// nothing, while they wake every core each step and allocate as they hand work over; from a couple
    /// of hundred bodies on they save a third to a half.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>The number of fixed steps run so far.</summary>
    public int StepIndex { get; private set; }

    internal TriggerTracker Triggers { get; }

    /// <summary>The scene's physics, made and added to the scene's systems on first use.</summary>
    public static PhysicsWorld For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        PhysicsWorld? world = scene.GetSystem<PhysicsWorld>();
        if (world != null) return world;
        world = new PhysicsWorld(scene);
        scene.AddSystem(world);
        return world;
    }

    /// <summary>Switches collisions and triggers between two named layers on or off.</summary>
    public void SetLayerCollision(string layerA, string layerB, bool collide) =>
        Matrix.Set(LayerIndex(layerA, nameof(layerA)), LayerIndex(layerB, nameof(layerB)), collide);

    public void FixedStep(float fixedDeltaTime)
    {
        Flush();
        StepIndex++;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(fixedDeltaTime);
        Flush(); // colliders found reparented just now join their new body before the step
        if (Matrix.Version != _appliedMatrixVersion) DropContactsOffInMatrix();
        StepJitter(fixedDeltaTime);
        Triggers.Collect(StepIndex);
        // One pass while each body is at hand: it moves its object and hands in its contacts.
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (body.IsStatic) continue;
            body.AfterStep();
            _collisions.Gather(body, StepIndex);
        }
        _collisions.EndGathering(StepIndex);
        _collisions.Dispatch(StepIndex);
        Triggers.Dispatch(StepIndex);
    }

    private void StepJitter(float dt)
    {
        if (!MultiThreaded)
        {
            _world.Step(dt, multiThread: false);
            return;
        }
        lock (SharedWorkers)
        {
            _world.Step(dt, multiThread: true);
            // The rest of the frame runs on the main thread: idle workers would spin through it.
            JThreadPool.Instance.PauseWorkers();
        }
    }

    // ---- membership, called by the components ----

    internal void AddRigidbody(Rigidbody rb)
    {
        var body = new PhysicsBody(this, _world.CreateRigidBody(), rb.Transform, rb, rb.InstanceId);
        rb.Body = body;
        _bodies.Add(body);
        // Colliders below it may now belong to it rather than to an ancestor's body or to none.
        rb.GameObject.GetComponentsInChildren(_colliderScratch);
        foreach (Collider c in _colliderScratch) AwaitBody(c);
        _colliderScratch.Clear();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        PhysicsBody? body = rb.Body;
        if (body == null) return;
        rb.Body = null;
        foreach (Collider c in body.Colliders)
        {
            c.Body = null;
            AwaitBody(c);
        }
        body.Colliders.Clear();
        DestroyBody(body);
    }

    internal void AddCollider(Collider c) => AwaitBody(c);

    /// <summary>The collider's place in the tree changed: settle its body again at the next flush.</summary>
    internal void RecheckBody(Collider c) => AwaitBody(c);

    internal void RemoveCollider(Collider c)
    {
        c.AwaitsBody = false;
        DetachFromBody(c);
    }

    /// <summary>Settles which body each new collider joins and rebuilds the bodies that changed.</summary>
    internal void Flush()
    {
        if (_awaitingBody.Count > 0)
        {
            for (int i = 0; i < _awaitingBody.Count; i++)
            {
                Collider c = _awaitingBody[i];
                if (!c.AwaitsBody) continue;
                c.AwaitsBody = false;
                JoinBody(c);
                c.Handlers.Prepare(c.GameObject);
                c.Body?.Handlers.Prepare(c.Body.RootObject);
            }
            _awaitingBody.Clear();
        }
        for (int i = 0; i < _toRebuild.Count; i++)
        {
            PhysicsBody body = _toRebuild[i];
            if (body.NeedsRebuild) body.Rebuild();
        }
        _toRebuild.Clear();
    }

    /// <summary>Ends the contacts of one collider now (it became a trigger or changed layer).</summary>
    internal void DropContacts(PhysicsBody body, Collider c)
    {
        if (c.Shape == null) return;
        ulong id = c.Shape.ShapeId;
        foreach (Arbiter arbiter in body.Jitter.Contacts)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            if (data.Key.Key1 == id || data.Key.Key2 == id) _arbiterScratch.Add(arbiter);
        }
        RemoveScratchArbiters();
    }

    private void DropContactsOffInMatrix()
    {
        _appliedMatrixVersion = Matrix.Version;
        foreach (PhysicsBody body in _bodies)
        {
            foreach (Arbiter arbiter in body.Jitter.Contacts)
            {
                if (arbiter.Body1 != body.Jitter) continue;
                ref ContactData data = ref arbiter.Handle.Data;
                Collider? a = body.ColliderOf(data.Key.Key1);
                Collider? b = ((PhysicsBody)arbiter.Body2.Tag!).ColliderOf(data.Key.Key2);
                if (a != null && b != null && !Matrix.CollidesFast(a.AppliedLayer, b.AppliedLayer)) _arbiterScratch.Add(arbiter);
            }
        }
        RemoveScratchArbiters();
    }

    private void RemoveScratchArbiters()
    {
        foreach (Arbiter arbiter in _arbiterScratch) _world.Remove(arbiter);
        _arbiterScratch.Clear();
    }

    private void AwaitBody(Collider c)
    {
        if (c.AwaitsBody || c.World != this) return;
        c.AwaitsBody = true;
        _awaitingBody.Add(c);
    }

    private void JoinBody(Collider c)
    {
        PhysicsBody? owner = NearestRigidbodyBody(c.Transform);
        if (owner != null && c.Body == owner) return;
        if (owner == null && c.Body is { IsStatic: true }) return;
        DetachFromBody(c);
        if (owner == null)
        {
            owner = new PhysicsBody(this, _world.CreateRigidBody(), c.Transform, null, c.InstanceId);
            _bodies.Add(owner);
        }
        owner.Colliders.Add(c);
        c.Body = owner;
        MarkForRebuild(owner);
    }

    private void DetachFromBody(Collider c)
    {
        PhysicsBody? body = c.Body;
        if (body == null) return;
        c.Body = null;
        c.Shape = null;
        body.Colliders.Remove(c);
        if (body.IsStatic) DestroyBody(body);
        else MarkForRebuild(body);
    }

    private void MarkForRebuild(PhysicsBody body)
    {
        if (body.NeedsRebuild) return;
        body.NeedsRebuild = true;
        _toRebuild.Add(body);
    }

    private void DestroyBody(PhysicsBody body)
    {
        body.NeedsRebuild = false;
        body.Destroy();
        _bodies.Remove(body);
    }

    private static PhysicsBody? NearestRigidbodyBody(Transform start)
    {
        for (Transform? t = start; t != null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Body: { } body }) return body;
            }
        }
        return null;
    }

    private int LayerIndex(string name, string argument)
    {
        int index = _scene.Layers.NameToLayer(name);
        if (index < 0) throw new ArgumentException($"No layer is named \"{name}\".", argument);
        return index;
    }
}
