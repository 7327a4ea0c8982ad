using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>The first collider a ray met: where, the surface normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
