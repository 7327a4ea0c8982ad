/*
 * Gathers the colliders within the radius once, at start, and pushes the rigid body each belongs
 * to, passing over colliders without one.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>At start, blows every body near it away and upwards.</summary>
public sealed class ExplosionForce : Behaviour
{
    private const float UpwardsModifier = 3f;

    public float radius = 5f;

    public float power = 10f;

    protected override void Start()
    {
        var hits = new List<Collider>();
        PhysicsWorld.For(GameObject.Scene).OverlapSphere(Transform.Position, radius, hits);
        var pushed = new HashSet<Rigidbody>();
        foreach (Collider hit in hits)
        {
            Rigidbody? body = hit.AttachedRigidbody;
            // A body with several colliders can be hit several times; Add returns false on the
            // repeats, so the force is applied once.
            if (body != null && pushed.Add(body)) body.AddExplosionForce(power, Transform.Position, radius, UpwardsModifier);
        }
    }
}
