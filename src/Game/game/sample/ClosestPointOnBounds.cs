using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Loses up to 10 hit points to an explosion, less the farther its collider's bounds are from it.</summary>
public sealed class ClosestPointOnBounds : Behaviour
{
    public float hitPoints = 100f;

    public Collider? coll;

    protected override void Start() => coll ??= GetComponent<Collider>();

    public void ApplyHitPoints(Vector3 explosionPos, float radius)
    {
        if (coll == null) return;
        Bounds bounds = coll.Bounds;
        Vector3 closest = Vector3.Clamp(explosionPos, bounds.Min, bounds.Max);
        float distance = Vector3.Distance(closest, explosionPos);
        float share = radius > 0 ? Math.Clamp(distance / radius, 0f, 1f) : 1f;
        hitPoints -= 10f * (1f - share);
    }
}
