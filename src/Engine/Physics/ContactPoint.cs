using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>
/// One contact of a collision, seen from the body that receives it: <see cref="Normal"/> points away
/// from the other body (the way this body is pushed); <see cref="Separation"/> is negative while the
/// two overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
