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
        if (ColliderOf(proxyA) is not { } a || ColliderOf(proxyB) is not { } b) return true;
        if (!world.Matrix.CollidesFast(a.AppliedLayer, b.AppliedLayer)) return false;
        if (!a.AppliedTrigger && !b.AppliedTrigger) return true;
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

    // Called for every pair of overlapping boxes each step: a check of the sealed shape types is cheaper than an interface.
    private static Collider? ColliderOf(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderBoxShape box => box.Collider,
        ColliderSphereShape sphere => sphere.Collider,
        ColliderOffsetShape offset => offset.Collider,
        _ => null,
    };
}
