/*
 * Tags a ColliderGeometry's shape; a default geometry is None, so it equals no box or sphere.
 */
namespace Vellmark.Engine.Physics;

internal enum ColliderShapeKind
{
    None,
    Box,
    Sphere,
}
