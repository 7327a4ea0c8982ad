using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>A collider's shape placed in its body's root frame, scale applied (box size, or radius in every component).</summary>
internal readonly record struct ShapeDraft(ColliderShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 Size, float Volume);
