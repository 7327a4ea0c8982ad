using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Turns Jitter's contacts (one per pair of shapes) into collisions per pair of bodies, and sends
/// enter, stay and exit to the objects of both bodies after the step. Contact points are read only
/// for pairs with a handler for this step's event on either side.
/// </summary>
internal sealed class CollisionTracker(PhysicsEvents events)
{
    /// <summary>
    /// Steps a pair of bodies may go without a contact and still count as touching: resting boxes lose
    /// and regain their contact from one step to the next, which would otherwise read as a new hit each time.
    /// </summary>
    public const int ContactGraceSteps = 3;

    private readonly PairSet<BodyPair> _pairs = new();

    /// <summary>Takes in the contacts of one moving body; call <see cref="EndGathering"/> once all bodies are in.</summary>
    public void Gather(PhysicsBody body, int step)
    {
        JBody jitter = body.Jitter;
        foreach (Arbiter arbiter in jitter.Contacts)
        {
            // Each contact is seen from both bodies: take it from its first body, or from the second when the first is static.
            if (arbiter.Body1 != jitter && arbiter.Body1.MotionType != MotionType.Static) continue;
            Touch(arbiter, body, step);
        }
    }

    public void EndGathering(int step) => _pairs.OrderNewest(step);

    public void Dispatch(int step)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            BodyPair pair = _pairs[i];
            // A body that is gone has no contact to come back to: its pair ends at once.
            if (pair.LastStep != step && (pair.A.IsDestroyed || pair.B.IsDestroyed)) pair.LastStep = step - ContactGraceSteps - 1;
            ContactPhase phase = pair.PhaseAt(step, ContactGraceSteps);
            if (phase == ContactPhase.Exit) pair.ViewOfA.ClearContacts();
            events.SendCollision(pair.A.RootObject, pair.A.Handlers, phase, pair.ViewOfA);
            events.SendCollision(pair.B.RootObject, pair.B.Handlers, phase, pair.ViewOfB);
        }
        _pairs.RemoveStale(step, ContactGraceSteps);
    }

    private void Touch(Arbiter arbiter, PhysicsBody gatherer, int step)
    {
        var body1 = (PhysicsBody)arbiter.Body1.Tag!;
        var body2 = (PhysicsBody)arbiter.Body2.Tag!;
        long key = PairSet<BodyPair>.KeyOf(body1.Id, body2.Id);
        BodyPair? pair = gatherer.GatheredPairs.Find(key);
        bool firstThisStep;
        if (pair != null)
        {
            firstThisStep = pair.See(step);
        }
        else
        {
            pair = _pairs.Touch(key, step, out firstThisStep);
            pair.ListedBy?.GatheredPairs.Remove(pair);
            pair.ListedBy = gatherer;
            gatherer.GatheredPairs.Add(pair);
        }
        if (firstThisStep)
        {
            // A body that left and came back within a step is a new object with the same id.
            (PhysicsBody a, PhysicsBody b) = body1.Id < body2.Id ? (body1, body2) : (body2, body1);
            if (pair.A != a || pair.B != b)
            {
                pair.A = a;
                pair.B = b;
                pair.ViewOfA.Other = b;
                pair.ViewOfB.Other = a;
            }
            pair.ViewOfA.ClearContacts();
            pair.ViewOfA.RelativeVelocity = pair.A.Velocity - pair.B.Velocity;
            ContactPhase phase = pair.FirstStep == step ? ContactPhase.Enter : ContactPhase.Stay;
            // A handler that is disabled now may still be enabled by another before its turn.
            pair.WantsContacts = pair.A.HasCollisionHandler(phase, step) || pair.B.HasCollisionHandler(phase, step);
        }
        if (pair.WantsContacts) AddContacts(pair, arbiter, body1, body2);
    }

    private static void AddContacts(BodyPair pair, Arbiter arbiter, PhysicsBody body1, PhysicsBody body2)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        uint used = data.UsageMask & 0xFu;
        if (used == 0) return;
        Collider? collider1 = body1.ColliderOf(data.Key.Key1);
        Collider? collider2 = body2.ColliderOf(data.Key.Key2);
        if (collider1 == null || collider2 == null) return;
        // The contacts are kept as the pair's first body sees them; the other view turns them around when read.
        bool firstIsA = body1 == pair.A;
        Span<RawContact> room = firstIsA
            ? pair.ViewOfA.Append(collider1, collider2, BitOperations.PopCount(used))
            : pair.ViewOfA.Append(collider2, collider1, BitOperations.PopCount(used));
        JVector position1 = arbiter.Body1.Position;
        JVector position2 = arbiter.Body2.Position;
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0) continue;
            ref ContactData.Contact contact = ref ContactAt(ref data, i);
            Vector3 point1 = (position1 + contact.RelativePosition1).ToNumerics();
            Vector3 point2 = (position2 + contact.RelativePosition2).ToNumerics();
            // Jitter's normal pushes the second body along it and the first against it.
            Vector3 normal = contact.Normal.ToNumerics();
            float separation = -Vector3.Dot(point1 - point2, normal);
            Vector3 point = (point1 + point2) * 0.5f;
            room[n++] = new RawContact(point, firstIsA ? -normal : normal, separation);
        }
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
