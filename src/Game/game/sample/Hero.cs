/*
 * Start reads its own and the target's positions once and fixes three control points from them, so
 * a target that moves later is not followed. Each physics step then places the object at the
 * current parameter and advances it; at 1 it stays on the end point.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>Faces its target and flies to it along a quadratic curve 10 units high, 0.005 of the way per physics step.</summary>
public sealed class Hero : Behaviour
{
    private const float PathHeight = 10f;
    private const float Step = 0.005f;

    public GameObject? target;

    public Vector3 startPoint;

    public Vector3 endPoint;

    public Vector3 midPoint;

    public Vector3 pathPoint;

    public float curT;

    public float deltaT;

    public Vector3[] points = new Vector3[3];

    public BezierCurveNoTransformPoint? bezierCurve;

    protected override void Start()
    {
        bezierCurve = GetComponent<BezierCurveNoTransformPoint>();
        startPoint = Transform.Position;
        // Without a target the end equals the start, and faceTarget then finds no direction and
        // leaves the rotation alone.
        endPoint = target?.Transform.Position ?? startPoint;
        pathPoint = new Vector3((endPoint.X - startPoint.X) / 2f, PathHeight, (endPoint.Z - startPoint.Z) / 2f);
        curT = 0;
        deltaT = Step;
        points = [startPoint, pathPoint, endPoint];
        if (bezierCurve != null) bezierCurve.points = [startPoint, pathPoint, endPoint];
        faceTarget();
    }

    protected override void FixedUpdate()
    {
        Transform.Position = getPoint(curT);
        // Advanced after the move, so the first step shows t = 0; the cap stops the curve from
        // running on past its end.
        curT = Math.Min(1f, curT + Step);
    }

    /// <summary>The point of the curve start, path point, end at t.</summary>
    public Vector3 getPoint(float t)
    {
        float u = 1f - t;
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so with both ends at height 0 the middle
        // point's 10 lifts the curve to 5.
        return u * u * points[0] + 2f * u * t * points[1] + t * t * points[2];
    }

    private void faceTarget()
    {
        Vector3 toEnd = endPoint - startPoint;
        Vector3 forward = Transform.Forward;
        var flatTo = new Vector2(toEnd.X, toEnd.Z);
        var flatForward = new Vector2(forward.X, forward.Z);
        // A zero or vertical direction has no heading on the ground plane, so there is no
        // meaningful angle to turn by.
        if (flatTo.LengthSquared() < 1e-12f || flatForward.LengthSquared() < 1e-12f) return;
        // Headings are measured from +Z towards +X: a target along +X is at 90 degrees, a forward
        // along +Z at 0, so the turn is 90.
        float angle = MathF.Atan2(flatTo.X, flatTo.Y) - MathF.Atan2(flatForward.X, flatForward.Y);
        Transform.Rotation = EulerMath.FromEuler(0f, angle * 180f / MathF.PI, 0f) * Transform.Rotation;
    }
}
