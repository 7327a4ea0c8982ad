using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Collider pairs with a trigger in them that overlap, as the contact filter finds them during the
/// step; after the step it sends enter, stay and exit to the objects of both colliders and of their bodies.
/// </summary>
internal sealed class TriggerTracker(PhysicsEvents events)
{
    private readonly PairSet<ColliderPair> _pairs = new();
    private readonly List<(Collider, Collider)> _found = [];

    /// <summary>Notes an overlap found during the step; a multi-threaded step calls it from several threads at once.</summary>
    public void Found(Collider first, Collider second)
    {
        lock (_found) _found.Add((first, second));
    }

    /// <summary>Takes in the overlaps of the step just run, before any handler can move colliders between bodies.</summary>
    public void Collect(int step)
    {
        for (int i = 0; i < _found.Count; i++) Touch(_found[i].Item1, _found[i].Item2, step);
        _found.Clear();
        _pairs.OrderNewest(step);
    }

    public void Dispatch(int step)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            ColliderPair pair = _pairs[i];
            ContactPhase phase = pair.PhaseAt(step, 0);
            Send(pair.A, pair.BodyObjectOfA, pair.BodyHandlersOfA, phase, pair.B);
            Send(pair.B, pair.BodyObjectOfB, pair.BodyHandlersOfB, phase, pair.A);
        }
        _pairs.RemoveStale(step, 0);
    }

    private void Touch(Collider first, Collider second, int step)
    {
        (Collider a, Collider b) = first.InstanceId < second.InstanceId ? (first, second) : (second, first);
        ColliderPair pair = _pairs.Touch(PairSet<ColliderPair>.KeyOf(a.InstanceId, b.InstanceId), step, out _);
        PhysicsBody bodyA = a.Body!, bodyB = b.Body!;
        // Written only on a change: a steady overlap is seen every step, and each stored reference costs.
        if (pair.A == a && pair.B == b && pair.BodyHandlersOfA == bodyA.Handlers && pair.BodyHandlersOfB == bodyB.Handlers) return;
        pair.A = a;
        pair.B = b;
        pair.BodyObjectOfA = bodyA.RootObject;
        pair.BodyObjectOfB = bodyB.RootObject;
        pair.BodyHandlersOfA = bodyA.Handlers;
        pair.BodyHandlersOfB = bodyB.Handlers;
    }

    private void Send(Collider collider, GameObject bodyObject, HandlerCache bodyHandlers, ContactPhase phase, Collider other)
    {
        events.SendTrigger(collider.GameObject, collider.Handlers, phase, other);
        if (bodyObject != collider.GameObject) events.SendTrigger(bodyObject, bodyHandlers, phase, other);
    }
}
