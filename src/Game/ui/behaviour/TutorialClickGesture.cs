using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.UI;

/// <summary>Bobs its object down by <see cref="offsetY"/> and back, for ever (the tutorial's pointing hand).</summary>
public sealed class TutorialClickGesture : Behaviour
{
    /// <summary>Seconds of each way.</summary>
    public float duration = 1f;

    public float offsetY = 200f;

    protected override void Start()
    {
        float y0 = Transform.LocalPosition.Y;
        TweenManager.For(GameObject.Scene).Sequence()
            .Append(Transform.TweenLocalMoveY(y0 - offsetY, duration))
            .Append(Transform.TweenLocalMoveY(y0, duration))
            .SetLoops(-1);
    }
}
