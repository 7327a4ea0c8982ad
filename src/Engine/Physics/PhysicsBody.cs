using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vellmark.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vellmark.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders that shape it: a rigidbody's (dynamic or kinematic) or a lone
/// static collider's. The Jitter body sits at the centre of mass; the root object's pivot is offset
/// from it by <see cref="_centerOfMass"/> in the root's unscaled frame.
/// </summary>
internal sealed class PhysicsBody
{
    private const float MinExtent = 1e-3f;
    private const float MinMass = 1e-7f;
    private const float MaxMass = 1e9f;

    private readonly PhysicsWorld _world;
    private Vector3 _centerOfMass;
    private Vector3 _rootScale;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private JSymmetricMatrix _unitInertia = JSymmetricMatrix.Identity;
    private float _volume = 1f;
    private float _appliedMass = -1f;
    private (MotionType Motion, bool Gravity, MotionAxes Axes, float Friction) _applied;
    private Vector3 _pendingForce;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;
    private bool _reportedBadPose;
    private int _handlerKindsStep = -1;
    private int _collisionHandlerKinds;

    // The one collider of a body built from one, so a contact finds it without a walk through the list.
    private Collider? _soleCollider;
    private ulong _soleShapeId = ulong.MaxValue;
    private Vector3? _appliedCenterOfMass;
    private float _dampingDt;
    private float _appliedDrag = -1f;
    private float _appliedAngularDrag = -1f;

    public PhysicsBody(PhysicsWorld world, JBody jitter, Transform root, Rigidbody? component, int id)
    {
        _world = world;
        Jitter = jitter;
        Root = root;
        RootObject = root.GameObject;
        Component = component;
        Id = id;
        jitter.Tag = this;
        if (component == null) jitter.MotionType = MotionType.Static;
        _applied = (jitter.MotionType, jitter.AffectedByGravity, jitter.AllowedMotion, jitter.Friction);
        if (component != null) ApplySettings();
        Teleport();
    }

    public JBody Jitter { get; }

    public Transform Root { get; }

    public GameObject RootObject { get; }

    /// <summary>Null for a static collider's body.</summary>
    public Rigidbody? Component { get; }

    /// <summary>The instance id of the rigidbody, or of the static collider: stable while the body lives.</summary>
    public int Id { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>
    /// The pairs whose contacts are gathered from this body's side, found here by a short scan rather
    /// than by a lookup of every contact in the set of all pairs.
    /// </summary>
    public BodyPairList GatheredPairs { get; } = new();

    /// <summary>The contact handlers of the root's object.</summary>
    public HandlerCache Handlers { get; } = new();

    /// <summary>
    /// Whether the root's object has a handler for collisions in <paramref name="phase"/>. Looked up once
    /// per step, as the body is in several pairs and components change only when handlers run, after gathering.
    /// </summary>
    public bool HasCollisionHandler(ContactPhase phase, int step)
    {
        if (_handlerKindsStep != step)
        {
            _handlerKindsStep = step;
            _collisionHandlerKinds = Handlers.CollisionKinds(RootObject);
        }
        return (_collisionHandlerKinds & (1 << (int)phase)) != 0;
    }

    public bool IsStatic => Component == null;

    public bool IsKinematic => Component is { IsKinematic: true };

    public bool NeedsRebuild { get; set; }

    public Vector3 Velocity
    {
        get => Jitter.Velocity.ToNumerics();
        set => Jitter.Velocity = value.ToJitter();
    }

    public Vector3 AngularVelocity
    {
        get => Jitter.AngularVelocity.ToNumerics();
        set => Jitter.AngularVelocity = value.ToJitter();
    }

    public Vector3 CenterOfMass => Jitter.Position.ToNumerics();

    public Quaternion PivotRotation => Jitter.Orientation.ToNumerics();

    public Vector3 PivotPosition => CenterOfMass - Vector3.Transform(_centerOfMass, PivotRotation);

    public Collider? ColliderOf(ulong shapeId)
    {
        if (shapeId == _soleShapeId && !NeedsRebuild) return _soleCollider;
        List<Collider> colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.Shape != null && c.Shape.ShapeId == shapeId) return c;
        }
        return null;
    }

    /// <summary>Pushes the rigidbody's fields into Jitter when they differ from what it has.</summary>
    public void ApplySettings()
    {
        Rigidbody? rb = Component;
        if (rb == null) return;
        // Compared with copies of what Jitter has, which only this body writes: reading Jitter's own costs more each step.
        MotionType motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_applied.Motion != motion) Jitter.MotionType = _applied.Motion = motion;
        if (_applied.Gravity != rb.UseGravity) Jitter.AffectedByGravity = _applied.Gravity = rb.UseGravity;
        MotionAxes axes = AllowedMotion(rb.Constraints);
        if (_applied.Axes != axes) Jitter.AllowedMotion = _applied.Axes = axes;
        float mass = float.IsNaN(rb.Mass) ? 1f : Math.Clamp(rb.Mass, MinMass, MaxMass);
        if (mass != _appliedMass) ApplyMass(mass);
        float friction = float.IsFinite(rb.Friction) ? Math.Max(0f, rb.Friction) : 0f;
        if (_applied.Friction != friction) Jitter.Friction = _applied.Friction = friction;
    }

    /// <summary>Turns the drags per second into Jitter's loss per step of <paramref name="dt"/>.</summary>
    private void ApplyDamping(float dt)
    {
        Rigidbody rb = Component!;
        if (rb.Drag == _appliedDrag && rb.AngularDrag == _appliedAngularDrag && dt == _dampingDt) return;
        _appliedDrag = rb.Drag;
        _appliedAngularDrag = rb.AngularDrag;
        _dampingDt = dt;
        Jitter.Damping = (LossPerStep(rb.Drag, dt), LossPerStep(rb.AngularDrag, dt));
    }

    private static float LossPerStep(float perSecond, float dt) =>
        float.IsFinite(perSecond) && perSecond > 0f ? Math.Clamp(1f - MathF.Exp(-perSecond * dt), 0f, 1f) : 0f;

    /// <summary>
    /// Forces and accelerations wait for the next step, which turns them into a change of velocity
    /// over its time; Jitter's own force would only act a step later.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (Jitter.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingForce += force;
                break;
            case ForceMode.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Jitter.Velocity += (force / Jitter.Mass).ToJitter();
                break;
            case ForceMode.VelocityChange:
                Jitter.Velocity += force.ToJitter();
                break;
        }
    }

    /// <summary>The turning counterpart of <see cref="AddForce"/>: a torque in N·m or its kin, about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (Jitter.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                _pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                Jitter.AngularVelocity += JVector.Transform(torque.ToJitter(), Jitter.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange:
                Jitter.AngularVelocity += torque.ToJitter();
                break;
        }
    }

    /// <summary>Before a step: rebuild stale shapes, apply field changes, follow the root's transform.</summary>
    public void BeforeStep(float dt)
    {
        CheckColliders();
        if (Component != null && ChosenCenterOfMass(Component) != _appliedCenterOfMass) NeedsRebuild = true;
        if (NeedsRebuild) Rebuild();
        ApplySettings();
        if (Component != null) ApplyDamping(dt);
        Vector3 position = RootPosition;
        Quaternion rotation = RootRotation;
        if (!IsFinite(position) || !IsFinite(rotation))
        {
            // A NaN would spread through every body it touches; keep the body where it was instead.
            if (!_reportedBadPose) Log.Error("{0} is at a position or rotation that is not a number; its body stays where it was", Root.Name);
            _reportedBadPose = true;
            return;
        }
        _reportedBadPose = false;
        if (IsKinematic)
        {
            // The transform leads (tweens move it); the body gets the velocity that reaches it this step,
            // so it pushes what is in the way instead of jumping through it.
            FollowKinematic(position, rotation, dt);
        }
        else if (position != _syncedPosition || rotation != _syncedRotation)
        {
            Teleport();
        }
        ApplyPendingForces(dt);
    }

    /// <summary>After a step: a dynamic body moves its root object.</summary>
    public void AfterStep()
    {
        if (Jitter.MotionType != MotionType.Dynamic) return;
        Quaternion rotation = Quaternion.Normalize(PivotRotation);
        Vector3 position = CenterOfMass - Vector3.Transform(_centerOfMass, rotation);
        if (Root.Parent == null)
        {
            // A root's world pose is its local one: one write, read back as the transform keeps it.
            Root.SetLocalPositionAndRotation(position, rotation);
            _syncedPosition = Root.LocalPosition;
            _syncedRotation = Root.LocalRotation;
            return;
        }
        Root.Rotation = rotation;
        Root.Position = position;
        _syncedPosition = Root.Position;
        _syncedRotation = Root.Rotation;
    }

    // A root without a parent has its world pose in its local fields: reading those spares building its matrix.
    private Vector3 RootPosition => Root.Parent == null ? Root.LocalPosition : Root.Position;

    private Quaternion RootRotation => Root.Parent == null ? Root.LocalRotation : Root.Rotation;

    /// <summary>Puts the body where its root object is now, keeping its velocity.</summary>
    public void Teleport()
    {
        _syncedPosition = RootPosition;
        _syncedRotation = RootRotation;
        Jitter.Orientation = _syncedRotation.ToJitter();
        Jitter.Position = (_syncedPosition + Vector3.Transform(_centerOfMass, _syncedRotation)).ToJitter();
    }

    /// <summary>Makes one Jitter shape per collider, placed in the root's frame around the centre of mass.</summary>
    public void Rebuild()
    {
        NeedsRebuild = false;
        Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        Vector3 rootPosition = Root.Position;
        Quaternion rootRotation = Root.Rotation;
        Quaternion toRoot = Quaternion.Inverse(rootRotation);
        _rootScale = Root.LossyScale;

        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        foreach (Collider c in Colliders)
        {
            ShapeDraft draft = Draft(c, rootPosition, toRoot);
            c.Draft = draft;
            weighted += draft.Center * draft.Volume;
            volume += draft.Volume;
        }
        _appliedCenterOfMass = Component == null ? null : ChosenCenterOfMass(Component);
        _centerOfMass = IsStatic ? Vector3.Zero
            : _appliedCenterOfMass is { } chosen ? chosen * _rootScale
            : volume <= 0f ? Vector3.Zero : weighted / volume;

        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        float shapeVolume = 0f;
        foreach (Collider c in Colliders)
        {
            c.Shape = CreateShape(c, c.Draft);
            if (c.Shape == null) continue;
            ((IColliderShape)c.Shape).FilterBits = ContactFilter.Pack(c.AppliedLayer, c.AppliedTrigger);
            Jitter.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            c.Shape.CalculateMassInertia(out JSymmetricMatrix shapeInertia, out _, out float shapeMass);
            inertia += shapeInertia;
            shapeVolume += shapeMass;
        }
        _soleCollider = Colliders.Count == 1 ? Colliders[0] : null;
        _soleShapeId = _soleCollider?.Shape?.ShapeId ?? ulong.MaxValue;
        _unitInertia = shapeVolume > 0f ? inertia : JSymmetricMatrix.Identity;
        _volume = shapeVolume > 0f ? shapeVolume : 1f;
        _appliedMass = -1f;
        ApplySettings();
        Teleport();
    }

    /// <summary>True once the body has left the world (destroyed, or replaced by a rebuilt one).</summary>
    public bool IsDestroyed { get; private set; }

    public void Destroy()
    {
        IsDestroyed = true;
        _soleCollider = null;
        _soleShapeId = ulong.MaxValue;
        foreach (Collider c in Colliders) c.Shape = null;
        Jitter.World.Remove(Jitter);
    }

    private void CheckColliders()
    {
        if (Root.LossyScale != _rootScale) NeedsRebuild = true;
        foreach (Collider c in Colliders)
        {
            if (c.ReadGeometry() != c.AppliedGeometry) NeedsRebuild = true;
            if (!c.Placement.Matches(c.Transform, Root))
            {
                // Moved, turned or scaled under the root, or reparented: perhaps into another body.
                NeedsRebuild = true;
                _world.RecheckBody(c);
            }
            int layer = LayerCollisionMatrix.Clamp(c.GameObject.Layer);
            bool becameTrigger = c.IsTrigger && !c.AppliedTrigger;
            if (layer == c.AppliedLayer && c.IsTrigger == c.AppliedTrigger) continue;
            // Written only on a change: Jitter's worker threads read the shape's copy in the contact filter.
            if (layer != c.AppliedLayer || becameTrigger) _world.DropContacts(this, c);
            c.AppliedLayer = layer;
            c.AppliedTrigger = c.IsTrigger;
            if (c.Shape is IColliderShape shape) shape.FilterBits = ContactFilter.Pack(layer, c.IsTrigger);
        }
    }

    private void ApplyPendingForces(float dt)
    {
        if (_pendingForce == Vector3.Zero && _pendingAcceleration == Vector3.Zero && _pendingTorque == Vector3.Zero && _pendingAngularAcceleration == Vector3.Zero) return;
        if (Jitter.MotionType == MotionType.Dynamic)
        {
            Jitter.Velocity += ((_pendingForce / Jitter.Mass + _pendingAcceleration) * dt).ToJitter();
            JVector fromTorque = JVector.Transform(_pendingTorque.ToJitter(), Jitter.Data.InverseInertiaWorld);
            Jitter.AngularVelocity += (fromTorque + _pendingAngularAcceleration.ToJitter()) * dt;
        }
        _pendingForce = Vector3.Zero;
        _pendingAcceleration = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
    }

    private void ApplyMass(float mass)
    {
        _appliedMass = mass;
        Jitter.SetMassInertia(_unitInertia * (mass / _volume), mass);
    }

    private void FollowKinematic(Vector3 position, Quaternion rotation, float dt)
    {
        if (position == _syncedPosition && rotation == _syncedRotation)
        {
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
            return;
        }
        _syncedPosition = position;
        _syncedRotation = rotation;
        Vector3 target = position + Vector3.Transform(_centerOfMass, rotation);
        Jitter.Velocity = ((target - CenterOfMass) / dt).ToJitter();
        Jitter.AngularVelocity = (AngularStep(PivotRotation, rotation) / dt).ToJitter();
    }

    /// <summary>The rotation vector (axis × angle) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        Vector3 axis = new(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return axis * 2f;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / sinHalf);
    }

    private ShapeDraft Draft(Collider c, Vector3 rootPosition, Quaternion toRoot)
    {
        c.AppliedGeometry = c.ReadGeometry();
        c.AppliedLayer = LayerCollisionMatrix.Clamp(c.GameObject.Layer);
        c.AppliedTrigger = c.IsTrigger;
        c.Placement.Capture(c.Transform, Root);
        ColliderGeometry g = c.AppliedGeometry;
        Transform t = c.Transform;
        Vector3 scale = Vector3.Abs(t.LossyScale);
        Vector3 center;
        Quaternion rotation;
        if (t == Root)
        {
            center = g.Center * t.LossyScale;
            rotation = Quaternion.Identity;
        }
        else
        {
            center = Vector3.Transform(t.TransformPoint(g.Center) - rootPosition, toRoot);
            rotation = Quaternion.Normalize(toRoot * t.Rotation);
        }
        switch (g.Kind)
        {
            case ColliderShapeKind.Box:
                Vector3 size = Vector3.Max(Vector3.Abs(g.Size) * scale, new Vector3(MinExtent));
                return new ShapeDraft(g.Kind, center, rotation, size, size.X * size.Y * size.Z);
            case ColliderShapeKind.Sphere:
                float radius = MathF.Max(MathF.Abs(g.Size.X) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinExtent);
                return new ShapeDraft(g.Kind, center, rotation, new Vector3(radius), 4f / 3f * MathF.PI * radius * radius * radius);
            default:
                return default;
        }
    }

    private RigidBodyShape? CreateShape(Collider c, ShapeDraft draft)
    {
        if (draft.Kind == ColliderShapeKind.None) return null;
        Vector3 offset = draft.Center - _centerOfMass;
        bool centred = offset == Vector3.Zero && draft.Rotation == Quaternion.Identity;
        if (centred)
        {
            return draft.Kind == ColliderShapeKind.Box ? new ColliderBoxShape(c, draft.Size.ToJitter()) : new ColliderSphereShape(c, draft.Size.X);
        }
        RigidBodyShape inner = draft.Kind == ColliderShapeKind.Box ? new BoxShape(draft.Size.ToJitter()) : new SphereShape(draft.Size.X);
        return new ColliderOffsetShape(c, inner, offset.ToJitter(), JMatrix.CreateFromQuaternion(draft.Rotation.ToJitter()));
    }

    private static Vector3? ChosenCenterOfMass(Rigidbody rb) =>
        rb.AutomaticCenterOfMass || !IsFinite(rb.CenterOfMass) ? null : rb.CenterOfMass;

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        MotionAxes axes = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
