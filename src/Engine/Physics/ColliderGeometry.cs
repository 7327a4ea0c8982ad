using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>
/// A collider's shape in its object's own (unscaled) space: a box of <see cref="Size"/>, or a sphere
/// whose radius is <c>Size.X</c>, around <see cref="Center"/>. Compared each step to see whether the
/// body's shapes must be rebuilt.
/// </summary>
internal readonly record struct ColliderGeometry(ColliderShapeKind Kind, Vector3 Center, Vector3 Size);
