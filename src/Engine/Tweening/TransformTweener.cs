using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// A position or scale of a transform, whole or per axis. A per-axis tween writes only its axes, so
/// tweens of different axes of one vector combine.
/// </summary>
internal sealed class TransformTweener : Tweener
{
    private readonly Transform _transform;
    private readonly TransformProperty _property;
    private readonly TweenAxes _axes;
    private readonly Vector3 _to;

    public TransformTweener(TweenManager manager, Transform transform, TransformProperty property, TweenAxes axes, Vector3 to, float duration)
        : base(manager, duration, transform)
    {
        _transform = transform;
        _property = property;
        _axes = axes;
        _to = to;
    }

    private protected override Vector3 ChangeFrom(Vector3 start) => Pick(_to, start) - start;

    private protected override Vector3 ReadValue() => _property switch
    {
        TransformProperty.Position => _transform.Position,
        TransformProperty.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };

    private protected override void WriteValue(Vector3 value)
    {
        if (_axes != TweenAxes.All) value = Pick(value, ReadValue());
        switch (_property)
        {
            case TransformProperty.Position:
                _transform.Position = value;
                break;
            case TransformProperty.LocalPosition:
                _transform.LocalPosition = value;
                break;
            default:
                _transform.LocalScale = value;
                break;
        }
    }

    /// <summary>The tweened axes from <paramref name="tweened"/>, the others from <paramref name="other"/>.</summary>
    private Vector3 Pick(Vector3 tweened, Vector3 other) => new(
        (_axes & TweenAxes.X) != 0 ? tweened.X : other.X,
        (_axes & TweenAxes.Y) != 0 ? tweened.Y : other.Y,
        (_axes & TweenAxes.Z) != 0 ? tweened.Z : other.Z);
}
