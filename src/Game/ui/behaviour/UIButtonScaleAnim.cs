using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.UI;

/// <summary>A one-shot squash and stretch of a target: 0.8, 1.1, then 1, a fifteenth of a second each.</summary>
public sealed class UIButtonScaleAnim : Behaviour
{
    private const float StepTime = 0.066f;

    private AnimFinishDelegate? _animFinish;
    private Transform? _targetTrans;
    private Sequence? _sequence;

    public Transform? targetTrans => _targetTrans;

    /// <summary>Plays on the target and then calls <paramref name="finish"/>; without a target it calls it at once.</summary>
    public void Play(Transform? target, AnimFinishDelegate? finish)
    {
        if (target == null)
        {
            finish?.Invoke();
            return;
        }
        _targetTrans = target;
        _animFinish = finish;
        _sequence?.Kill();
        _sequence = TweenManager.For(target.GameObject.Scene).Sequence()
            .Append(target.TweenLocalScale(new Vector3(0.8f, 0.8f, 0f), StepTime))
            .Append(target.TweenLocalScale(new Vector3(1.1f, 1.1f, 0f), StepTime))
            .Append(target.TweenLocalScale(new Vector3(1f, 1f, 0f), StepTime))
            .AppendCallback(() =>
            {
                _sequence = null;
                _animFinish?.Invoke();
            });
    }

    /// <summary>Stops the animation and forgets its finish and target.</summary>
    public void Destroy()
    {
        _sequence?.Kill();
        _sequence = null;
        _animFinish = null;
        _targetTrans = null;
    }
}
