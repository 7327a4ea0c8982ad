namespace Vellmark.Engine.Physics;

/// <summary>
/// Two bodies in contact, with each one's view of the collision; <see cref="A"/> has the lower id, and
/// its view holds the contacts that of <see cref="B"/> mirrors.
/// </summary>
internal sealed class BodyPair : ContactPair
{
    public PhysicsBody A = null!;
    public PhysicsBody B = null!;
    public bool WantsContacts;

    /// <summary>The body whose <see cref="PhysicsBody.GatheredPairs"/> hold the pair.</summary>
    public PhysicsBody? ListedBy;
    public readonly Collision ViewOfA;
    public readonly Collision ViewOfB;

    public BodyPair()
    {
        ViewOfA = new Collision();
        ViewOfB = new Collision(mirrorOf: ViewOfA);
    }

    public override void Clear()
    {
        ListedBy?.GatheredPairs.Remove(this);
        ListedBy = null;
        A = B = null!;
        ViewOfA.Other = ViewOfB.Other = null!;
        ViewOfA.ClearContacts();
    }
}
