/*
 * Animates local scale: Begin starts from the object's current scale, and each update blends
 * towards the target.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>Scales the object from <see cref="From"/> to <see cref="To"/> (local scale).</summary>
public sealed class UIScaleTween : UITweener
{
    public Vector3 From = Vector3.One;

    public Vector3 To = Vector3.One;

    public static UIScaleTween Begin(GameObject go, float duration, Vector3 localScale)
    {
        UIScaleTween tween = Prepare<UIScaleTween>(go, duration);
        tween.From = go.Transform.LocalScale;
        tween.To = localScale;
        StartPlaying(tween);
        return tween;
    }

    /// <summary>
    /// Lerp does not clamp t: from 1 to 2, a t of 1.1 gives 2.1.
    /// </summary>
    protected override void OnUpdate(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);
}
