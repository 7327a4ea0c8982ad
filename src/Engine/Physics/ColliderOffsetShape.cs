using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vellmark.Engine.Physics;

/// <summary>A box or sphere moved and turned away from its body's origin (child colliders of a compound body).</summary>
internal sealed class ColliderOffsetShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;

    public int FilterBits { get; set; }
}
