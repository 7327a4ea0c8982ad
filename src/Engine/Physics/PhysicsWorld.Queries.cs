/*
 * Answers overlap and ray queries against the colliders in the Jitter world. The overlap methods
 * build a probe shape with an enclosing box and share one generic routine, which gathers
 * candidates from the dynamic tree and then tests their exact shapes; a ray goes to the tree with
 * a filter. Before searching, both paths flush pending collider changes and store the layer mask
 * and trigger choice in fields, which the filtering reads for each candidate.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vellmark.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _proxyScratch = [];
    private DynamicTree.RayCastFilterPre? _rayFilter;
    private int _queryMask;
    private bool _queryTriggers;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders that overlap a sphere, on
    /// the layers of <paramref name="layerMask"/>; triggers only when <paramref name="includeTriggers"/>.
    /// Returns how many were found.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 0f));
        return Overlap(sphere, JQuaternion.Identity, center, new Vector3(radius), results, layerMask, includeTriggers);
    }

    /// <summary>Like <see cref="OverlapSphere"/> for a box of half sizes <paramref name="halfExtents"/> turned by <paramref name="rotation"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        halfExtents = Vector3.Abs(halfExtents);
        var box = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        // The half diagonal reaches every corner whatever the rotation: half sizes (1, 2, 2) give
        // 3 on each axis.
        Vector3 reach = new(halfExtents.Length());
        return Overlap(box, Quaternion.Normalize(rotation).ToJitter(), center, reach, results, layerMask, includeTriggers);
    }

    /// <summary>The nearest collider a ray from <paramref name="origin"/> along <paramref name="direction"/> meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparison also turns away a NaN distance; a near-zero direction could not
        // be normalised.
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        Flush();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        // Built once and kept: it captures only this world and reads the mask and trigger choice
        // from fields, so later rays need no new delegate.
        _rayFilter ??= proxy => proxy is IColliderShape owner && Accepts(owner.Collider);
        bool found = _world.DynamicTree.RayCast(origin.ToJitter(), (direction / length).ToJitter(), maxDistance, _rayFilter, null,
            out IDynamicTreeProxy? proxy, out JVector normal, out float distance);
        if (!found || proxy is not IColliderShape shape) return false;
        Vector3 unit = direction / length;
        hit = new RaycastHit(origin + unit * distance, normal.ToNumerics(), distance, shape.Collider);
        return true;
    }

    private int Overlap<T>(T probe, JQuaternion orientation, Vector3 center, Vector3 reach, List<Collider> results, int layerMask, bool includeTriggers)
        where T : ISupportMappable
    {
        results.Clear();
        Flush();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        JVector position = center.ToJitter();
        // The box only narrows the search: around a sphere of radius 1 its corners lie about 1.73
        // from the centre, so candidates still need the exact test below.
        var box = new JBoundingBox((center - reach).ToJitter(), (center + reach).ToJitter());
        _world.DynamicTree.Query(_proxyScratch, box);
        foreach (IDynamicTreeProxy proxy in _proxyScratch)
        {
            if (proxy is not IColliderShape owner || !Accepts(owner.Collider)) continue;
            var shape = (RigidBodyShape)proxy;
            ref RigidBodyData data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(probe, shape, orientation, data.Orientation, position, data.Position)) results.Add(owner.Collider);
        }
        _proxyScratch.Clear();
        return results.Count;
    }

    /// <summary>
    /// Layer 3 tests bit value 8, so a mask of 8 accepts it and a mask of 4 does not; AllLayers is
    /// -1, which has every bit set.
    /// </summary>
    private bool Accepts(Collider c) =>
        (_queryTriggers || !c.IsTrigger) && (_queryMask & (1 << LayerCollisionMatrix.Clamp(c.GameObject.Layer))) != 0;
}
