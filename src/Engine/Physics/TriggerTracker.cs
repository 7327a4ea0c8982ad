using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Collider pairs with a trigger in them that overlap, as the contact filter finds them during the
/// step; after the step it sends enter, stay and exit to the objects of both colliders and of their bodies.
/// </summary>
internal sealed class TriggerTracker(PhysicsEvents events)
{
    private readonly PairSet<ColliderPair> _pairs = new();

    public void Touch(Collider first, Collider second, int step)
    {
        (Collider a, Collider b) = first.InstanceId < second.InstanceId ? (first, second) : (second, first);
        ColliderPair pair = _pairs.Touch(PairSet<ColliderPair>.KeyOf(a.InstanceId, b.InstanceId), step, out _);
        pair.A = a;
        pair.B = b;
        pair.BodyObjectOfA = a.Body!.Root.GameObject;
        pair.BodyObjectOfB = b.Body!.Root.GameObject;
        pair.BodyHandlersOfA = a.Body.Handlers;
        pair.BodyHandlersOfB = b.Body.Handlers;
    }

    public void Dispatch(int step)
    {
        _pairs.OrderNewest(step);
        for (int i = 0; i < _pairs.Count; i++)
        {
            ColliderPair pair = _pairs[i];
            ContactPhase phase = pair.PhaseAt(step, 0);
            Send(pair.A, pair.BodyObjectOfA, pair.BodyHandlersOfA, phase, pair.B);
            Send(pair.B, pair.BodyObjectOfB, pair.BodyHandlersOfB, phase, pair.A);
        }
        _pairs.RemoveStale(step, 0);
    }

    private void Send(Collider collider, GameObject bodyObject, HandlerCache bodyHandlers, ContactPhase phase, Collider other)
    {
        events.SendTrigger(collider.GameObject, collider.Handlers, phase, other);
        if (bodyObject != collider.GameObject) events.SendTrigger(bodyObject, bodyHandlers, phase, other);
    }
}
