using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// A tween of one value. Its start value is read when it begins playing (at its place in a sequence,
/// not when it is built) and kept, so restarting loops rewind to it.
/// </summary>
public abstract class Tweener : TweenBase
{
    private readonly float _duration;
    private bool _captured;

    private protected Tweener(TweenManager manager, float duration, EngineObject? target)
        : base(manager, manager.DefaultEase)
    {
        TweenManager.CheckSeconds(duration, nameof(duration));
        _duration = duration;
        Target = target;
    }

    public override float Duration => _duration;

    private protected sealed override void OnBegin()
    {
        if (_captured) return;
        _captured = true;
        CaptureStart();
    }

    internal sealed override bool Render(float eased, float time, int increments)
    {
        Apply(eased, increments);
        return true;
    }

    private protected abstract void CaptureStart();

    /// <summary>Shows the value at <paramref name="eased"/> progress, shifted by whole changes for incremental loops.</summary>
    private protected abstract void Apply(float eased, int increments);
}
