using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>Tweens in the active scene: <c>Tween.Sequence()</c>, <c>Tween.DelayedCall(0.2f, Fly)</c>, <c>Tween.To(get, set, 1f, 0.3f)</c>.</summary>
public static class Tween
{
    private static TweenManager Manager => TweenManager.For(Scene.Active ?? throw new InvalidOperationException("No active scene"));

    /// <inheritdoc cref="TweenManager.Sequence"/>
    public static Sequence Sequence() => Manager.Sequence();

    /// <inheritdoc cref="TweenManager.To"/>
    public static Tweener To(Func<float> getter, Action<float> setter, float to, float duration) => Manager.To(getter, setter, to, duration);

    /// <inheritdoc cref="TweenManager.Value"/>
    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate) => Manager.Value(from, to, duration, onUpdate);

    /// <inheritdoc cref="TweenManager.DelayedCall"/>
    public static Sequence DelayedCall(float delay, Action callback) => Manager.DelayedCall(delay, callback);
}
