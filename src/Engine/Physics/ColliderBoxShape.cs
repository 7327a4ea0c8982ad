using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vellmark.Engine.Physics;

/// <summary>A box centred on its body's origin, axes along the body's.</summary>
internal sealed class ColliderBoxShape(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;

    public int FilterBits { get; set; }
}
