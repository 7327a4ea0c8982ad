using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// A local rotation to Euler angles, each axis turning the shortest way. A turn of exactly half a
/// circle (within <see cref="TieTolerance"/> degrees, which float noise in the start angle needs)
/// goes positive, so 0 → 180 → 360 keeps spinning one way.
/// </summary>
internal sealed class RotationTweener : Tweener
{
    internal const float TieTolerance = 1e-3f;

    private readonly Transform _transform;
    private readonly Vector3 _toEuler;

    public RotationTweener(TweenManager manager, Transform transform, Vector3 toEuler, float duration)
        : base(manager, duration, transform)
    {
        _transform = transform;
        _toEuler = toEuler;
    }

    /// <summary>A change of angle folded into (-180, 180], with a half turn counted as +180.</summary>
    internal static float ShortestTurn(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        if (d < -180f + TieTolerance) d += 360f;
        return d;
    }

    private protected override Vector3 ReadValue() => _transform.LocalEulerAngles;

    private protected override Vector3 ChangeFrom(Vector3 start)
    {
        Vector3 delta = _toEuler - start;
        return new Vector3(ShortestTurn(delta.X), ShortestTurn(delta.Y), ShortestTurn(delta.Z));
    }

    private protected override void WriteValue(Vector3 value) => _transform.LocalEulerAngles = value;
}
