/*
 * Caches the body once in Start, then pushes it every physics step; without a Rigidbody nothing
 * happens.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Pushes its body along its own up axis.</summary>
public sealed class AddRelativeForce : Behaviour
{
    /// <summary>
    /// Zero by default, which gives no push.
    /// </summary>
    public float thrust;

    public Rigidbody? rb;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate() => rb?.AddRelativeForce(Vector3.UnitY * thrust);
}
