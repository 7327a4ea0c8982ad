/*
 * Reduces a mesh to one box from its bounds: ReadGeometry gives PhysicsBody that box unscaled to
 * build the shape, while Bounds and ClosestPoint place it in the world on each call.
 */
using System.Numerics;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Physics;

/// <summary>Collides as the box of its mesh's bounds (the game's meshes are boxy props); no mesh, no shape.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>
    /// May be swapped at any time: PhysicsBody compares ReadGeometry before each step and rebuilds
    /// on a difference.
    /// </summary>
    public Mesh? SharedMesh;

    public override Bounds Bounds
    {
        get
        {
            (Vector3 center, Vector3 size) = MeshBox();
            (Vector3 worldCenter, Vector3 half) = WorldBox(center, size);
            return BoundsOfBox(worldCenter, Transform.Rotation, half);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        (Vector3 center, Vector3 size) = MeshBox();
        (Vector3 worldCenter, Vector3 half) = WorldBox(center, size);
        return ClosestPointOnBox(position, worldCenter, Transform.Rotation, half);
    }

    internal override ColliderGeometry ReadGeometry()
    {
        // None makes PhysicsBody create no shape; a zero-size box would be widened to its minimum
        // extent and collide.
        if (SharedMesh == null || SharedMesh.Vertices.Length == 0) return new ColliderGeometry(ColliderShapeKind.None, default, default);
        (Vector3 center, Vector3 size) = MeshBox();
        return new ColliderGeometry(ColliderShapeKind.Box, center, size);
    }

    /// <summary>
    /// Corners (0,0,0) and (2,4,6) give centre (1,2,3) and full size (2,4,6); without a mesh both
    /// are zero.
    /// </summary>
    private (Vector3 Center, Vector3 Size) MeshBox() =>
        SharedMesh == null ? default : ((SharedMesh.BoundsMin + SharedMesh.BoundsMax) * 0.5f, SharedMesh.BoundsMax - SharedMesh.BoundsMin);
}
