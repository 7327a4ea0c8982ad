/*
 * Checks the spatial queries of the physics world and the geometry of the collider shapes. The
 * query tests share Board, a row of boxes along the x axis with known faces, so the expected hits
 * can be worked out by hand. Several of them query without running a step, which means that new or
 * moved shapes must be found at once. The collider tests compare bounds, closest points and
 * resting positions with values derived from size, centre and scale.
 */
using System.Numerics;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class QueryTests
{
    private static PhysicsScene Board()
    {
        var s = new PhysicsScene();
        s.Scene.Layers.Define(8, "cars");
        s.Ground();
        // Gravity is off so that the cars keep these places. Their faces are at x = -0.5 and 0.5,
        // 2 and 3, and 7.5 and 8.5; the line covers 0.9 to 1.1.
        s.Box("enemy_2", new Vector3(0, 0.5f, 0), layer: 8).UseGravity = false;
        s.Box("enemy_4", new Vector3(2.5f, 0.5f, 0), layer: 8).UseGravity = false;
        s.Box("enemy_8", new Vector3(8, 0.5f, 0), layer: 8).UseGravity = false;
        s.Trigger("line", new Vector3(1, 0.5f, 0), new Vector3(0.2f, 1, 1));
        return s;
    }

    /// <summary>
    /// Sorted by name, so the tests do not depend on the order in which a query reports its hits.
    /// </summary>
    private static string[] Names(List<Collider> hits) => hits.Select(c => c.Name).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void OverlapSphere_FindsCollidersTouchingIt_ByMaskAndTriggerChoice()
    {
        using PhysicsScene s = Board();
        var hits = new List<Collider>();
        int cars = s.Scene.Layers.GetMask("cars");

        // The sphere reaches from x = -0.2 to 2.2 and down to y = -0.7. It touches both near cars,
        // the line and the ground, but not enemy_8.
        Assert.Equal(4, s.Physics.OverlapSphere(new Vector3(1, 0.5f, 0), 1.2f, hits));
        Assert.Equal(["enemy_2", "enemy_4", "ground", "line"], Names(hits));

        s.Physics.OverlapSphere(new Vector3(1, 0.5f, 0), 1.2f, hits, cars);
        // The list is reused between queries, so a query has to drop the earlier hits. Here the
        // ground and the line are gone because they are on layer 0.
        Assert.Equal(["enemy_2", "enemy_4"], Names(hits));

        s.Physics.OverlapSphere(new Vector3(1, 0.5f, 0), 1.2f, hits, includeTriggers: false);
        Assert.Equal(["enemy_2", "enemy_4", "ground"], Names(hits));

        s.Physics.OverlapSphere(new Vector3(0, 3, 0), 1f, hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void OverlapSphere_SeesBodiesCreatedAndMovedSinceTheStep()
    {
        using PhysicsScene s = Board();
        s.Steps(1);
        s.Box("new", new Vector3(0, 5, 0)).UseGravity = false;
        var hits = new List<Collider>();

        s.Physics.OverlapSphere(new Vector3(0, 5, 0), 0.2f, hits);
        Assert.Equal(["new"], Names(hits));

        // Written to the rigidbody after the last step, so the query must pick up the new position
        // without another one.
        s.Scene.Find("enemy_8")!.GetComponent<Rigidbody>()!.Position = new Vector3(0, 9, 0);
        s.Physics.OverlapSphere(new Vector3(0, 9, 0), 0.2f, hits);
        Assert.Equal(["enemy_8"], Names(hits));
    }

    [Fact]
    public void OverlapBox_RespectsItsRotation()
    {
        using PhysicsScene s = Board();
        var hits = new List<Collider>();
        // A thin box along x reaches enemy_4; turned a quarter about y it does not.
        Vector3 half = new(1.5f, 0.1f, 0.1f);

        // Spans x = -0.5 to 2.5 and so passes the near face of enemy_4 at 2.
        s.Physics.OverlapBox(new Vector3(1f, 0.5f, 0), half, Quaternion.Identity, hits, s.Scene.Layers.GetMask("cars"));
        Assert.Equal(["enemy_2", "enemy_4"], Names(hits));

        // After the quarter turn the long side lies along z, and the box covers only x = 1.1 to
        // 1.3, between the faces at 0.5 and 2.
        s.Physics.OverlapBox(new Vector3(1.2f, 0.5f, 0), half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), hits, s.Scene.Layers.GetMask("cars"));
        Assert.Empty(hits);
    }

    [Fact]
    public void Raycast_HitsTheNearestAcceptedCollider()
    {
        using PhysicsScene s = Board();

        Assert.True(s.Physics.Raycast(new Vector3(-5, 0.5f, 0), Vector3.UnitX * 3, out RaycastHit hit));
        Assert.Equal("enemy_2", hit.Collider.Name);
        // The direction has length 3, yet the distance is in metres: from x = -5 to the face at
        // -0.5 is 4.5.
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitX, hit.Normal, new Vector3Comparer(1e-3f));
        Assert.NotNull(hit.Rigidbody);

        // Starts between enemy_2 and the line, so the trigger is the nearest hit. With triggers
        // left out, the ray goes on to enemy_4.
        Assert.True(s.Physics.Raycast(new Vector3(0.7f, 0.5f, 0), Vector3.UnitX, out hit));
        Assert.Equal("line", hit.Collider.Name);
        Assert.True(s.Physics.Raycast(new Vector3(0.7f, 0.5f, 0), Vector3.UnitX, out hit, includeTriggers: false));
        Assert.Equal("enemy_4", hit.Collider.Name);

        // The nearest face is 4.5 m away, just out of reach. A zero direction, tried next, counts
        // as a miss and not as an error.
        Assert.False(s.Physics.Raycast(new Vector3(-5, 0.5f, 0), Vector3.UnitX, out _, maxDistance: 4f));
        Assert.False(s.Physics.Raycast(new Vector3(-5, 0.5f, 0), Vector3.Zero, out _));
    }

    [Fact]
    public void BoxCollider_BoundsAndClosestPoint_FollowTheTransform()
    {
        using var s = new PhysicsScene();
        var wall = s.World.Create("collider_block_left");
        wall.Transform.Position = new Vector3(-3, 1, 0);
        wall.Transform.LocalScale = new Vector3(1, 2, 10);
        var box = wall.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.25f, 0);
        box.Size = new Vector3(0.5f, 1, 1);

        // The scale applies to the centre as well: 0.25 * 2 raises it by 0.5, from y = 1 to 1.5.
        // The size becomes 0.5 * 1, 1 * 2 and 1 * 10.
        Assert.Equal(new Vector3(-3, 1.5f, 0), box.Bounds.Center, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0.5f, 2, 10), box.Bounds.Size, new Vector3Comparer(1e-5f));
        // Only x is clamped, to the face at -3 + 0.25; y and z already lie within the box. A point
        // inside, as in the next check, comes back as it is.
        Assert.Equal(new Vector3(-2.75f, 1.5f, 2), box.ClosestPoint(new Vector3(5, 1.5f, 2)), new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(-3, 1.5f, 0), box.ClosestPoint(new Vector3(-3, 1.5f, 0)), new Vector3Comparer(1e-5f));

        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.Equal(new Vector3(10, 2, 0.5f), box.Bounds.Size, new Vector3Comparer(1e-4f));
        // The 10 m side now lies along x, so the nearest face is at -3 + 5 = 2.
        Assert.Equal(new Vector3(2, 1.5f, 0), box.ClosestPoint(new Vector3(9, 1.5f, 0)), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void SphereCollider_ClosestPointAndBounds_UseTheLargestScale()
    {
        using var s = new PhysicsScene();
        var ball = s.World.Create("ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.Transform.LocalScale = new Vector3(1, 3, 2);
        var sphere = ball.AddComponent<SphereCollider>();

        // A sphere cannot stretch, so the largest scale, 3, applies in all directions: the unit
        // diameter becomes 3 and the top lies at 2 + 1.5 = 3.5.
        Assert.Equal(new Vector3(3), sphere.Bounds.Size, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0, 3.5f, 0), sphere.ClosestPoint(new Vector3(0, 10, 0)), new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0, 2.5f, 0), sphere.ClosestPoint(new Vector3(0, 2.5f, 0)));
    }

    [Fact]
    public void SphereCollider_RollsOffASlope()
    {
        using var s = new PhysicsScene();
        var slope = s.World.Create("slope");
        // A positive turn about z raises the +x side, so the way down leads towards -x.
        slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        slope.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 4);
        var ball = s.World.Create("ball");
        ball.Transform.Position = new Vector3(0, 1, 0);
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>();

        s.Steps(60);

        Assert.True(ball.Transform.Position.X < -1f, $"the ball rolled to {ball.Transform.Position}");
    }

    [Fact]
    public void MeshCollider_CollidesAsTheBoxOfItsMesh()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Two opposite corners are enough, because the collider uses only the box around the
        // vertices. That box starts at the object's origin and is 2 m high, so the object rests at
        // y = 0 and not at half its height.
        var mesh = new Vellmark.Engine.Assets.Mesh { Vertices = [new Vector3(-1, 0, -1), new Vector3(1, 2, 1)] };
        mesh.MarkChanged();
        var prop = s.World.Create("prop");
        prop.Transform.Position = new Vector3(0, 3, 0);
        prop.AddComponent<Rigidbody>();
        prop.AddComponent<MeshCollider>().SharedMesh = mesh;

        s.Steps(100);

        Assert.Equal(0f, prop.Transform.Position.Y, 0.03f);
        Assert.Equal(new Vector3(2, 2, 2), prop.GetComponent<MeshCollider>()!.Bounds.Size, new Vector3Comparer(1e-3f));
    }
}
