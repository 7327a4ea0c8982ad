using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.UI;

/// <summary>Spins its object around the world up axis and, with a target, hovers above the target's box collider.</summary>
public sealed class RotateCoin : Behaviour
{
    /// <summary>Degrees per second; 0 or less does not spin.</summary>
    public float speed;

    public BoxCollider? boxCollider;

    public GameObject? goTarget;

    public void setSpeed(float value) => speed = value;

    /// <summary>Hovers over the object from now on, one unit above its box collider's top.</summary>
    public void setTarget(GameObject? target)
    {
        goTarget = target;
        boxCollider = target?.GetComponent<BoxCollider>();
    }

    protected override void Update()
    {
        if (speed > 0f) Transform.RotateAround(Transform.Position, Vector3.UnitY, speed * GameObject.Scene.Clock.DeltaTime);
        if (!EngineObject.Exists(goTarget) || !EngineObject.Exists(boxCollider)) return;
        Vector3 center = boxCollider!.Bounds.Center;
        float y = boxCollider.Size.Y * goTarget!.Transform.LocalScale.Y + 1f;
        Transform.Position = new Vector3(center.X, y, center.Z);
    }
}
