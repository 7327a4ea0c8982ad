/*
 * Turns the contact callbacks of one object into text entries that tests can count. The six
 * handlers pass through Record, which stamps the entry with the current step of the scene's
 * physics world and then calls OnEvent. Add it to the object whose events are wanted, before the
 * steps that should be logged.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

/// <summary>Records every contact event its object receives as "kind:other@step".</summary>
internal sealed class ContactLog : Behaviour,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public readonly List<string> Events = [];
    public readonly List<Collision> Collisions = [];
    public readonly List<ContactPoint> EnterContacts = [];
    public Action<string, Collision?, Collider?>? OnEvent;

    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>
    /// The closing "@" makes the name match in full: counting "enemy_2" does not count
    /// "enter:enemy_2b@7".
    /// </summary>
    public int Count(string kind, string other) => Events.Count(e => e.StartsWith(kind + ":" + other + "@", StringComparison.Ordinal));

    public void OnCollisionEnter(Collision collision)
    {
        // Copied out at once, so that the points of the enter survive later refills of the
        // collision.
        EnterContacts.AddRange(collision.Contacts.ToArray());
        Record("enter", collision.GameObject.Name, collision, null);
    }

    public void OnCollisionStay(Collision collision) => Record("stay", collision.GameObject.Name, collision, null);

    public void OnCollisionExit(Collision collision) => Record("exit", collision.GameObject.Name, collision, null);

    public void OnTriggerEnter(Collider other) => Record("tenter", other.GameObject.Name, null, other);

    public void OnTriggerStay(Collider other) => Record("tstay", other.GameObject.Name, null, other);

    public void OnTriggerExit(Collider other) => Record("texit", other.GameObject.Name, null, other);

    private void Record(string kind, string other, Collision? collision, Collider? collider)
    {
        Events.Add($"{kind}:{other}@{PhysicsWorld.For(GameObject.Scene).StepIndex}");
        // Runs after the entry is stored, so a callback already finds it in Events. One of the
        // last two arguments is null: the collider for collisions, the collision for triggers.
        OnEvent?.Invoke(kind, collision, collider);
    }
}
