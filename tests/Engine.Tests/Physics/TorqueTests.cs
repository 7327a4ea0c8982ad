/*
 * Checks how torques, off-centre forces and body-relative forces become linear and angular
 * velocity. Each test applies its loads to boxes in a fresh PhysicsScene, runs a single step and
 * compares the velocities with hand-worked values for a unit cube of mass 1.
 */
using System.Numerics;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class TorqueTests
{
    [Fact]
    public void Torque_TurnsAFreeBodyAboutItsAxis_AndAKinematicOneNotAtAll()
    {
        using var s = new PhysicsScene();
        Rigidbody free = s.Box("free", Vector3.Zero);
        free.UseGravity = false;
        // Five units apart, the two cubes cannot touch and disturb each other's spin.
        Rigidbody held = s.Box("held", new Vector3(5, 0, 0));
        held.IsKinematic = true;

        // (Jitter damps velocities a little every step.)
        // A unit cube of mass 1 has an inertia of 1/6 about each axis: 1 N·m for one step adds 6 × 0.02 rad/s.
        free.AddTorque(Vector3.UnitY);
        held.AddTorque(Vector3.UnitY);
        s.Steps(1);

        Assert.Equal(0.12f, free.AngularVelocity.Y, 1e-3f);
        Assert.Equal(0f, free.AngularVelocity.X, 1e-5f);
        Assert.Equal(Vector3.Zero, held.AngularVelocity);
    }

    [Fact]
    public void ForceAtAPoint_OffTheCentre_PushesAndSpins_AtTheCentre_OnlyPushes()
    {
        using var s = new PhysicsScene();
        Rigidbody offCentre = s.Box("a", Vector3.Zero);
        Rigidbody centred = s.Box("b", new Vector3(5, 0, 0));
        offCentre.UseGravity = centred.UseGravity = false;

        offCentre.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        // The point is in world space and equals this body's centre, so the lever arm is zero and
        // no spin may arise.
        centred.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(5, 0, 0), ForceMode.Impulse);
        s.Steps(1);

        // The offset does not weaken the push: impulse 1 on mass 1 gives speed 1 wherever it acts.
        Assert.Equal(1f, offCentre.Velocity.Z, 1e-2f);
        Assert.Equal(1f, centred.Velocity.Z, 1e-2f);
        // r × F = (0.5, 0, 0) × (0, 0, 1) = (0, -0.5, 0), times the inverse inertia 6.
        Assert.Equal(-3f, offCentre.AngularVelocity.Y, 0.05f);
        Assert.Equal(Vector3.Zero, centred.AngularVelocity);
    }

    [Fact]
    public void RelativeForce_FollowsTheBodysTurn()
    {
        using var s = new PhysicsScene();
        Rigidbody body = s.Box("a", Vector3.Zero);
        body.UseGravity = false;
        // A quarter turn about Z carries the body's own +Y to world -X, hence the expected
        // velocity of -1 along X. The force is added before any step, so it must already use this
        // new rotation.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        body.AddRelativeForce(Vector3.UnitY, ForceMode.VelocityChange);
        s.Steps(1);

        Assert.Equal(-1f, body.Velocity.X, 1e-2f);
        Assert.Equal(0f, body.Velocity.Y, 1e-3f);
    }
}
