using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Turns the object's local rotation from <see cref="From"/> to <see cref="To"/> (Euler degrees, each
/// axis on its own, the long way when asked: 0 to 360 is a full turn).
/// </summary>
public sealed class UIRotationTween : UITweener
{
    public Vector3 From;

    public Vector3 To;

    public static UIRotationTween Begin(GameObject go, float duration, Vector3 localEuler)
    {
        UIRotationTween tween = Prepare<UIRotationTween>(go, duration);
        tween.From = go.Transform.LocalEulerAngles;
        tween.To = localEuler;
        StartPlaying(tween);
        return tween;
    }

    protected override void OnUpdate(float t) => Transform.LocalRotation = EulerMath.FromEuler(Vector3.Lerp(From, To, t));
}
