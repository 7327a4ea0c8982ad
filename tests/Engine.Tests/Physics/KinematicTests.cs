/*
 * Checks bodies that are driven by their transform instead of by forces. Mover changes the
 * transform once a frame, and PhysicsScene runs one fixed step per frame, so a movement per frame
 * is also a movement per step. The body must take its velocity from that movement, push dynamic
 * bodies with it and never have its own pose altered by the simulation.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Engine.Tests.Physics;

public class KinematicTests
{
    /// <summary>Moves its object every frame, as a tween would.</summary>
    private sealed class Mover : Behaviour
    {
        public Vector3 PerFrame;
        public float TurnPerFrame;

        protected internal override void Update()
        {
            Transform.Position += PerFrame;
            // Multiplying from the left turns the object about the world's Y axis, whatever its
            // present rotation.
            if (TurnPerFrame != 0) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnPerFrame) * Transform.Rotation;
        }
    }

    [Fact]
    public void KinematicBody_MovedEveryFrame_PushesADynamicOne()
    {
        using var s = new PhysicsScene();
        s.Ground();
        Rigidbody pusher = s.Box("rushCar", new Vector3(0, 0.5f, 0));
        pusher.IsKinematic = true;
        pusher.GameObject.AddComponent<Mover>().PerFrame = new Vector3(0, 0, 0.06f);
        Rigidbody car = s.Box("enemy_2", new Vector3(0, 0.5f, 2.5f), mass: 5);
        ContactLog log = car.GameObject.AddComponent<ContactLog>();

        s.Steps(100);

        Assert.Equal(1, log.Count("enter", "rushCar"));
        // 100 frames of 0.06 m make 6 m, whatever the resistance of the car. The pusher's front
        // face then stands at 6.5, so the car's centre must lie beyond that.
        Assert.Equal(6f, pusher.Transform.Position.Z, 1e-3f);
        Assert.True(car.Transform.Position.Z > 6.5f, $"the car was pushed to {car.Transform.Position}");
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 1e-5f);
    }

    [Fact]
    public void KinematicBody_TakesTheVelocityOfItsMovement_AndStopsWhenItDoes()
    {
        using var s = new PhysicsScene();
        Rigidbody body = s.Box("display", Vector3.Zero);
        body.IsKinematic = true;
        var mover = body.GameObject.AddComponent<Mover>();
        mover.PerFrame = new Vector3(0.1f, 0, 0);
        mover.TurnPerFrame = 0.02f;

        s.Steps(10);
        // A step lasts 0.02 s, so 0.1 m per step is 5 m/s and 0.02 rad per step is 1 rad/s.
        Assert.Equal(5f, body.Velocity.X, 1e-3f);
        Assert.Equal(1f, body.AngularVelocity.Y, 1e-3f);

        mover.Enabled = false;
        s.Steps(2);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void KinematicBody_KeepsTheTransformItIsGiven()
    {
        using var s = new PhysicsScene();
        Rigidbody body = s.Box("display", new Vector3(1, 2, 3));
        body.IsKinematic = true;
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        s.Steps(5);

        // Compared without a tolerance: a pose that came back from the simulation with rounding
        // would fail.
        Assert.Equal(new Vector3(1, 2, 3), body.Transform.Position);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), body.Transform.Rotation);
    }
}
