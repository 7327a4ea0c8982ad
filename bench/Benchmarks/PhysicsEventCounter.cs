/*
 * Tallies the physics callbacks one game object receives: the three collision handlers go through
 * Count, which also reads the contact count, while the three trigger handlers just add an event.
 * Nothing here resets the totals, so a caller measures one step by subtracting readings taken
 * around it.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Benchmarks;

/// <summary>Takes every contact event and touches its data, so delivery is measured end to end.</summary>
public sealed class PhysicsEventCounter : Behaviour,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public int Events;
    public int Contacts;

    public void OnCollisionEnter(Collision collision) => Count(collision);

    public void OnCollisionStay(Collision collision) => Count(collision);

    public void OnCollisionExit(Collision collision) => Count(collision);

    public void OnTriggerEnter(Collider other) => Events++;

    public void OnTriggerStay(Collider other) => Events++;

    public void OnTriggerExit(Collider other) => Events++;

    private void Count(Collision collision)
    {
        Events++;
        Contacts += collision.ContactCount;
    }
}
