/*
 * Gives a sphere's bounds and closest point in world space, using the transform's scale, and hands
 * its geometry on in local, unscaled form.
 */
using System.Numerics;

namespace Vellmark.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    public override Bounds Bounds
    {
        get
        {
            float r = WorldRadius;
            return new Bounds(Transform.TransformPoint(Center), new Vector3(r * 2f));
        }
    }

    private float WorldRadius
    {
        get
        {
            Vector3 s = Vector3.Abs(Transform.LossyScale);
            // Radius 0.5 under scale (1, -3, 2) gives 1.5; the absolute values keep the result
            // from going negative.
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        Vector3 center = Transform.TransformPoint(Center);
        Vector3 offset = position - center;
        float r = WorldRadius;
        float distance = offset.Length();
        // Outside the sphere the distance exceeds a radius of at least zero, so the division never
        // meets a zero.
        return distance <= r ? position : center + offset * (r / distance);
    }

    internal override ColliderGeometry ReadGeometry() => new(ColliderShapeKind.Sphere, Center, new Vector3(Radius, 0, 0));
}
