/*
 * Steps a physics world and checks which enter, stay and exit events reach the ContactLog
 * components on its bodies. A test places boxes on the ground, usually lets them settle for some
 * steps, then changes a velocity, position or layer rule and steps on until an event arrives or a
 * fixed count is done. Further tests destroy or create bodies from inside an enter handler, while
 * the step is still delivering events. Whoever creates a PhysicsScene must dispose it, including
 * callers of TwoBoxes.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class CollisionEventTests
{
    /// <summary>Two boxes on the ground, 3 m apart along x; "a" is driven into "b".</summary>
    private static (PhysicsScene Scene, Rigidbody A, Rigidbody B, ContactLog LogA, ContactLog LogB) TwoBoxes()
    {
        var s = new PhysicsScene();
        s.Ground();
        Rigidbody a = s.Box("a", new Vector3(0, 0.5f, 0));
        Rigidbody b = s.Box("b", new Vector3(3, 0.5f, 0));
        return (s, a, b, a.GameObject.AddComponent<ContactLog>(), b.GameObject.AddComponent<ContactLog>());
    }

    [Fact]
    public void DrivenBox_SendsEnterToBoth_StayWhileTouching_AndExitAfterSeparation()
    {
        (PhysicsScene s, Rigidbody a, Rigidbody b, ContactLog logA, ContactLog logB) = TwoBoxes();
        using (s)
        {
            // Settles the boxes on the ground before the push, so the later contact comes from the
            // sideways drive.
            s.Steps(5);
            a.Velocity = new Vector3(4, 0, 0);
            Assert.True(s.World.RunUntil(() => logA.Count("enter", "b") > 0, 100, PhysicsScene.Step));
            Assert.Equal(1, logB.Count("enter", "a"));
            s.Steps(3);
            Assert.True(logA.Count("stay", "b") > 0);

            // Drives the boxes in opposite directions, so they stay apart long enough for the
            // contact to count as ended.
            a.Velocity = new Vector3(-6, 0, 0);
            b.Velocity = new Vector3(6, 0, 0);
            Assert.True(s.World.RunUntil(() => logA.Count("exit", "b") > 0, 100, PhysicsScene.Step));

            Assert.Equal(1, logA.Count("enter", "b"));
            Assert.Equal(1, logB.Count("exit", "a"));
            // The first exit must come after the last stay, so no stay may follow it.
            Assert.True(logA.Events.IndexOf(logA.Events.First(e => e.StartsWith("exit"))) > logA.Events.FindLastIndex(e => e.StartsWith("stay")));
        }
    }

    /// <summary>
    /// With G grace steps, the rows give 0, G and G + 1 steps without contact. Up to G the gap is
    /// bridged; one more produces an exit and, after the return, a second enter.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(CollisionTracker.ContactGraceSteps + 1, false)]
    [InlineData(CollisionTracker.ContactGraceSteps + 2, true)]
    public void ContactLostForAFewSteps_IsOneContact_LongerIsAnExitAndANewEnter(int stepsApart, bool separates)
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Boxes rest with their centre at about 0.5, so 0.49 starts this one slightly inside the
        // ground, already touching.
        Rigidbody box = s.Box("car", new Vector3(0, 0.49f, 0));
        var log = box.GameObject.AddComponent<ContactLog>();
        // Produces the first enter, which the expected counts below include.
        s.Steps(20);
        // Lifted clear of the ground and held there, then put back; the step right after the lift still
        // carries the old contact, so N steps apart are N - 1 steps without one.
        box.UseGravity = false;
        // With gravity off and no velocity, the box hangs at the height it is given until it is
        // put back.
        box.Velocity = Vector3.Zero;
        box.Position = new Vector3(0, 3, 0);
        s.Steps(stepsApart);
        box.Position = new Vector3(0, 0.49f, 0);
        box.UseGravity = true;
        // Leaves time for the contact to be found again and reported.
        s.Steps(10);

        Assert.Equal(separates ? 1 : 0, log.Count("exit", "ground"));
        Assert.Equal(separates ? 2 : 1, log.Count("enter", "ground"));
    }

    [Fact]
    public void RestingBox_HearsStayFromTheGround_EveryStep()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var log = s.Box("car", new Vector3(0, 0.49f, 0)).GameObject.AddComponent<ContactLog>();
        s.Steps(100);
        // Leaves out the settling phase, so the difference covers exactly the next 100 steps and
        // must be one stay for each.
        int before = log.Count("stay", "ground");

        s.Steps(100);

        Assert.Equal(100, log.Count("stay", "ground") - before);
        Assert.Equal(1, log.Count("enter", "ground"));
        // Counts exits from any object, as no name is given.
        Assert.Equal(0, log.Count("exit"));
    }

    [Fact]
    public void Collision_GivesTheOtherBodyAndContactsThatPushThisBodyAway()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Starts about half a metre above its resting height, so the enter comes from a fall.
        var box = s.Box("box", new Vector3(0, 1, 0));
        var log = box.GameObject.AddComponent<ContactLog>();
        var groundLog = s.Scene.Find("ground")!.AddComponent<ContactLog>();
        Collision? seen = null;
        log.OnEvent = (kind, c, _) => { if (kind == "enter") seen = c; };

        s.Steps(60);

        Assert.NotNull(seen);
        Assert.NotEmpty(log.EnterContacts);
        Assert.All(log.EnterContacts, p =>
        {
            // Normals point from the other collider towards the body that gets the event: up for
            // the box and, in the check on groundLog below, down for the ground.
            Assert.Equal(Vector3.UnitY, p.Normal, new Vector3Comparer(0.01f));
            // The ground's surface lies at y = 0, so the contact points must be within 5 cm of it.
            Assert.Equal(0f, p.Point.Y, 0.05f);
            Assert.Equal("ground", p.OtherCollider.Name);
        });
        Assert.All(groundLog.EnterContacts, p => Assert.Equal(-Vector3.UnitY, p.Normal, new Vector3Comparer(0.01f)));
        Assert.Equal(1, groundLog.Count("enter", "box"));
    }

    [Fact]
    public void LayersSwitchedOff_PassThroughWithoutEvents()
    {
        using var s = new PhysicsScene();
        s.Scene.Layers.Define(8, "cars");
        s.Scene.Layers.Define(9, "hero_car");
        s.Physics.SetLayerCollision("cars", "hero_car", false);
        s.Ground();
        Rigidbody car = s.Box("car", new Vector3(3, 0.5f, 0), layer: 8);
        Rigidbody hero = s.Box("hero", new Vector3(0, 0.5f, 0), layer: 9);
        var log = car.GameObject.AddComponent<ContactLog>();
        s.Steps(5);

        hero.Velocity = new Vector3(6, 0, 0);
        s.Steps(60);

        // The car stands at x = 3 in the hero's path, so passing x = 5 means going through it. A
        // missing event alone could also mean that they never met.
        Assert.True(hero.Transform.Position.X > 5f, "the hero drove through");
        Assert.Equal(0, log.Count("enter", "hero"));
        Assert.True(log.Count("enter", "ground") == 1, "the car still rests on the ground");
    }

    [Fact]
    public void MatrixChangedWhileTouching_EndsTheContact()
    {
        using var s = new PhysicsScene();
        s.Scene.Layers.Define(8, "cars");
        s.Ground();
        var log = s.Box("car", new Vector3(0, 0.5f, 0), layer: 8).GameObject.AddComponent<ContactLog>();
        s.Steps(10);

        // Layer 0 is the ground's. The rule changes while the contact exists, so the tracker has
        // to end one that has already begun.
        s.Physics.Matrix.Set(8, 0, false);
        // Long enough both for the exit to be reported and for the box to fall more than a metre
        // below the surface.
        s.Steps(30);

        Assert.Equal(1, log.Count("exit", "ground"));
        // Shows that the bodies really stopped colliding and not just that an event was sent.
        Assert.True(log.GameObject.Transform.Position.Y < -1f, "it fell through the ground");
    }

    private sealed class DestroyOnEnter : Behaviour, ICollisionEnterHandler
    {
        public bool Immediate;

        public void OnCollisionEnter(Collision collision)
        {
            // The box also enters contact with the ground, which must not be destroyed.
            if (collision.GameObject.Name != "b") return;
            if (Immediate) EngineObject.DestroyImmediate(collision.GameObject);
            else EngineObject.Destroy(collision.GameObject);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheOtherInAHandler_IsSafe_AndEndsWithExit(bool immediate)
    {
        (PhysicsScene s, Rigidbody a, Rigidbody b, ContactLog logA, ContactLog logB) = TwoBoxes();
        using (s)
        {
            a.GameObject.AddComponent<DestroyOnEnter>().Immediate = immediate;
            s.Steps(5);
            a.Velocity = new Vector3(4, 0, 0);

            Assert.True(s.World.RunUntil(() => !b.IsAlive, 100, PhysicsScene.Step));
            // Gives the tracker further steps to report the exit for the body that is gone.
            s.Steps(3);

            // Entries have the form kind:name@..., so this keeps those about "b" and cuts each
            // down to its kind, such as "enter".
            string[] withB = logA.Events.Where(e => e.Contains(":b@")).Select(e => e[..e.IndexOf(':')]).ToArray();
            Assert.Equal(["enter", "exit"], withB);
            // The destroyed body itself hears no exit; a's log alone gets one.
            Assert.Equal(0, logB.Count("exit"));
        }
    }

    private sealed class SpawnOnEnter : Behaviour, ICollisionEnterHandler
    {
        /// <summary>
        /// Must be set before the first contact with "b", because the handler uses it without a
        /// null check.
        /// </summary>
        public PhysicsScene? Scene;
        public int Spawned;

        public void OnCollisionEnter(Collision collision)
        {
            // The counter moves just for contacts with "b": the first sees 0 and goes on, later
            // ones return, so one merged box is made.
            if (collision.GameObject.Name != "b" || Spawned++ > 0) return;
            Rigidbody merged = Scene!.Box("merged", Transform.Position + new Vector3(0, 3, 0));
            EngineObject.Destroy(GameObject);
            EngineObject.Destroy(collision.GameObject);
            var hits = new List<Collider>();
            // Queries the world after both Destroy calls, still inside the event, so the search
            // runs while the two bodies are on their way out.
            Scene.Physics.OverlapSphere(merged.Transform.Position, 5f, hits);
            // Colliders without a rigidbody give null here and are skipped.
            foreach (Collider c in hits) c.AttachedRigidbody?.AddExplosionForce(10f, merged.Transform.Position, 5f);
        }
    }

    [Fact]
    public void Handler_MayCreateBodiesAndQuery_WhileTheOthersAreDestroyed()
    {
        (PhysicsScene s, Rigidbody a, Rigidbody b, _, _) = TwoBoxes();
        using (s)
        {
            a.GameObject.AddComponent<SpawnOnEnter>().Scene = s;
            s.Steps(5);
            a.Velocity = new Vector3(4, 0, 0);

            Assert.True(s.World.RunUntil(() => s.Scene.Find("merged") != null, 100, PhysicsScene.Step));
            // Time for the merged box to fall from about 3 m above the others and come to rest.
            s.Steps(100);

            GameObject merged = s.Scene.Find("merged")!;
            Assert.False(a.IsAlive);
            Assert.False(b.IsAlive);
            // The resting height shows that a body created inside a handler collides with the
            // ground as usual.
            Assert.Equal(0.5f, merged.Transform.Position.Y, 0.05f);
        }
    }
}
