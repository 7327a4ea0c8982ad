using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// A tween of one value (up to three numbers). Its start is read when it begins playing, at its
/// place in a sequence rather than when it is built, and its change to the target is fixed then.
/// Restart and yoyo cycles of a sequence rewind to that first start; in an incremental cycle the
/// start is read again, so chained steps carry on by the same change.
/// </summary>
public abstract class Tweener : TweenBase
{
    private readonly float _duration;
    private bool _captured;
    private Vector3 _origin;
    private Vector3 _change;

    private protected Tweener(TweenManager manager, float duration, EngineObject? target)
        : base(manager, manager.DefaultEase)
    {
        TweenManager.CheckSeconds(duration, nameof(duration));
        _duration = duration;
        Target = target;
    }

    public override float Duration => _duration;

    /// <summary>The value this run starts from.</summary>
    private protected Vector3 Start { get; private set; }

    private protected sealed override void OnBegin(bool continueFromCurrent)
    {
        if (!_captured)
        {
            _captured = true;
            _origin = ReadValue();
            _change = ChangeFrom(_origin);
            Start = _origin;
        }
        else
        {
            Start = continueFromCurrent ? ReadValue() : _origin;
        }
    }

    internal sealed override bool Render(float eased, double time, int increments)
    {
        Apply(eased + increments);
        return true;
    }

    /// <summary>Shows the value at <paramref name="progress"/> (eased, plus whole changes for its own incremental loops).</summary>
    private protected virtual void Apply(float progress) => WriteValue(Start + _change * progress);

    private protected abstract Vector3 ReadValue();

    private protected abstract Vector3 ChangeFrom(Vector3 start);

    private protected abstract void WriteValue(Vector3 value);
}
