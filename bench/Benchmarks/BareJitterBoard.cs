using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Vellmark.Benchmarks;

/// <summary>
/// The physics board in plain Jitter, doing by hand the work our layer does each step: a broad-phase
/// filter that checks layers and takes the trigger lines out of the solver (recording real overlaps),
/// the poses of the dynamic bodies copied out after the step, and every contact gathered into pairs
/// of bodies with its points, normals and separations; each pair and trigger overlap is told apart as
/// begun, going on or ended against the last step and handed to a receiver of each of its two bodies,
/// as our layer hands them to the objects' handlers. A multi-threaded step pauses Jitter's workers
/// after it, as our layer does.
/// </summary>
internal sealed class BareJitterBoard
{
    private readonly World _world;
    private readonly List<RigidBody> _dynamic = [];
    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly Dictionary<long, int> _pairSlot = [];
    private readonly List<int> _pairContacts = [];
    private readonly List<long> _pairKeys = [];
    private readonly List<(int A, int B)> _triggers = [];
    private HashSet<long> _lastPairs = [], _pairs = [], _lastTriggers = [], _triggerPairs = [];
    private readonly BareEventReceiver[] _receivers;
    private readonly LineFilter _filter;

    public BareJitterBoard(PhysicsBoard board)
    {
        _filter = new LineFilter(this);
        _world = new World { AllowDeactivation = false, SolveMode = SolveMode.Deterministic, BroadPhaseFilter = _filter };
        int id = 0;
        foreach ((Vector3 position, Vector3 size) in board.Statics) Static(position, size, trigger: false, ++id);
        foreach ((Vector3 position, Vector3 size) in board.Lines) Static(position, size, trigger: true, ++id);
        for (int i = 0; i < board.Cars; i++)
        {
            (Vector3 position, Quaternion rotation) = PhysicsBoard.Car(i);
            RigidBody body = _world.CreateRigidBody();
            body.AddShape(new Shape(PhysicsBoard.CarSize, trigger: false, ++id));
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.Orientation = new JQuaternion(rotation.X, rotation.Y, rotation.Z, rotation.W);
            body.SetMassInertia(500f);
            // Undamped, as our rigidbodies are with no drag set: both worlds then simulate the same motion.
            body.Damping = (0f, 0f);
            body.Tag = id;
            _dynamic.Add(body);
        }
        _positions = new Vector3[_dynamic.Count];
        _rotations = new Quaternion[_dynamic.Count];
        _receivers = new BareEventReceiver[id + 1];
        for (int i = 1; i <= id; i++) _receivers[i] = new BareEventReceiver();
    }

    public long Events => _receivers.Sum(r => r?.Events ?? 0);

    public long Contacts => _receivers.Sum(r => r?.Contacts ?? 0);

    public void Step(float dt, bool multiThread)
    {
        _triggers.Clear();
        _world.Step(dt, multiThread);
        // As a game would between its frames (and as our layer does), so idle workers do not spin.
        if (multiThread) ThreadPool.Instance.PauseWorkers();
        for (int i = 0; i < _dynamic.Count; i++)
        {
            JVector p = _dynamic[i].Position;
            JQuaternion q = _dynamic[i].Orientation;
            _rotations[i] = Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));
            _positions[i] = new Vector3(p.X, p.Y, p.Z);
        }
        Gather();
        DeliverContacts();
        DeliverTriggers();
    }

    private void DeliverContacts()
    {
        _pairs.Clear();
        for (int i = 0; i < _pairKeys.Count; i++)
        {
            long key = _pairKeys[i];
            _pairs.Add(key);
            BareEventKind kind = _lastPairs.Contains(key) ? BareEventKind.Stay : BareEventKind.Enter;
            Deliver(key, kind, _pairContacts[i]);
        }
        foreach (long key in _lastPairs)
        {
            if (!_pairs.Contains(key)) Deliver(key, BareEventKind.Exit, 0);
        }
        (_lastPairs, _pairs) = (_pairs, _lastPairs);
    }

    private void DeliverTriggers()
    {
        _triggerPairs.Clear();
        for (int i = 0; i < _triggers.Count; i++)
        {
            (int a, int b) = _triggers[i];
            long key = Key(a, b);
            if (!_triggerPairs.Add(key)) continue;
            BareEventKind kind = _lastTriggers.Contains(key) ? BareEventKind.Stay : BareEventKind.Enter;
            _receivers[a].OnTrigger(kind, b);
            _receivers[b].OnTrigger(kind, a);
        }
        foreach (long key in _lastTriggers)
        {
            if (_triggerPairs.Contains(key)) continue;
            _receivers[(int)(key >> 32)].OnTrigger(BareEventKind.Exit, (int)key);
            _receivers[(int)key].OnTrigger(BareEventKind.Exit, (int)(key >> 32));
        }
        (_lastTriggers, _triggerPairs) = (_triggerPairs, _lastTriggers);
    }

    private void Deliver(long key, BareEventKind kind, int contacts)
    {
        int a = (int)(key >> 32), b = (int)key;
        _receivers[a].OnContact(kind, b, contacts);
        _receivers[b].OnContact(kind, a, contacts);
    }

    private void Gather()
    {
        _pairSlot.Clear();
        _pairKeys.Clear();
        _pairContacts.Clear();
        foreach (RigidBody body in _dynamic)
        {
            foreach (Arbiter arbiter in body.Contacts)
            {
                if (arbiter.Body1 != body && arbiter.Body1.MotionType != MotionType.Static) continue;
                long key = Key((int)arbiter.Body1.Tag!, (int)arbiter.Body2.Tag!);
                if (!_pairSlot.TryGetValue(key, out int slot))
                {
                    slot = _pairContacts.Count;
                    _pairSlot.Add(key, slot);
                    _pairKeys.Add(key);
                    _pairContacts.Add(0);
                }
                _pairContacts[slot] += ReadContacts(arbiter);
            }
        }
    }

    private static int ReadContacts(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        JVector p1 = arbiter.Body1.Position, p2 = arbiter.Body2.Position;
        int n = 0;
        float sink = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref ContactData.Contact c = ref ContactAt(ref data, i);
            JVector a = p1 + c.RelativePosition1, b = p2 + c.RelativePosition2;
            Vector3 normal = new(c.Normal.X, c.Normal.Y, c.Normal.Z);
            sink += -Vector3.Dot(new Vector3(a.X - b.X, a.Y - b.Y, a.Z - b.Z), normal);
            n++;
        }
        return float.IsNaN(sink) ? 0 : n;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void Static(Vector3 position, Vector3 size, bool trigger, int id)
    {
        RigidBody body = _world.CreateRigidBody();
        body.AddShape(new Shape(size, trigger, id));
        body.Position = new JVector(position.X, position.Y, position.Z);
        body.MotionType = MotionType.Static;
        body.Tag = id;
    }

    private sealed class Shape(Vector3 size, bool trigger, int id) : BoxShape(size.X, size.Y, size.Z)
    {
        public readonly bool Trigger = trigger;
        public readonly int Id = id;

        /// <summary>Every body on the default layer, as in our world.</summary>
        public readonly int Layer = 0;
    }

    /// <summary>What our contact filter does: a layer check, and trigger pairs recorded on overlap and kept out of the solver.</summary>
    private sealed class LineFilter(BareJitterBoard board) : IBroadPhaseFilter
    {
        private readonly bool[] _layersTouch = [true];

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not Shape a || proxyB is not Shape b) return true;
            if (!_layersTouch[a.Layer + b.Layer]) return false;
            if (!a.Trigger && !b.Trigger) return true;
            RigidBody bodyA = a.RigidBody, bodyB = b.RigidBody;
            if (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static) return false;
            if (NarrowPhase.Overlap(a, b, bodyA.Data.Orientation, bodyB.Data.Orientation, bodyA.Data.Position, bodyB.Data.Position))
            {
                // A multi-threaded step calls the filter from several threads at once.
                lock (board._triggers) board._triggers.Add((a.Id, b.Id));
            }
            return false;
        }
    }
}
