using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>The three world points (start, control, end) of a quadratic Bezier curve: the path of a merge jump.</summary>
public sealed class BezierCurveNoTransformPoint : Behaviour
{
    public Vector3[] points = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];

    /// <summary>The point at t, clamped to [0, 1].</summary>
    public Vector3 GetPoint(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = 1f - t;
        return u * u * points[0] + 2f * u * t * points[1] + t * t * points[2];
    }

    /// <summary>The curve's first derivative at t, clamped to [0, 1].</summary>
    public Vector3 GetVelocity(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 2f * (1f - t) * (points[1] - points[0]) + 2f * t * (points[2] - points[1]);
    }

    public Vector3 GetDirection(float t) => MathUtil.SafeNormalize(GetVelocity(t));

    public void Reset() => points = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
}
