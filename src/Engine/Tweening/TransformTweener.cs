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
    private Vector3 _start;
    private Vector3 _change;

    public TransformTweener(TweenManager manager, Transform transform, TransformProperty property, TweenAxes axes, Vector3 to, float duration)
        : base(manager, duration, transform)
    {
        _transform = transform;
        _property = property;
        _axes = axes;
        _to = to;
    }

    private protected override void CaptureStart()
    {
        _start = Read();
        _change = Pick(_to, _start) - _start;
    }

    private protected override void Apply(float eased, int increments)
    {
        Vector3 value = _start + _change * (eased + increments);
        Write(_axes == TweenAxes.All ? value : Pick(value, Read()));
    }

    /// <summary>The tweened axes from <paramref name="tweened"/>, the others from <paramref name="other"/>.</summary>
    private Vector3 Pick(Vector3 tweened, Vector3 other) => new(
        (_axes & TweenAxes.X) != 0 ? tweened.X : other.X,
        (_axes & TweenAxes.Y) != 0 ? tweened.Y : other.Y,
        (_axes & TweenAxes.Z) != 0 ? tweened.Z : other.Z);

    private Vector3 Read() => _property switch
    {
        TransformProperty.Position => _transform.Position,
        TransformProperty.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };

    private void Write(Vector3 value)
    {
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
}
