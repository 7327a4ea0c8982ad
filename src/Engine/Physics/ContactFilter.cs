using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Jitter's broad-phase hook, called for every pair of shapes whose boxes overlap, each step: drops
/// pairs of layers that do not touch, and takes pairs with a trigger out of the collision solver,
/// recording them when the shapes really overlap. A multi-threaded step calls it from several threads
/// at once, so it only reads, and hands the overlaps over through a locked list.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        int bitsA = FilterBitsOf(proxyA), bitsB = FilterBitsOf(proxyB);
        if (bitsA < 0 || bitsB < 0) return true;
        if (!world.Matrix.CollidesFast(bitsA & LayerMask, bitsB & LayerMask)) return false;
        if (((bitsA | bitsB) & TriggerBit) == 0) return true;
        Collider a = ((IColliderShape)proxyA).Collider;
        Collider b = ((IColliderShape)proxyB).Collider;
        PhysicsBody bodyA = a.Body!;
        PhysicsBody bodyB = b.Body!;
        // Two static colliders never report, as a trigger needs a rigidbody on one side.
        if (bodyA.IsStatic && bodyB.IsStatic) return false;
        var shapeA = (RigidBodyShape)proxyA;
        var shapeB = (RigidBodyShape)proxyB;
        ref RigidBodyData dataA = ref bodyA.Jitter.Data;
        ref RigidBodyData dataB = ref bodyB.Jitter.Data;
        if (NarrowPhase.Overlap(shapeA, shapeB, dataA.Orientation, dataB.Orientation, dataA.Position, dataB.Position))
        {
            world.Triggers.Found(a, b);
        }
        return false;
    }

    private const int LayerMask = 31;
    private const int TriggerBit = 32;

    /// <summary>A collider's layer (0 to 31) and trigger flag in one number, as its shape keeps them.</summary>
    public static int Pack(int layer, bool trigger) => layer | (trigger ? TriggerBit : 0);

    // Called for every pair of overlapping boxes each step: a check of the sealed shape types is cheaper than an interface.
    private static int FilterBitsOf(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderBoxShape box => box.FilterBits,
        ColliderSphereShape sphere => sphere.FilterBits,
        ColliderOffsetShape offset => offset.FilterBits,
        _ => -1,
    };
}
