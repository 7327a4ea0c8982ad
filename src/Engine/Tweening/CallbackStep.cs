namespace Vellmark.Engine.Tweening;

/// <summary>A point on a sequence's timeline that runs an action each time the sequence passes it going forward.</summary>
internal sealed class CallbackStep : TweenBase
{
    public CallbackStep(TweenManager manager, Action callback)
        : base(manager, Ease.Linear)
    {
        AddOnComplete(callback);
    }

    public override float Duration => 0f;

    internal override bool Render(float eased, double time, int increments) => true;
}
