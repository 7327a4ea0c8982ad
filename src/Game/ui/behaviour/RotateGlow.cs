using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Game.UI;

/// <summary>Spins its widget around z for ever, half a turn per <see cref="duration"/>.</summary>
public sealed class RotateGlow : Behaviour
{
    public float duration = 1f;

    public UICommonAnimation? anim;

    protected override void Start()
    {
        anim = UIUtil.addUICommonAnim(GameObject)!;
        anim.SeqStart();
        anim.RotateZ(180f, duration).RotateZ(360f, duration);
        anim.SeqEndWithLoop(-1, LoopType.Restart);
    }

    protected override void OnDestroy()
    {
        if (EngineObject.Exists(anim)) anim!.ClearStackSequence();
    }
}
