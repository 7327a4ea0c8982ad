/*
 * Fills one set of contact points through ofA and checks what ofA and its mirror ofB report from
 * it. The points are written only through ofA, while ofB is constructed with mirrorOf and reads
 * them from the opposite side. The two views therefore swap the colliders of a point and see
 * opposite normals, but share its position and separation. Clearing ofA also empties ofB.
 */
using System.Numerics;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class CollisionViewTests
{
    [Fact]
    public void BothViews_MakeTheirPointsFromTheLatestFill_OrderedByTheirOwnColliders()
    {
        using var s = new PhysicsScene();
        BoxCollider first = s.World.Create("first").AddComponent<BoxCollider>();
        BoxCollider second = s.World.Create("second").AddComponent<BoxCollider>();
        BoxCollider third = s.World.Create("third").AddComponent<BoxCollider>();
        var ofA = new Collision();
        var ofB = new Collision(mirrorOf: ofA);

        // Two shape pairs, the later-made collider's first, as Jitter may hand them over.
        ofA.Append(third, second, 1)[0] = new RawContact(new Vector3(3, 0, 0), Vector3.UnitY, -0.1f);
        Span<RawContact> room = ofA.Append(first, second, 2);
        room[0] = new RawContact(new Vector3(1, 0, 0), Vector3.UnitY, -0.2f);
        room[1] = new RawContact(new Vector3(2, 0, 0), Vector3.UnitY, -0.3f);

        // The pair appended last comes out first, because its collider was created before third.
        // Within that pair the append order holds, so x = 1 precedes x = 2.
        Assert.Equal(
            new (Collider, Collider, float)[] { (first, second, 1f), (first, second, 2f), (third, second, 3f) },
            ofA.Contacts.ToArray().Select(c => (c.ThisCollider, c.OtherCollider, c.Point.X)));
        Assert.Equal(
            new (Collider, Collider, float)[] { (second, first, 1f), (second, first, 2f), (second, third, 3f) },
            ofB.Contacts.ToArray().Select(c => (c.ThisCollider, c.OtherCollider, c.Point.X)));
        Assert.All(ofB.Contacts.ToArray(), c => Assert.Equal(-Vector3.UnitY, c.Normal));

        // The next step's fill, read first from the second body's side: neither view keeps the old points.
        ofA.ClearContacts();
        ofA.Append(second, third, 1)[0] = new RawContact(new Vector3(5, 0, 0), -Vector3.UnitX, -0.5f);
        // ofA returns this point as it was appended, while ofB puts third first and turns the
        // normal from -X to +X.
        Assert.Equal(new ContactPoint(new Vector3(5, 0, 0), Vector3.UnitX, -0.5f, third, second), Assert.Single(ofB.Contacts.ToArray()));
        Assert.Equal(new ContactPoint(new Vector3(5, 0, 0), -Vector3.UnitX, -0.5f, second, third), Assert.Single(ofA.Contacts.ToArray()));

        ofA.ClearContacts();
        Assert.Empty(ofB.Contacts.ToArray());
        Assert.Equal(0, ofA.ContactCount);
    }
}
