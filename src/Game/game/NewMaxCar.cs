using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.Play;

/// <summary>The short-lived display car of a newly reached target: it flies to the show point in front of the camera.</summary>
public sealed class NewMaxCar : Behaviour
{
    public const float MOVE_TIME = 1f;

    public static readonly Vector3 SHOW_POINT = new(-0.01f, 3.3f, 5.66f);

    public static readonly Vector3 SHOW_EULER = new(0, 180, 0);

    public float speed = 200f;

    public bool startRotating;

    public int carNumber;

    public void doMove()
    {
        Transform.TweenLocalRotate(SHOW_EULER, MOVE_TIME);
        Transform.TweenMove(SHOW_POINT, MOVE_TIME);
    }

    protected override void Update()
    {
        if (startRotating) Transform.RotateAround(Transform.Position, Vector3.UnitY, speed * GameObject.Scene.Clock.DeltaTime);
    }
}
