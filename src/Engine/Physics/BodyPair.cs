namespace Vellmark.Engine.Physics;

/// <summary>Two bodies in contact, with each one's view of the collision; <see cref="A"/> has the lower id.</summary>
internal sealed class BodyPair : ContactPair
{
    public PhysicsBody A = null!;
    public PhysicsBody B = null!;
    public bool WantsContacts;

    /// <summary>The body whose <see cref="PhysicsBody.GatheredPairs"/> hold the pair.</summary>
    public PhysicsBody? ListedBy;
    public readonly Collision ViewOfA = new();
    public readonly Collision ViewOfB = new();

    public Collision ViewOf(PhysicsBody body) => body == A ? ViewOfA : ViewOfB;

    public override void Clear()
    {
        ListedBy?.GatheredPairs.Remove(this);
        ListedBy = null;
        A = B = null!;
        ViewOfA.Other = ViewOfB.Other = null!;
        ViewOfA.ClearContacts();
        ViewOfB.ClearContacts();
    }
}
