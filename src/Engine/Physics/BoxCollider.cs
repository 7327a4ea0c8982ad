using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in its object's space (scaled with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    public override Bounds Bounds
    {
        get
        {
            (Vector3 center, Vector3 half) = WorldBox(Center, Size);
            return BoundsOfBox(center, Transform.Rotation, half);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        (Vector3 center, Vector3 half) = WorldBox(Center, Size);
        return ClosestPointOnBox(position, center, Transform.Rotation, half);
    }

    internal override ColliderGeometry ReadGeometry() => new(ColliderShapeKind.Box, Center, Size);
}
