using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>Turns its body about the up axis at 100 degrees a second, step by step.</summary>
public sealed class MoveRotationExample : Behaviour
{
    public Rigidbody? m_Rigidbody;

    public Vector3 m_EulerAngleVelocity;

    protected override void Start()
    {
        m_EulerAngleVelocity = new Vector3(0, 100, 0);
        m_Rigidbody = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (m_Rigidbody == null) return;
        Quaternion delta = EulerMath.FromEuler(m_EulerAngleVelocity * GameObject.Scene.Clock.FixedDeltaTime);
        m_Rigidbody.Rotation = m_Rigidbody.Rotation * delta;
    }
}
