using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// A popup: a panel whose mask dims what lies behind it and whose body "c2_main" pops in and out
/// (a 0.5 s overshoot to 1.1 on an out-quad curve) instead of fading. The pops are not kept, so a pop
/// started earlier still ends and runs its finish.
/// </summary>
public class BasePopupPanel : BasePanel
{
    public const string POPUP_MASK_NAME = "popupPanelMask";
    public const string BODY = "c2_main";

    private const float DimAlpha = 0.7f;
    private const float Overshoot = 1.1f;
    private const float LongStep = 0.283f;
    private const float ShortStep = 0.216f;

    public BasePopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>The popup's body.</summary>
    public Transform? c2_main_trans => resourceTrans.FindChild(BODY);

    public override void setBasePanelMask()
    {
        base.setBasePanelMask();
        if (btn_basePanelMask != null) btn_basePanelMask.GameObject.Name = POPUP_MASK_NAME;
        if (sprite_basePanelMask != null)
        {
            sprite_basePanelMask.GameObject.Name = POPUP_MASK_NAME;
            sprite_basePanelMask.Alpha = DimAlpha;
        }
    }

    /// <summary>Pops in; the duration and ease are the popup's own.</summary>
    public override Sequence? showInAnimation(float duration, CommonCallback? finish, Ease ease) => PlayShow(finish);

    /// <summary>Pops out; the duration and ease are the popup's own.</summary>
    public override Sequence? showOutAnimation(float duration, CommonCallback? finish, Ease ease) => PlayHide(finish);

    /// <summary>The body grows from nothing past full size and settles. Without a body it finishes at once.</summary>
    public Sequence? PlayShow(CommonCallback? finish)
    {
        Transform? body = c2_main_trans;
        if (body == null) return FinishWithoutBody(finish);
        body.LocalScale = new Vector3(0f, 0f, 1f);
        // Depth keeps scale 1: a flat body has no inverse, and the scroll lists inside it could not place their content.
        return Pop(body, new Vector3(Overshoot, Overshoot, 1f), LongStep, Vector3.One, ShortStep, finish);
    }

    /// <summary>The dimmed background goes at once; the body swells a little and shrinks away. Without a body it finishes at once.</summary>
    public Sequence? PlayHide(CommonCallback? finish)
    {
        if (btn_basePanelMask != null) btn_basePanelMask.GameObject.SetActive(false);
        else sprite_basePanelMask?.GameObject.SetActive(false);
        Transform? body = c2_main_trans;
        if (body == null) return FinishWithoutBody(finish);
        body.LocalScale = Vector3.One;
        return Pop(body, new Vector3(Overshoot, Overshoot, 1f), ShortStep, new Vector3(0f, 0f, 1f), LongStep, finish);
    }

    private static Sequence Pop(Transform body, Vector3 first, float firstTime, Vector3 second, float secondTime, CommonCallback? finish) =>
        TweenManager.For(body.GameObject.Scene).Sequence()
            .Append(body.TweenLocalScale(first, firstTime))
            .Append(body.TweenLocalScale(second, secondTime))
            .AppendCallback(() => finish?.Invoke())
            .SetEase(Ease.OutQuad);

    private Sequence? FinishWithoutBody(CommonCallback? finish)
    {
        Log.Warning("{0}: no {1} to pop; shown as it is", GetType().Name, BODY);
        finish?.Invoke();
        return null;
    }
}
