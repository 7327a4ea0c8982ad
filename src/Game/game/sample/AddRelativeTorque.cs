using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Turns its body about its own up axis as the horizontal input steers.</summary>
public sealed class AddRelativeTorque : Behaviour
{
    public float torque;

    public Rigidbody? rb;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        float turn = HorizontalInput.value;
        Log.Info(" turn : " + turn);
        rb?.AddRelativeTorque(Vector3.UnitY * (torque * turn));
    }
}
