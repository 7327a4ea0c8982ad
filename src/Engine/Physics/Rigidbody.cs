using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Makes its object a moving body: dynamic (forces, gravity, contacts) or kinematic (moved by its
/// transform, pushing dynamic bodies on the way). The colliders on its object and on descendants
/// without a nearer rigidbody make up its shape. The data fields may be changed at any time; they
/// apply before the next step and before any call below.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public float Mass = 1f;
    public bool UseGravity = true;
    public bool IsKinematic;
    public RigidbodyConstraints Constraints;

    /// <summary>The share of its speed the body loses per second of its own accord (air and rolling resistance); 0 keeps it.</summary>
    public float Drag;

    /// <summary>The share of its spin the body loses per second; a high value keeps it from rolling over.</summary>
    public float AngularDrag;

    /// <summary>How much the body resists sliding against another (0 slides freely).</summary>
    public float Friction = 0.2f;

    /// <summary>
    /// The centre of mass as a point of the object (local space), when <see cref="AutomaticCenterOfMass"/>
    /// is off. A low one keeps a body on its base.
    /// </summary>
    public Vector3 CenterOfMass;

    /// <summary>Puts the centre of mass at the volume-weighted centre of the colliders.</summary>
    public bool AutomaticCenterOfMass = true;

    internal PhysicsWorld? World;
    internal PhysicsBody? Body;

    /// <summary>Linear velocity in m/s; zero while the body is not in a world.</summary>
    public Vector3 Velocity
    {
        get => Synced()?.Velocity ?? Vector3.Zero;
        set
        {
            if (Finite(value, nameof(Velocity)) && Synced() is { } body) body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in rad/s about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Synced()?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (Finite(value, nameof(AngularVelocity)) && Synced() is { } body) body.AngularVelocity = value;
        }
    }

    /// <summary>The position of the object as the body has it; setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Synced()?.PivotPosition ?? Transform.Position;
        set
        {
            Transform.Position = value;
            Synced()?.Teleport();
        }
    }

    /// <summary>The rotation of the object as the body has it; setting it teleports the body and its object.</summary>
    public Quaternion Rotation
    {
        get => Synced()?.PivotRotation ?? Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Synced()?.Teleport();
        }
    }

    /// <summary>The centre of mass in world space (the volume-weighted centre of the colliders).</summary>
    public Vector3 WorldCenterOfMass => Synced()?.CenterOfMass ?? Transform.Position;

    /// <summary>Adds a force, acceleration, impulse or velocity change at the centre of mass. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Finite(force, nameof(AddForce)) && Synced() is { } body) body.AddForce(force, mode);
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A force applied at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForceAtPosition)) || !Finite(position, nameof(AddForceAtPosition)) || Synced() is not { } body) return;
        body.AddForce(force, mode);
        body.AddTorque(Vector3.Cross(position - body.CenterOfMass, force), mode);
    }

    /// <summary>A torque about world axes (force, acceleration, impulse or velocity change as <see cref="AddForce"/>). Kinematic bodies ignore it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Finite(torque, nameof(AddTorque)) && Synced() is { } body) body.AddTorque(torque, mode);
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Pushes the body away from an explosion: the strength falls linearly from
    /// <paramref name="explosionForce"/> at the centre to nothing at <paramref name="explosionRadius"/>
    /// (measured to the body's centre of mass; a radius of 0 reaches everywhere at full strength). The
    /// push points from the centre lowered by <paramref name="upwardsModifier"/> to the centre of mass,
    /// which lifts bodies, and is applied in <paramref name="mode"/>.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(explosionPosition, nameof(AddExplosionForce)) || Synced() is not { } body) return;
        Vector3 center = body.CenterOfMass;
        float distance = Vector3.Distance(center, explosionPosition);
        float falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        Vector3 direction = center - (explosionPosition - Vector3.UnitY * upwardsModifier);
        float length = direction.Length();
        direction = length > 1e-6f ? direction / length : Vector3.UnitY;
        Vector3 push = direction * (explosionForce * falloff);
        if (Finite(push, nameof(AddExplosionForce))) body.AddForce(push, mode);
    }

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.For(GameObject.Scene);
        World.AddRigidbody(this);
    }

    protected internal override void OnDisable()
    {
        World?.RemoveRigidbody(this);
        World = null;
    }

    /// <summary>A vector that is not a number would spread through every body it touches: it is refused with an error.</summary>
    private bool Finite(Vector3 value, string what)
    {
        if (PhysicsBody.IsFinite(value)) return true;
        Log.Error("{0}.{1} refused {2}: not a number", Name, what, value);
        return false;
    }

    /// <summary>The body with this component's fields applied and its shapes current, or null when not in a world.</summary>
    private PhysicsBody? Synced()
    {
        if (Body == null) return null;
        World!.Flush();
        Body.ApplySettings();
        return Body;
    }
}
