/*
 * Checks how colliders spread over a transform hierarchy are gathered into one physics body. A
 * collider belongs to the nearest rigidbody on its own object or above it, and is static if there
 * is none. The tests change the hierarchy, the components, the scale or the size, then run steps
 * through PhysicsScene before reading AttachedRigidbody or the resting height. Car and Sled build
 * the compound bodies that several tests share. Resting heights follow from the box sizes, since
 * the top of the ground is at y = 0.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class CompoundBodyTests
{
    /// <summary>A car: a root rigidbody with a trigger box, a solid "car_body" child and a deeper bumper.</summary>
    private static (Rigidbody Car, BoxCollider Root, BoxCollider Body, BoxCollider Bumper) Car(PhysicsScene s, Vector3 position)
    {
        GameObject car = s.World.Create("enemy_2");
        car.Transform.Position = position;
        var rb = car.AddComponent<Rigidbody>();
        var root = car.AddComponent<BoxCollider>();
        root.Size = new Vector3(1, 0.6f, 2);
        // As a trigger this box overlaps but carries no weight, so the car has to rest on the
        // solid box of its child, which has the same size.
        root.IsTrigger = true;
        GameObject body = s.World.Create("car_body", car.Transform);
        var bodyBox = body.AddComponent<BoxCollider>();
        bodyBox.Size = new Vector3(1, 0.6f, 2);
        GameObject bumper = s.World.Create("bumper", body.Transform);
        // The body box ends at z = 1 and the bumper is 0.2 deep, so a centre at 1.1 puts it flush
        // against the front. It is parented to the body, not to the car, which makes the hierarchy
        // two levels deep.
        bumper.Transform.LocalPosition = new Vector3(0, 0, 1.1f);
        var bumperBox = bumper.AddComponent<BoxCollider>();
        bumperBox.Size = new Vector3(1, 0.3f, 0.2f);
        return (rb, root, bodyBox, bumperBox);
    }

    [Fact]
    public void ChildColliders_JoinTheNearestAncestorsBody()
    {
        using var s = new PhysicsScene();
        (Rigidbody car, BoxCollider root, BoxCollider body, BoxCollider bumper) = Car(s, new Vector3(0, 3, 0));
        s.Steps(1);

        Assert.Same(car, root.AttachedRigidbody);
        Assert.Same(car, body.AttachedRigidbody);
        Assert.Same(car, bumper.AttachedRigidbody);
        Assert.Equal([root, body, bumper], car.GameObject.GetComponentsInChildren<Collider>());
    }

    [Fact]
    public void CompoundBody_FallsAsOne_AndRestsOnItsSolidChild()
    {
        using var s = new PhysicsScene();
        s.Ground();
        (Rigidbody car, _, _, _) = Car(s, new Vector3(0, 2, 0));

        s.Steps(150);

        GameObject body = car.Transform.Find("car_body")!.GameObject;
        // The solid box is 0.6 high, so its centre rests at 0.3. The bumper is only 0.3 high
        // around the same centre and ends 0.15 above the ground, so it does not hold the car up.
        Assert.Equal(0.3f, body.Transform.Position.Y, 0.03f);
        // The child moves only because the root does: its local position must stay exactly zero,
        // or the body would have written its pose to the child as well.
        Assert.Equal(new Vector3(0, 0, 0), body.Transform.LocalPosition);
    }

    [Fact]
    public void RigidbodyAddedAfterItsColliders_AdoptsThem_AndRemovingItLeavesThemStatic()
    {
        using var s = new PhysicsScene();
        GameObject crate = s.World.Create("crate");
        crate.Transform.Position = new Vector3(0, 5, 0);
        var box = crate.AddComponent<BoxCollider>();
        s.Steps(2);
        // Without a rigidbody the box is static, so two steps leave it exactly at y = 5.
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(5f, crate.Transform.Position.Y);

        var rb = crate.AddComponent<Rigidbody>();
        s.Steps(10);
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.True(crate.Transform.Position.Y < 5f);

        EngineObject.DestroyImmediate(rb);
        // Read after the removal and before more steps, so the exact comparison below shows that
        // the box has stopped falling.
        float y = crate.Transform.Position.Y;
        s.Steps(10);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(y, crate.Transform.Position.Y);
        var hits = new List<Collider>();
        // The collider must outlive its body in the physics world: a small sphere at its centre
        // still finds it, now as a static shape.
        Assert.Equal(1, s.Physics.OverlapSphere(crate.Transform.Position, 0.1f, hits));
    }

    [Fact]
    public void ChildWithItsOwnRigidbody_IsASeparateBody()
    {
        using var s = new PhysicsScene();
        (Rigidbody car, _, BoxCollider body, _) = Car(s, new Vector3(0, 3, 0));
        var own = body.GameObject.AddComponent<Rigidbody>();
        s.Steps(1);

        Assert.Same(own, body.AttachedRigidbody);
        // The bumper has no rigidbody of its own and follows its nearest ancestor that has one.
        // That is now the body object, so the bumper leaves the car along with it.
        Assert.Same(own, body.Transform.Find("bumper")!.GameObject.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.Same(car, car.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void ScaleAndSize_ChangedAtRunTime_ReshapeTheBody()
    {
        using var s = new PhysicsScene();
        s.Ground();
        Rigidbody box = s.Box("box", new Vector3(0, 0.5f, 0));
        s.Steps(30);

        // The unit box becomes 2 m high and so has to come to rest at y = 1. It starts the change
        // with its lower half metre inside the ground and must be pushed out.
        box.Transform.LocalScale = new Vector3(2f);
        s.Steps(60);
        Assert.Equal(1f, box.Transform.Position.Y, 0.03f);

        // Size is multiplied by the scale that is still in force: 0.5 * 2 gives a height of 1 and
        // a resting centre at 0.5.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1, 0.5f, 1);
        s.Steps(60);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ScaleZero_DoesNotBreakTheBody()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("popping", new Vector3(0, 1, 0));
        // A box of zero extent has no volume, which could put a NaN or an infinity into the pose.
        // The later check for a finite Y catches that, and Y < 1 shows that the body still falls.
        box.Transform.LocalScale = Vector3.Zero;

        s.Steps(3);
        box.Transform.LocalScale = Vector3.One;
        s.Steps(3);

        Assert.True(float.IsFinite(box.Transform.Position.Y));
        Assert.True(box.Transform.Position.Y < 1f);
    }

    [Fact]
    public void CollisionOfAChildCollider_ReachesTheRootsBehaviours_WithTheOtherBodysObject()
    {
        using var s = new PhysicsScene();
        s.Ground();
        (Rigidbody car, _, _, _) = Car(s, new Vector3(0, 0.5f, 0));
        Rigidbody other = s.Box("enemy_2b", new Vector3(0, 0.5f, 4));
        var wrapper = s.World.Create("wrapper");
        // The wrapper has no rigidbody. The event has to name the object that carries the other
        // body, enemy_2b, and not the top of its hierarchy.
        other.Transform.SetParent(wrapper.Transform);
        ContactLog log = car.GameObject.AddComponent<ContactLog>();
        s.Steps(5);

        // The box's near face is at z = 3.5 and the bumper's front at 1.2. Without slowing down,
        // the 2.3 m gap takes 23 steps of 0.02 s at 5 m/s, so 30 steps leave some room.
        other.Velocity = new Vector3(0, 0, -5);
        s.Steps(30);

        // The log sits on the root while the solid colliders are on its children. One enter is
        // expected for the two bodies, however many of their shapes touch.
        Assert.Equal(1, log.Count("enter", "enemy_2b"));
    }

    [Fact]
    public void InstantiatedTemplate_GetsItsOwnBody_WithTheTemplatesData()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Objects in a scene that does not run its lifecycle stay out of the simulation, so the
        // template can hold a rigidbody without falling. The last two assertions check this.
        var templates = new Scene("templates", runsLifecycle: false);
        var car = new GameObject(templates, "car_1");
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 500;
        var root = car.AddComponent<BoxCollider>();
        root.Size = new Vector3(1, 0.6f, 2);
        root.IsTrigger = true;
        new GameObject(templates, "car_body", car.Transform).AddComponent<BoxCollider>().Size = new Vector3(1, 0.6f, 2);

        GameObject first = s.Scene.Instantiate(car);
        first.Transform.Position = new Vector3(-2, 2, 0);
        GameObject second = s.Scene.Instantiate(car);
        second.Transform.Position = new Vector3(2, 2, 0);
        s.Steps(100);

        foreach (GameObject copy in new[] { first, second })
        {
            Rigidbody copyBody = copy.GetComponent<Rigidbody>()!;
            Assert.Equal(500f, copyBody.Mass);
            Assert.True(copy.GetComponent<BoxCollider>()!.IsTrigger);
            // The copied child must refer to the body of its own copy, not to that of the template
            // or of the other copy.
            Assert.Same(copyBody, copy.Transform.Find("car_body")!.GameObject.GetComponent<BoxCollider>()!.AttachedRigidbody);
            Assert.Equal(0.3f, copy.Transform.Position.Y, 0.03f);
        }
        Assert.Equal(Vector3.Zero, car.Transform.Position);
        Assert.Null(root.AttachedRigidbody);
    }

    [Fact]
    public void ColliderReparented_JoinsTheBodyOfItsNewAncestor()
    {
        using var s = new PhysicsScene();
        (Rigidbody first, _, BoxCollider body, _) = Car(s, new Vector3(0, 3, 0));
        Rigidbody second = s.Box("second", new Vector3(5, 3, 0));
        s.Steps(1);

        // The bumper hangs below the body object and moves with it. The car keeps its root
        // trigger, which must stay attached to the first body to the end.
        body.Transform.SetParent(second.Transform);
        s.Steps(1);
        Assert.Same(second, body.AttachedRigidbody);

        body.Transform.SetParent(null);
        s.Steps(1);
        Assert.Null(body.AttachedRigidbody);
        Assert.Same(first, first.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    /// <summary>A rigidbody on two runner boxes, 2 m apart along X (or along Z when <paramref name="crosswise"/>).</summary>
    private static (GameObject Sled, BoxCollider[] Runners) Sled(PhysicsScene s, string name, float height, bool crosswise)
    {
        GameObject sled = s.World.Create(name);
        sled.Transform.Position = new Vector3(0, height, 0);
        sled.AddComponent<Rigidbody>();
        var runners = new BoxCollider[2];
        for (int i = 0; i < 2; i++)
        {
            GameObject runner = s.World.Create(name + "_runner" + i, sled.Transform);
            // i * 2 - 1 gives -1 and 1. The runners are 3 m long across that offset, so they reach
            // 1.5 m to each side and cross the runners of a sled laid the other way at four
            // places.
            runner.Transform.LocalPosition = crosswise ? new Vector3(0, 0, i * 2 - 1) : new Vector3(i * 2 - 1, 0, 0);
            runners[i] = runner.AddComponent<BoxCollider>();
            runners[i].Size = crosswise ? new Vector3(3, 0.4f, 0.4f) : new Vector3(0.4f, 0.4f, 3);
        }
        return (sled, runners);
    }

    [Fact]
    public void BothViewsOfACompoundCollision_ListTheContactsFromTheirOwnSide()
    {
        using var s = new PhysicsScene();
        // The lower runners span y = 0 to 0.4 and the upper ones 0.4 to 0.8, so the sleds start
        // out stacked and touching.
        s.Ground();
        (GameObject lower, BoxCollider[] lowerRunners) = Sled(s, "lower", 0.2f, crosswise: false);
        (GameObject upper, BoxCollider[] upperRunners) = Sled(s, "upper", 0.6f, crosswise: true);
        var seen = new Dictionary<GameObject, (ContactPoint[] Contacts, Vector3 RelativeVelocity)>();
        foreach (GameObject go in new[] { lower, upper })
        {
            go.AddComponent<ContactLog>().OnEvent = (kind, c, _) =>
            {
                // Later stays overwrite earlier ones, so the values of the last step remain. The
                // points are copied because the view is refilled. The kind is tested first, since
                // c is null for trigger events.
                if (kind == "stay" && c!.GameObject != s.Scene.Find("ground")) seen[go] = (c.Contacts.ToArray(), c.RelativeVelocity);
            };
        }
        s.Steps(90);
        upper.GetComponent<Rigidbody>()!.Velocity = new Vector3(0.5f, 0, 0);
        s.Steps(1);

        (ContactPoint[] ofLower, Vector3 lowerVelocity) = seen[lower];
        (ContactPoint[] ofUpper, Vector3 upperVelocity) = seen[upper];
        // Every runner of one sled crosses both of the other's.
        Assert.Equal(
            upperRunners.SelectMany(u => lowerRunners.Select(l => ((Collider)u, (Collider)l))),
            ofUpper.Select(p => (p.ThisCollider, p.OtherCollider)).Distinct());
        Assert.Equal(
            lowerRunners.SelectMany(l => upperRunners.Select(u => ((Collider)l, (Collider)u))),
            ofLower.Select(p => (p.ThisCollider, p.OtherCollider)).Distinct());
        Assert.All(ofUpper, p => Assert.Equal(Vector3.UnitY, p.Normal, new Vector3Comparer(0.01f)));
        Assert.All(ofLower, p => Assert.Equal(-Vector3.UnitY, p.Normal, new Vector3Comparer(0.01f)));
        // The views group the same points by different colliders, so both lists are sorted by
        // position before they are compared.
        Assert.Equal(
            ofLower.Select(p => (p.Point, p.Separation)).OrderBy(p => p.Point.X).ThenBy(p => p.Point.Z),
            ofUpper.Select(p => (p.Point, p.Separation)).OrderBy(p => p.Point.X).ThenBy(p => p.Point.Z));
        // The upper sled was pushed towards +X, so a positive value means that the relative
        // velocity is the receiver's own minus the other's.
        Assert.True(upperVelocity.X > 0.2f, "the upper sled slides over the lower one");
        Assert.Equal(-lowerVelocity, upperVelocity);
    }
}
