using System.Numerics;
using Jitter2.Collision.Shapes;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// A shape for physics. It joins the body of the nearest <see cref="Rigidbody"/> on its object or an
/// ancestor (one compound body), or stands as a static body of its own. A trigger reports overlaps
/// instead of colliding. Disabling it, or deactivating or destroying its object, takes it out of the
/// world. Field changes (size, <see cref="IsTrigger"/>, the object's layer and transform) apply at the
/// next fixed step.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;

    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal RigidBodyShape? Shape;
    internal bool AwaitsBody;
    internal bool AppliedTrigger;
    internal int AppliedLayer;
    internal ColliderGeometry AppliedGeometry;
    internal ShapeDraft Draft;
    internal readonly ColliderPlacement Placement = new();
    internal readonly HandlerCache Handlers = new();

    /// <summary>The body this collider is part of, when that body is a rigidbody's (null for a static collider).</summary>
    public Rigidbody? AttachedRigidbody => Body?.Component;

    /// <summary>The world-space box around the collider, from its transform as it is now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    internal abstract ColliderGeometry ReadGeometry();

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.For(GameObject.Scene);
        World.AddCollider(this);
    }

    protected internal override void OnDisable()
    {
        World?.RemoveCollider(this);
        World = null;
    }

    /// <summary>The collider's centre in world space and its half sizes along its object's axes (scale applied).</summary>
    private protected (Vector3 Center, Vector3 HalfExtents) WorldBox(Vector3 center, Vector3 size)
    {
        Transform t = Transform;
        return (t.TransformPoint(center), Vector3.Abs(size * t.LossyScale) * 0.5f);
    }

    private protected static Vector3 ClosestPointOnBox(Vector3 position, Vector3 boxCenter, Quaternion rotation, Vector3 halfExtents)
    {
        Vector3 local = Vector3.Transform(position - boxCenter, Quaternion.Inverse(rotation));
        Vector3 clamped = Vector3.Clamp(local, -halfExtents, halfExtents);
        return boxCenter + Vector3.Transform(clamped, rotation);
    }

    private protected static Bounds BoundsOfBox(Vector3 boxCenter, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        Vector3 extents = new(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new Bounds(boxCenter, extents * 2f);
    }
}
