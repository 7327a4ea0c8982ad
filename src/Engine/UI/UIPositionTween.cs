using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>Moves the object's local position from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class UIPositionTween : UITweener
{
    public Vector3 From;

    public Vector3 To;

    /// <summary>Moves an object from where it is to a local position over <paramref name="duration"/> seconds.</summary>
    public static UIPositionTween Begin(GameObject go, float duration, Vector3 localPosition)
    {
        UIPositionTween tween = Prepare<UIPositionTween>(go, duration);
        tween.From = go.Transform.LocalPosition;
        tween.To = localPosition;
        StartPlaying(tween);
        return tween;
    }

    protected override void OnUpdate(float t) => Transform.LocalPosition = Vector3.Lerp(From, To, t);
}
