/*
 * Carries a single float in the X component of the vectors that the Tweener base works with; Y and
 * Z are filled with 0 and ignored on writing.
 */
using System.Numerics;

namespace Vellmark.Engine.Tweening;

/// <summary>A float through a setter: from the getter's value when it begins, or from a fixed value.</summary>
internal sealed class FloatTweener : Tweener
{
    private readonly Func<float>? _getter;
    private readonly Action<float> _setter;
    private readonly float _to;
    /// <summary>
    /// Holds the fixed start value until the first write, then the value last written, so a read
    /// without a getter picks up where the tween left off.
    /// </summary>
    private float _last;

    public FloatTweener(TweenManager manager, Func<float>? getter, float from, float to, float duration, Action<float> setter)
        : base(manager, duration, target: null)
    {
        _getter = getter;
        _last = from;
        _to = to;
        _setter = setter;
    }

    private protected override Vector3 ReadValue() => new(_getter != null ? _getter() : _last, 0f, 0f);

    private protected override Vector3 ChangeFrom(Vector3 start) => new(_to - start.X, 0f, 0f);

    private protected override void WriteValue(Vector3 value)
    {
        _last = value.X;
        _setter(value.X);
    }
}
