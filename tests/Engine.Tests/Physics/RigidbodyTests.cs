/*
 * Drives rigid bodies through a PhysicsScene, which makes the ground and the boxes and advances
 * the simulation by a counted number of steps, then checks the resulting pose and velocity. The
 * expected numbers take one step as 0.02 s, so 50 steps make a second, and take the top of the
 * ground as y = 0. Each test builds and disposes its own scene, so no state passes between tests.
 * Settings are made before the steps that should feel them, while impulses and velocity changes
 * are in places read back with no step at all.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Box_DroppedOnGround_ComesToRestOnItsTop()
    {
        using var s = new PhysicsScene();
        s.Ground();
        Rigidbody box = s.Box("box", new Vector3(0, 3, 0), new Vector3(1, 0.6f, 2), mass: 500);

        s.Steps(200);

        // The box is 0.6 high, so its centre rests 0.3 above the ground.
        Assert.Equal(0.3f, box.Transform.Position.Y, 0.02f);
        Assert.True(box.Velocity.Length() < 0.01f, $"still moving at {box.Velocity}");
        // The dot product with the identity is the cosine of half the turn, so a value above 0.999
        // keeps the box within about 5° of its starting pose.
        Assert.True(Quaternion.Dot(box.Transform.Rotation, Quaternion.Identity) > 0.999f);
    }

    [Theory]
    [InlineData(true, false)]   // the middle of a tall box is past its edge at this lean: it falls over
    [InlineData(false, true)]   // a centre of mass at its foot is not: it rocks back
    public void TallBox_LeantOverSixtyDegrees_FallsOrRightsItself_ByWhereItsCentreOfMassIs(bool automatic, bool rightsItself)
    {
        using var s = new PhysicsScene();
        s.Ground();
        Rigidbody box = s.Box("box", new Vector3(0, 0.9f, 0), new Vector3(1, 2, 1), mass: 500);
        box.AutomaticCenterOfMass = automatic;
        // At 60° the bottom edge it pivots on lies 0.62 to the side of the box's middle, which is
        // therefore past the edge and falls. This point lies 0.9 · sin 60° = 0.78 to that same
        // side, 0.16 back over the base, so it rights itself. In the automatic case the assignment
        // must have no effect, or that box would rock back too.
        box.CenterOfMass = new Vector3(0, -0.9f, 0);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3);

        s.Steps(250);

        // The Y of the box's own up axis is the cosine of its lean: 0.5 at the start, above 0.99
        // within 8° of upright, below 0.1 beyond 84°.
        float up = Vector3.Transform(Vector3.UnitY, box.Transform.Rotation).Y;
        if (rightsItself) Assert.True(up > 0.99f, $"up {up}");
        else Assert.True(up < 0.1f, $"up {up}");
    }

    [Fact]
    public void Drag_TakesItsShareOfTheSpeedPerSecond_WhateverTheStep()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("box", Vector3.Zero);
        box.UseGravity = false;
        box.Drag = 1f;
        box.AngularDrag = 2f;
        box.Velocity = new Vector3(10, 0, 0);
        box.AngularVelocity = new Vector3(0, 10, 0);

        s.Steps(50);

        // Fifty steps are one second, so drag d leaves e^-d of the speed: 10 becomes 3.68 at drag
        // 1 and 1.35 at drag 2.
        Assert.Equal(10 * MathF.Exp(-1), box.Velocity.X, 0.05f);
        Assert.Equal(10 * MathF.Exp(-2), box.AngularVelocity.Y, 0.05f);
    }

    [Fact]
    public void Body_WithGravityOff_Floats_AndFallsOnceItIsOn()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("box", new Vector3(0, 5, 0));
        box.UseGravity = false;

        s.Steps(25);
        Assert.Equal(5f, box.Transform.Position.Y, 1e-5f);

        box.UseGravity = true;
        s.Steps(25);
        // Falling more than one unit in these 25 steps (0.5 s) takes a gravity above about 8
        // units/s², so a weak or late start would show.
        Assert.True(box.Transform.Position.Y < 4f);
    }

    [Fact]
    public void KinematicBody_IgnoresGravityAndForces_UntilMadeDynamic()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("piece", new Vector3(0, 2, 0));
        box.IsKinematic = true;

        // VelocityChange ignores mass, so even a heavy body would move at once if the kinematic
        // flag did not block it. The position is then compared exactly, without a tolerance.
        box.AddForce(new Vector3(0, 0, 100), ForceMode.VelocityChange);
        s.Steps(20);
        Assert.Equal(new Vector3(0, 2, 0), box.Transform.Position);

        box.IsKinematic = false;
        box.AddForce(new Vector3(0, 0, 10), ForceMode.VelocityChange);
        s.Steps(10);
        // At 10 units/s for 0.2 s the body travels about 2 units; the limit of 1 leaves room for
        // damping.
        Assert.True(box.Transform.Position.Z > 1f);
        Assert.True(box.Transform.Position.Y < 2f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 100f, 2f, 1f)]            // Δv = F / m · dt = 100 / 2 · 0.02
    [InlineData(ForceMode.Acceleration, 100f, 2f, 2f)]     // Δv = a · dt
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]           // Δv = I / m
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]   // Δv = v
    public void AddForce_ChangesVelocityByItsMode(ForceMode mode, float amount, float mass, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("box", Vector3.Zero, mass: mass);
        box.UseGravity = false;

        box.AddForce(new Vector3(amount, 0, 0), mode);
        // Force and Acceleration act over time, so the velocity is read after exactly one step. A
        // second step would leave the expected values unchanged only if the force were not applied
        // again.
        s.Steps(1);

        Assert.Equal(expectedSpeed, box.Velocity.X, expectedSpeed * 0.01f);
    }

    [Fact]
    public void Mass_ChangedAtRunTime_ScalesTheResponseToForce()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("box", Vector3.Zero, mass: 1);
        box.UseGravity = false;
        box.Mass = 500;

        // No step follows: an impulse has to show in Velocity at once. With the new mass it gives
        // 1000 / 500 = 2; with the mass the box was created with it would give 1000.
        box.AddForce(new Vector3(1000, 0, 0), ForceMode.Impulse);

        Assert.Equal(2f, box.Velocity.X, 1e-4f);
    }

    [Fact]
    public void Explosion_ThrowsBodiesInsideTheRadius_AndLeavesThoseOutside()
    {
        using var s = new PhysicsScene();
        s.Ground();
        Rigidbody near = s.Box("near", new Vector3(2, 0.5f, 0), mass: 500);
        Rigidbody far = s.Box("far", new Vector3(12, 0.5f, 0), mass: 500);
        // Lets both boxes settle first, so that the speed measured afterwards comes from the
        // explosion and not from landing.
        s.Steps(20);
        Vector3 farBefore = far.Transform.Position;

        foreach (Rigidbody rb in new[] { near, far }) rb.AddExplosionForce(2_000_000f, Vector3.Zero, 10f, 3f);
        s.Steps(1);

        Assert.True(near.Velocity.X > 10f, $"near moved at {near.Velocity}");
        Assert.True(near.Velocity.Y > 1f, "the upward modifier lifts");
        // The far box is 12 units away, outside the radius of 10. Its Y is left out because
        // resting contact may jitter vertically.
        Assert.Equal(Vector3.Zero, far.Velocity with { Y = 0 }, new Vector3Comparer(0.01f));
        Assert.Equal(farBefore.X, far.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Explosion_FallsOffLinearlyAndLiftsByTheModifier()
    {
        using var s = new PhysicsScene();
        Rigidbody body = s.Box("body", new Vector3(4, 0, 0), mass: 1);
        body.UseGravity = false;

        // The strength falls off with the distance from the true centre, 4 of 8, and the modifier
        // of 4 only bends the direction. Measured from the lowered point the distance would be
        // 5.66, and the strength 2.9 instead of 5.
        body.AddExplosionForce(10f, Vector3.Zero, 8f, 4f, ForceMode.VelocityChange);

        // Half way to the edge: half the strength, pointing from (0, -4, 0) to the body.
        Vector3 expected = Vector3.Normalize(new Vector3(4, 4, 0)) * 5f;
        Assert.Equal(expected, body.Velocity, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Constraints_FreezeTheChosenAxes()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("box", new Vector3(0, 5, 0));
        // Gravity stays on, so only the frozen Y axis holds the box up, and the spin set below has
        // to be cancelled by FreezeRotation. X stays free and gains about 0.2 in ten steps.
        box.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        box.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        box.AngularVelocity = new Vector3(0, 3, 0);
        s.Steps(10);

        Assert.Equal(5f, box.Transform.Position.Y, 1e-5f);
        Assert.True(box.Transform.Position.X > 0.1f);
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);
    }

    [Fact]
    public void MovingTheTransform_TeleportsTheBody_KeepingItsVelocity()
    {
        using var s = new PhysicsScene();
        Rigidbody box = s.Box("box", Vector3.Zero);
        box.UseGravity = false;
        box.Velocity = new Vector3(1, 0, 0);
        s.Steps(1);

        box.Transform.Position = new Vector3(10, 3, 0);
        s.Steps(1);

        // The step after the teleport adds 1 · 0.02 to the new X, which shows that the velocity
        // survived the move.
        Assert.Equal(10.02f, box.Transform.Position.X, 1e-3f);
        Assert.Equal(3f, box.Transform.Position.Y, 1e-5f);
        Assert.Equal(1f, box.Velocity.X, 0.01f);
    }

    [Fact]
    public void Body_UnderAMovedParent_FollowsTheWorldPose()
    {
        using var s = new PhysicsScene();
        var container = s.World.Create("container");
        container.Transform.Position = new Vector3(5, 0, 0);
        // The position is given in world space: under a parent at x = 5 it becomes the local (0,
        // 10, 0). The steps must not write the world pose back as a local one.
        Rigidbody box = s.Box("box", new Vector3(5, 10, 0), parent: container.Transform);
        box.UseGravity = false;

        s.Steps(2);

        Assert.Equal(new Vector3(5, 10, 0), box.Transform.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0, 10, 0), box.Transform.LocalPosition, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void CenterOfMass_IsTheColliderCentre_SoAnOffCentreBoxFallsFlat()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var car = s.World.Create("car");
        car.Transform.Position = new Vector3(0, 1, 0);
        // The body is added before its collider, so the centre of mass has to follow a shape that
        // arrives later. The collider is 0.6 high and centred 0.3 up, which puts its bottom at the
        // object's origin; lying flat, the origin is at y = 0.
        var rb = car.AddComponent<Rigidbody>();
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 0.6f, 2);
        box.Center = new Vector3(0, 0.3f, 0);

        s.Steps(100);

        Assert.Equal(0f, car.Transform.Position.Y, 0.02f);
        Assert.Equal(new Vector3(0, 0.3f, 0), rb.WorldCenterOfMass, new Vector3Comparer(0.02f));
    }

    [Fact]
    public void NotANumber_IsRefusedWithAnError_AndTheBodiesStayFinite()
    {
        using var s = new PhysicsScene();
        using var log = new LogCapture();
        s.Ground();
        Rigidbody car = s.Box("car", new Vector3(0, 0.5f, 0));
        Rigidbody other = s.Box("other", new Vector3(0, 1.5f, 0));
        var nan = new Vector3(float.NaN, 0, 0);

        car.AddForce(nan);
        car.Velocity = nan;
        car.AddExplosionForce(100f, nan, 0f);
        other.Transform.Position = nan;
        s.Steps(20);

        Assert.True(log.Has(LogLevel.Error, "car.AddForce refused"));
        Assert.True(log.Has(LogLevel.Error, "car.Velocity refused"));
        Assert.True(log.Has(LogLevel.Error, "car.AddExplosionForce refused"));
        // The bad pose stays on the transform for 20 steps, yet it may be reported only once.
        Assert.Equal(1, log.Entries.Count(e => e.Message.Contains("other is at a position or rotation that is not a number", StringComparison.Ordinal)));
        // The car carried the other box, so a NaN that got into the simulation could reach it
        // through their contact.
        Assert.Equal(0.5f, car.Transform.Position.Y, 0.02f);
        Assert.True(float.IsFinite(other.Velocity.Y));
    }
}
