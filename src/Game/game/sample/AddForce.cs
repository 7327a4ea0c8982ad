using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Pushes its body along the world's forward axis at a steady acceleration.</summary>
public sealed class AddForce : Behaviour
{
    public float thrust = 1f;

    public Rigidbody? rb;

    public float originalZ;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        originalZ = Transform.Position.Z;
    }

    protected override void FixedUpdate()
    {
        Log.Info(" add force  " + Transform.Forward * thrust);
        rb?.AddForce(Vector3.UnitZ * thrust, ForceMode.Acceleration);
    }
}
