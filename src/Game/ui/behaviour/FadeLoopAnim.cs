using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.UI;

/// <summary>Blinks its widget for ever: in over <see cref="duration"/>, shown <see cref="idleTime"/>, out, hidden <see cref="disappearTime"/>.</summary>
public sealed class FadeLoopAnim : Behaviour
{
    public float duration = 0.1f;

    public float idleTime = 2f;

    public float disappearTime = 5f;

    protected override void Start()
    {
        UICommonAnimation anim = UIUtil.addUICommonAnim(GameObject)!;
        anim.SeqStart();
        anim.Fade(1f, duration)
            .AppendInterval(idleTime)
            .Fade(0f, duration)
            .AppendInterval(disappearTime)
            .AppendCallback(() => anim.SetCurAlpha(0f));
        anim.SeqEndWithLoop(-1, LoopType.Restart);
    }
}
