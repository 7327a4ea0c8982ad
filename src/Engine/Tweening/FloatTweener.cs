namespace Vellmark.Engine.Tweening;

/// <summary>A float through a setter: from the getter's value when it begins, or from a fixed value.</summary>
internal sealed class FloatTweener : Tweener
{
    private readonly Func<float>? _getter;
    private readonly Action<float> _setter;
    private readonly float _from;
    private readonly float _to;
    private float _start;

    public FloatTweener(TweenManager manager, Func<float>? getter, float from, float to, float duration, Action<float> setter)
        : base(manager, duration, target: null)
    {
        _getter = getter;
        _from = from;
        _to = to;
        _setter = setter;
    }

    private protected override void CaptureStart() => _start = _getter != null ? _getter() : _from;

    private protected override void Apply(float eased, int increments) => _setter(_start + (_to - _start) * (eased + increments));
}
