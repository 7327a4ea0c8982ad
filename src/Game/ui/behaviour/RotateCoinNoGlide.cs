using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.UI;

/// <summary>Spins its object around its own z axis.</summary>
public sealed class RotateCoinNoGlide : Behaviour
{
    public float curAngle;

    /// <summary>Degrees per second; 0 or less does not spin.</summary>
    public float speed = 500f;

    public BoxCollider? boxCollider;

    public void setSpeed(float value) => speed = value;

    protected override void Start() => curAngle = 0f;

    protected override void Update()
    {
        if (speed > 0f) Transform.LocalEulerAngles += new Vector3(0f, 0f, speed * GameObject.Scene.Clock.DeltaTime);
    }
}
