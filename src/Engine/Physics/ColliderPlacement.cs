using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// The local poses of the transforms between a collider's object and its body's root, as they were
/// when the body's shapes were built. Exact comparison finds any move, turn, scale or reparenting
/// that makes the shapes stale, without the rounding noise of comparing world poses.
/// </summary>
internal sealed class ColliderPlacement
{
    private readonly List<Link> _links = [];

    public void Capture(Transform collider, Transform root)
    {
        _links.Clear();
        for (Transform? t = collider; t != null && t != root; t = t.Parent)
        {
            _links.Add(new Link(t, t.LocalPosition, t.LocalRotation, t.LocalScale));
        }
    }

    public bool Matches(Transform collider, Transform root)
    {
        Transform? t = collider;
        foreach (Link link in _links)
        {
            if (t != link.Transform || t.LocalPosition != link.Position || t.LocalRotation != link.Rotation || t.LocalScale != link.Scale) return false;
            t = t.Parent;
        }
        return t == root;
    }

    private readonly record struct Link(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
