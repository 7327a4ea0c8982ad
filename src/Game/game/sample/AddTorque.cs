using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Turns its body about the object's up axis, in world space, as the horizontal input steers.</summary>
public sealed class AddTorque : Behaviour
{
    public float torque;

    public Rigidbody? rb;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate() => rb?.AddTorque(Transform.Up * (torque * HorizontalInput.value));
}
