/*
 * Checks which enter, stay and exit events colliders give as they overlap, move, change flags or
 * disappear. A ContactLog on an object records each event as kind:name@step, where tenter, tstay
 * and texit belong to triggers and enter and exit to solid contacts. Tests set up the overlap,
 * advance the PhysicsScene by a counted number of steps and compare the log. An overlap gives its
 * enter in the first step and one stay in each later step, so n steps yield n - 1 stays.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class TriggerEventTests
{
    /// <summary>A trigger line lying in the ground, and a car resting across it.</summary>
    private static (PhysicsScene Scene, ContactLog Line, Rigidbody Car) CarOnLine()
    {
        var s = new PhysicsScene();
        s.Ground();
        // The line is 0.4 high and centred on the ground's surface, so it reaches 0.2 above it.
        // The car's underside rests at y = 0, which makes the two overlap from the first step.
        ContactLog line = s.Trigger("line", new Vector3(0, 0, 0), new Vector3(10, 0.4f, 0.5f)).GameObject.AddComponent<ContactLog>();
        Rigidbody car = s.Box("enemy_8", new Vector3(0, 0.3f, 0), new Vector3(1, 0.6f, 2), mass: 500);
        return (s, line, car);
    }

    [Fact]
    public void Line_ReportsEnter_StayEveryStepForARestingCar_AndExitWhenItLeaves()
    {
        (PhysicsScene s, ContactLog line, Rigidbody car) = CarOnLine();
        // The helper hands over an undisposed scene, so the caller has to dispose it.
        using (s)
        {
            s.Steps(1);
            Assert.Equal(["tenter:enemy_8@1"], line.Events);

            s.Steps(300);
            // The entering step gives no stay, so 300 further steps give 300. A car that has come
            // to rest must go on reporting.
            Assert.Equal(300, line.Count("tstay", "enemy_8"));
            Assert.True(car.Velocity.Length() < 0.01f, "the car is at rest");

            // At z = 5 the car covers 4 to 6, clear of the line's ±0.25. Steps 1 to 301 are done,
            // so the exit belongs to step 302, and the second step below shows that it is not
            // repeated.
            car.Transform.Position = new Vector3(0, 0.3f, 5);
            s.Steps(2);
            Assert.Equal(1, line.Count("texit", "enemy_8"));
            Assert.Equal("texit:enemy_8@302", line.Events[^1]);
        }
    }

    [Fact]
    public void TriggerEvents_ReachTheOtherBodysObject_WithTheColliderThatTouched()
    {
        (PhysicsScene s, ContactLog line, Rigidbody car) = CarOnLine();
        using (s)
        {
            // The child has a collider but no rigidbody of its own, so it counts as part of the
            // car's body. Events are given per collider: two enters on each side, then two stays
            // in the second step.
            var body = s.World.Create("car_body", car.Transform);
            body.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.5f, 1.8f);
            ContactLog carLog = car.GameObject.AddComponent<ContactLog>();
            var others = new List<Collider>();
            line.OnEvent = (kind, _, other) => { if (kind == "tenter") others.Add(other!); };

            s.Steps(2);

            Assert.Equal(2, others.Count);
            // Looked up by content, because the order of the two enters is not part of the
            // contract tested here.
            Assert.Contains(others, c => c.GameObject == car.GameObject);
            Assert.Contains(others, c => c.GameObject == body && c.Transform.Parent == car.Transform && c.AttachedRigidbody == car);
            Assert.Equal(2, carLog.Count("tenter", "line"));
            Assert.Equal(2, line.Count("tstay"));
        }
    }

    [Fact]
    public void TwoTriggers_ReportEachOther()
    {
        using var s = new PhysicsScene();
        Rigidbody hero = s.Box("hero", new Vector3(0, 1, -3));
        hero.UseGravity = false;
        hero.GetComponent<BoxCollider>()!.IsTrigger = true;
        Rigidbody car = s.Box("enemy_4", new Vector3(0, 1, 0));
        car.UseGravity = false;
        car.GetComponent<BoxCollider>()!.IsTrigger = true;
        ContactLog heroLog = hero.GameObject.AddComponent<ContactLog>();
        ContactLog carLog = car.GameObject.AddComponent<ContactLog>();

        // At 5 units/s for 80 steps (1.6 s) the hero travels about 8 units, from z = -3 to near 5.
        // The unit cubes overlap between z = -1 and 1, so it enters and leaves once.
        hero.Velocity = new Vector3(0, 0, 5);
        s.Steps(80);

        Assert.Equal(1, heroLog.Count("tenter", "enemy_4"));
        Assert.Equal(1, carLog.Count("tenter", "hero"));
        Assert.Equal(1, heroLog.Count("texit", "enemy_4"));
        // The plain enter kind would mean a solid contact between the two.
        Assert.Equal(0, heroLog.Count("enter"));
        Assert.True(hero.Transform.Position.Z > 3f, "triggers do not block");
    }

    [Fact]
    public void TwoStaticColliders_NeverReport()
    {
        using var s = new PhysicsScene();
        ContactLog line = s.Trigger("line", Vector3.Zero, Vector3.One).GameObject.AddComponent<ContactLog>();
        // Neither object has a rigidbody, so both are static. The wall overlaps the line before
        // and after the move, and moving its transform must not make it count as a moving body.
        BoxCollider wall = s.World.Create("wall").AddComponent<BoxCollider>();

        s.Steps(5);
        wall.Transform.Position = new Vector3(0.2f, 0, 0);
        s.Steps(5);

        Assert.Empty(line.Events);
    }

    [Fact]
    public void KinematicTrigger_ReportsAStaticTrigger()
    {
        using var s = new PhysicsScene();
        ContactLog building = s.Trigger("collider_level_building", new Vector3(0, 1, 10), new Vector3(4, 2, 1)).GameObject.AddComponent<ContactLog>();
        Rigidbody rush = s.Box("rushCar", new Vector3(0, 1, 0));
        rush.IsKinematic = true;
        rush.GetComponent<BoxCollider>()!.IsTrigger = true;
        ContactLog rushLog = rush.GameObject.AddComponent<ContactLog>();

        for (int i = 0; i < 60; i++)
        {
            // Sixty moves of 0.25 carry the car from z = 0 to 15. It overlaps the building from
            // about z = 9 to 11, so the steps are short enough not to jump across it.
            rush.Transform.Position += new Vector3(0, 0, 0.25f);
            s.Steps(1);
        }

        Assert.Equal(1, rushLog.Count("tenter", "collider_level_building"));
        Assert.Equal(1, building.Count("tenter", "rushCar"));
        Assert.Equal(1, building.Count("texit", "rushCar"));
    }

    [Fact]
    public void TriggerFlag_ToggledAtRunTime_SwitchesBetweenLandingAndPassingThrough()
    {
        using var s = new PhysicsScene();
        BoxCollider floor = s.Ground();
        ContactLog floorLog = floor.GameObject.AddComponent<ContactLog>();
        Rigidbody box = s.Box("box", new Vector3(0, 0.5f, 0));
        s.Steps(10);
        Assert.Equal(1, floorLog.Count("enter", "box"));

        // The box has not moved away, yet the change of flag must end the solid contact and open a
        // trigger one in its place.
        floor.IsTrigger = true;
        s.Steps(10);
        Assert.Equal(1, floorLog.Count("exit", "box"));
        Assert.Equal(1, floorLog.Count("tenter", "box"));
        Assert.True(box.Transform.Position.Y < 0.3f, "it sinks into the trigger");

        // The box is still sunk in the floor here. Turning solid ends the trigger contact and
        // starts a second solid one, so the enter count, which includes the first landing, becomes
        // 2.
        floor.IsTrigger = false;
        s.Steps(60);
        Assert.Equal(1, floorLog.Count("texit", "box"));
        Assert.Equal(2, floorLog.Count("enter", "box"));
    }

    [Fact]
    public void TriggerOnAFallingBody_TurnedSolidInTime_Lands()
    {
        using var s = new PhysicsScene();
        s.Ground();
        Rigidbody box = s.Box("box", new Vector3(0, 2, 0));
        BoxCollider collider = box.GetComponent<BoxCollider>()!;
        collider.IsTrigger = true;
        s.Steps(5);

        // After five steps (0.1 s) the box is still well above the ground, so it becomes solid
        // before it gets there and its centre rests at half its height.
        collider.IsTrigger = false;
        s.Steps(100);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
    }

    /// <summary>
    /// Each string must match a case of the switch below; one without a case would remove nothing,
    /// and the test would fail for lack of an exit.
    /// </summary>
    public static TheoryData<string> WaysToRemoveTheCar => ["collider disabled", "collider destroyed", "object deactivated", "object destroyed", "rigidbody destroyed"];

    [Theory]
    [MemberData(nameof(WaysToRemoveTheCar))]
    public void CarTakenAway_GivesTheLineItsExit(string how)
    {
        (PhysicsScene s, ContactLog line, Rigidbody car) = CarOnLine();
        using (s)
        {
            s.Steps(10);
            // Fetched before the removal, because the last check still needs the collider once the
            // rigidbody is gone.
            BoxCollider collider = car.GetComponent<BoxCollider>()!;
            switch (how)
            {
                case "collider disabled": collider.Enabled = false; break;
                case "collider destroyed": EngineObject.Destroy(collider); break;
                case "object deactivated": car.GameObject.SetActive(false); break;
                case "object destroyed": EngineObject.Destroy(car.GameObject); break;
                case "rigidbody destroyed": EngineObject.DestroyImmediate(car); break;
            }
            s.Steps(3);

            // Without its rigidbody the collider stays as a static one, and two statics do not report.
            Assert.Equal(1, line.Count("texit", "enemy_8"));
            // Still the single enter from the start: whatever remains of the car must not enter
            // again.
            Assert.Equal(1, line.Count("tenter"));
            if (how == "rigidbody destroyed") Assert.Null(collider.AttachedRigidbody);
        }
    }

    [Fact]
    public void LayersSwitchedOff_DoNotReportTriggers()
    {
        (PhysicsScene s, ContactLog line, Rigidbody car) = CarOnLine();
        using (s)
        {
            // The layers are named before SetLayerCollision refers to them by name, and everything
            // is set before the first step. Otherwise an enter could already be in the log.
            s.Scene.Layers.Define(8, "cars");
            s.Scene.Layers.Define(9, "lines");
            line.GameObject.Layer = 9;
            car.GameObject.Layer = 8;
            s.Physics.SetLayerCollision("cars", "lines", false);

            s.Steps(10);

            Assert.Empty(line.Events);
        }
    }

    [Fact]
    public void TwoCarsOnALine_GiveTwoStaysPerStep()
    {
        (PhysicsScene s, ContactLog line, _) = CarOnLine();
        using (s)
        {
            // The line is 10 long, so it reaches x = ±5 and lies under both cars, which stand 3
            // apart and do not touch.
            s.Box("enemy_16", new Vector3(3, 0.3f, 0), new Vector3(1, 0.6f, 2), mass: 500);
            s.Steps(11);

            Assert.Equal(10, line.Count("tstay", "enemy_8"));
            Assert.Equal(10, line.Count("tstay", "enemy_16"));
        }
    }
}
