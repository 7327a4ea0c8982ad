using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// A floating red packet in its slot: it slides in from the right, then glows and shakes until it is
/// taken; a tap asks for the floating red packet of its slot. Destroyed, it slides out and is gone.
/// </summary>
public sealed class PlaceholderRedPacket(GameObject instance, GameObject? parent) : BasePlaceholderRedPacket(instance, parent)
{
    public int posIndex;
    public Vector3 targetPos;
    public readonly float offset = 190;
    public readonly float duration = 0.5f;
    public UICommonAnimation? fadeAnim;
    public UICommonAnimation? shakeAnim;
    public DelayTimer? timer;

    private Sequence? _loopsStart;

    public void init(int posIndex)
    {
        this.posIndex = posIndex;
        targetPos = PlaceholderRedPacketManager.Instance.getPosByIndex(posIndex);
        playAppearAnim();
    }

    public void playAppearAnim()
    {
        resourceTrans.LocalPosition = targetPos with { X = targetPos.X + offset };
        resourceTrans.TweenLocalMoveX(targetPos.X, duration).SetEase(Ease.OutElastic);
        _loopsStart = ShortcutUtil.delayCallGlide(() =>
        {
            _loopsStart = null;
            if (!EngineObject.Exists(resource)) return;
            if (sprite_edgeGlow != null) fadeAnim = TransformUtil.fadeLoop(sprite_edgeGlow.Transform, duration);
            if (sprite2d_rp != null) shakeAnim = TransformUtil.shakeShow(sprite2d_rp.Transform, true);
        }, duration);
    }

    public void playDisappearAnim() => resourceTrans.TweenLocalMoveX(targetPos.X + offset, duration).SetEase(Ease.InElastic);

    /// <summary>Takes no more taps, stops the glow and shake, slides out and goes half a second later.</summary>
    public override void destroy()
    {
        if (btn_trigger != null) btn_trigger.Enabled = false;
        _loopsStart?.Kill();
        _loopsStart = null;
        fadeAnim?.KillAnim();
        shakeAnim?.KillAnim();
        fadeAnim = null;
        shakeAnim = null;
        playDisappearAnim();
        GameObject copy = resource;
        ShortcutUtil.delayCallGlide(() => EngineObject.Destroy(copy), duration);
        base.destroy();
    }

    public void refreshUI()
    {
        sprite2d_rp.SetActive(true);
        sprite_bubble.SetActive(true);
        sprite_edgeGlow.SetActive(true);
    }

    protected override void onTap(GameObject button) => ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_FLOAT, posIndex);
}
