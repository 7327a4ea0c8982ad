using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>
/// A contact as gathered, without its colliders: holding no references, it is stored without the
/// collector's bookkeeping, and the colliders are added once per shape pair when a handler reads it.
/// </summary>
internal readonly record struct RawContact(Vector3 Point, Vector3 Normal, float Separation);
